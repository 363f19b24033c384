/*
 * Opens a copy of the profile under each kind of trouble, plays or restarts it, and reports as
 * strings whatever went wrong. The clock trials shift time before the start, during the run or
 * between restarts, then look for waits that are too long, rewards paid twice and stamps left in
 * the future. The others refuse writes for a while, or compare memory before and after many scene
 * switches. Each trial also passes on what the profile's own examination finds.
 */
namespace Brello.Playtest.Trials;

/// <summary>What a machine does to a game: a wrong clock, a full disk, a very long sitting.</summary>
public static class DeviceTrials
{
    const int Switches = 100;
    /// <summary>
    /// In bytes, so one mebibyte; it is compared with the difference between two heap sizes.
    /// </summary>
    const long AllowedGrowth = 1 << 20;

    public static IEnumerable<Trial> All(LivedInProfile profile)
    {
        foreach (var (name, days) in (ValueTuple<string, int>[])[("back a year", -365), ("forward ten years", 3652)])
        {
            var jump = TimeSpan.FromDays(days);
            yield return new Trial($"clock {name} between runs", () => WithClockMoved(profile, jump, TimeSpan.Zero));
            yield return new Trial($"clock {name} during a run", () => WithClockMoved(profile, TimeSpan.Zero, jump));
            // The game starts with the clock off by the jump, and the opposite jump during the run
            // brings it back.
            yield return new Trial($"clock {name} and then put right", () => WithClockMoved(profile, jump, -jump));
        }
        yield return new Trial("clock a day ahead, put right, and a day ahead again", () => WithClockSwinging(profile));
        yield return new Trial("clock a year ahead, put right, and two days on", () => WithCalendarPutRight(profile));
        yield return new Trial("full disk", () => WithFullDisk(profile));
        yield return new Trial($"{Switches} switches between bar and house", () => Switching(profile));
    }

    /// <summary>
    /// Either shift may be zero, which leaves the clock alone at that point. The restart at the end
    /// means that the checks see what was stored and loaded again, not just what the running game
    /// held.
    /// </summary>
    static IEnumerable<string> WithClockMoved(LivedInProfile profile, TimeSpan beforeStart, TimeSpan whileRunning)
    {
        using var game = profile.Open(profile.Copy(), beforeStart);
        game.RunUntilPlayable();
        game.Clock.AdjustTime(game.Clock.GetUtcNow() + whileRunning);
        game.Run(5);
        game.Restart();
        // The spreads gather all faults into a list before the game is disposed; a lazy sequence
        // would be read only afterwards.
        return [.. WaitsTooLong(game), .. profile.Examine(game)];
    }

    /// <summary>No cool-down may outlast a day. The calendar and the fishing tries are left out: they wait for the clock on purpose.</summary>
    static IEnumerable<string> WaitsTooLong(GameDriver game)
    {
        var player = game.Player;
        (string Name, float Seconds)[] waits =
        [
            ("the free suitcase", game.Wallet.pSuitcaseCoolDown),
            ("the next promotion", player.GetMenuSave().foodMarketingCoolDown),
            ("the next invitation", DateText.SecondsUntil(player.inviteSave.timeDoneCooldown)),
            ("the next craft offers", player.outfitMaterialManager.timeRemaining),
            ("the next crafting day", player.outfitMaterialManager.timeRemainingToNextDay),
        ];
        // A wait of exactly 86,400 seconds still passes.
        return waits.Where(wait => wait.Seconds > TimeSpan.SecondsPerDay)
            .Select(wait => $"{wait.Name} is {TimeUtil.TimeToString(wait.Seconds)} away");
    }

    /// <summary>The two hours away are paid once; the swings after that pay nothing, as no time passes beyond the latest seen.</summary>
    static IEnumerable<string> WithClockSwinging(LivedInProfile profile)
    {
        // The game starts a day ahead and is then moved back, ahead, back and ahead, which makes
        // five starts. Each is asked for its offer before the next move, and the five answers must
        // add up to one.
        var day = TimeSpan.FromDays(1);
        using var game = profile.Open(profile.Copy(), day);
        game.RunUntilPlayable();
        int offers = 0;
        foreach (var move in (TimeSpan[])[-day, day, -day, day])
        {
            offers += Collect(game);
            game.Restart(move);
        }
        offers += Collect(game);
        if (offers != 1)
            yield return $"the time away was offered {offers} times";
        foreach (string fault in profile.Examine(game))
            yield return fault;

        static int Collect(GameDriver game)
        {
            if (!game.UI.IsOpen(UIPanelType.PanelOffline))
                return 0;
            // The profit is taken, not just counted, so that a later offer is a new one and not
            // the same one still waiting.
            game.Panel<PanelOffline>().GetProfit();
            return 1;
        }
    }

    static IEnumerable<string> WithCalendarPutRight(LivedInProfile profile)
    {
        var year = TimeSpan.FromDays(365);
        using var game = profile.Open(profile.Copy(), year);
        game.RunUntilPlayable();
        // Read while the clock is a year ahead, as the mark from which the calendar must go on
        // once the clock is right.
        int reached = game.Player.dailyRewardManager.dayPassed;
        game.Restart(-year);
        game.Restart(TimeSpan.FromDays(2));

        var wallet = game.Wallet;
        (string Name, string Stamp)[] stamps =
        [
            ("the calendar", game.Player.dailyRewardManager.lastDay), ("the fishing tries", wallet.fishMaterial.strLastDay),
            ("the wallet's day", wallet.strLastDay), ("the free build points", game.Player.homeSave.lastFreeBPoint),
        ];
        foreach (var (name, _) in stamps.Where(stamp => DateText.IsAhead(stamp.Stamp)))
            yield return $"{name} waits for a day in the future";
        // The counters keep a day number instead of a date text, so they are compared with today's
        // local day number.
        if (wallet.fishMaterial.watchDay > DateOnly.FromDateTime(game.Clock.GetLocalNow().DateTime).DayNumber)
            yield return "the advert counters wait for a day in the future";
        // The two restarts together must move the calendar on by exactly one day: no step means
        // that it is stuck on the future date, and more than one that it paid too often.
        if (game.Player.dailyRewardManager.dayPassed != reached + 1)
            yield return $"the calendar reached day {game.Player.dailyRewardManager.dayPassed}, not {reached + 1}";
        foreach (string fault in profile.Examine(game))
            yield return fault;
    }

    static IEnumerable<string> WithFullDisk(LivedInProfile profile)
    {
        // The disk is full before the game opens, so loading and the examination both have to cope
        // with it.
        var disk = new FillingDisk(profile.Copy()) { IsFull = true };
        using var game = profile.Open(disk);
        foreach (string fault in profile.Examine(game))
            yield return fault;
        if (game.Warnings.Count == 0)
            yield return "nothing was logged";

        // The gems are granted while nothing can be written, and room is made only afterwards.
        // They survive the restart only if the game writes them again instead of giving up after
        // the first failure.
        game.Grant(gems: 123);
        int gems = game.Wallet.gem;
        disk.IsFull = false;
        game.Restart();
        if (game.Wallet.gem != gems)
            yield return $"of {gems} gems, {game.Wallet.gem} were stored once there was room";
    }

    static IEnumerable<string> Switching(LivedInProfile profile)
    {
        using var game = profile.Open(profile.Copy());
        game.RunUntilPlayable();

        // Pools and panels are made on first use, which is not growth. What one visit still holds at the moment of measuring
        // (a pet caught half-way through a walk) is gone a visit later, while a leak shows at every measure: so the least of
        // three, a visit apart, is taken.
        long settled = Least(20), grown = Least(Switches) - settled;
        Console.Error.WriteLine($"{settled >> 10} KB in use, and {grown >> 10} KB more after {Switches} switches");
        // Shrinking gives a negative number, which passes.
        if (grown > AllowedGrowth)
            yield return $"memory grew by {grown >> 10} KB";
        foreach (string fault in profile.Examine(game))
            yield return fault;

        // Arguments are evaluated from left to right, so the long run comes first and the two
        // single visits follow it.
        long Least(int switches) => Math.Min(MemoryAfter(switches), Math.Min(MemoryAfter(2), MemoryAfter(2)));

        long MemoryAfter(int switches)
        {
            // One round trip is two switches, hence the step of two: 20 switches make 10 trips,
            // and 100 make 50.
            for (int i = 0; i < switches; i += 2)
            {
                game.GoToHouse();
                game.Run(2);
                game.ReturnToBar();
                game.UI.ClosePanelOffline();
                game.Run(4);
            }
            // The log gains lines as the game runs, and would otherwise be measured as growth.
            game.LogLines.Clear();
            // Forcing a full collection first keeps garbage that merely awaits collection out of
            // the figure.
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
