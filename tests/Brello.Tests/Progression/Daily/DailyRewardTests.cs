/*
 * Covers the daily reward calendar from its text table to the claim buttons. In the player's
 * record dayPassed is the last day reached, dayReceived the last day claimed, and lastDay the
 * stamp from which the next day is counted. Restart moves the clock between starts, which is when
 * a new day can be reached. Open writes the two counters directly, so a test can begin anywhere in
 * the calendar.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Daily;

public sealed class DailyRewardTests
{
    [Fact]
    public void RowsOfOneDayGatherAndNoneKeepsTheEarlierValue()
    {
        // Days keep the order in which they first appear, here 2 before 1. Day 2's second row says
        // None for the type and so keeps Tool, but brings its own rarity and id. The text also
        // mixes three kinds of line end, empty rows, quotes, a backslash and a surplus column,
        // none of which may show in the result.
        var calendar = new DailyDataconfig(GameTables.All.spriteDatatConfig,
            "Day,RewardType,OutfitType,OutfitRarity,Amount,IconSprite,OutfitID\r\n"
            + "2,Outfit,Tool,Epic,1,None,3\r,,,\n\n1,\"Gems\",None,None,5,Ge\\ms,0,extra\n"
            + "2,Outfit,None,Rare,1,None,4\n1,GoldFish,None,None,7,GoldFish,0");

        Assert.Equal([2, 1], calendar.dailyRewards.Select(day => day.day));
        Assert.Equal([(OutfitType.Tool, Rarity.Epic, 3), (OutfitType.Tool, Rarity.Rare, 4)],
            calendar.dailyRewards[0].itemEquips.Select(outfit => (outfit.outfitType, outfit.rarity, outfit.itemId)));
        Assert.Equal([("Gems", 5f), ("GoldFish", 7f)], calendar.dailyRewards[1].itemRewards.Select(line => (line.icon?.Name ?? "", line.amount)));
    }

    [Fact]
    public void AStartReachesOneMoreDayHoweverLongThePlayerWasAway()
    {
        using var game = new GameDriver();
        var first = DateText.Read(game.Player.dailyRewardManager.lastDay);
        // A day that the clock has not reached yet is brought back to the start of the game.
        foreach (var (hoursAway, reached, anchorHours) in new[] { (23, 1, 0), (2, 2, 24), (5 * 24, 3, 6 * 24), (-72, 3, 73) })
        {
            // Hours add up from the first start. At 23 nothing changes; at 25 day 2 is reached and
            // the stamp moves to 24; at 145 only day 3 is reached, with the stamp at 144. Going
            // back to 73 leaves that stamp in the future, so it is set to 73 and the day stays 3.
            game.Restart(TimeSpan.FromHours(hoursAway));
            var record = game.Player.dailyRewardManager;
            Assert.Equal(reached, record.dayPassed);
            // A stamp that cannot be read makes the difference null, and the 99 put in its place
            // fails the range.
            Assert.InRange((DateText.Read(record.lastDay) - first?.AddHours(anchorHours))?.TotalMinutes ?? 99, 0, 1);
        }
    }

    [Fact]
    public void AClockPutRightAfterAYearAheadLeavesNoDayWaitingForTheFuture()
    {
        using var game = new GameDriver();
        int reached = game.Player.dailyRewardManager.dayPassed;
        game.Restart(TimeSpan.FromDays(365));
        game.Restart(-TimeSpan.FromDays(365));

        var wallet = game.Wallet;
        (string Name, string Stamp)[] stamps =
        [
            ("the calendar", game.Player.dailyRewardManager.lastDay), ("the wallet's day", wallet.strLastDay),
            ("the fishing tries", wallet.fishMaterial.strLastDay), ("the free build points", game.Player.homeSave.lastFreeBPoint),
            ("the hammers", game.Player.miniGameSave.breakEggSave.strLastDay),
        ];
        // Collects the names of the stamps still ahead of the clock, so a failure tells which
        // record was left waiting.
        Assert.Empty(stamps.Where(stamp => DateText.IsAhead(stamp.Stamp)).Select(stamp => stamp.Name));
        Assert.True(wallet.fishMaterial.watchDay <= DateOnly.FromDateTime(Time.Now).DayNumber);

        game.Restart(TimeSpan.FromDays(2));
        // The year ahead brought one day and the way back none; these two days bring one more,
        // which makes two in all.
        Assert.Equal(reached + 2, game.Player.dailyRewardManager.dayPassed);
    }

    [Fact]
    public void DaysAreClaimedInOrderAndOnce()
    {
        using var game = new GameDriver(level: 3);
        var slots = Open(game, received: 2, reached: 4).dailyRewardSlots;
        // Days 3 and 4 are open. Day 4 is refused until 3 is claimed, day 3 pays one suitcase and
        // nothing the second time, day 4 then pays 10 fish, and day 5 is not reached yet.
        foreach (var (day, suitcases, fish) in new[] { (4, 0, 0), (3, 1, 0), (3, 1, 0), (4, 1, 10), (5, 1, 10) })
        {
            game.Tap(Driver.Middle(slots[day - 1].marks.btnGet));
            // Asks the record directly after the tap, so the refusal and the single payment must
            // hold there too and not just in the button.
            game.Player.dailyRewardManager.GetReward(day, default);
            Assert.Equal((suitcases, fish), (game.Wallet.nobleSuitcase, game.Wallet.GetGachaPoint()));
        }
        Assert.Equal(("23h 59m", false), (slots[4].marks.txtTime.Value, game.Hud.objDailyNotice.ActiveSelf));

        game.Restart(crash: true);
        Assert.Equal(4, game.Player.dailyRewardManager.dayReceived);
    }

    [Fact]
    public void TheSeventhDayGivesAnOutfitAndTurnsTheWeek()
    {
        using var game = new GameDriver(level: 3);
        var slots = Open(game, received: 6, reached: 7).dailyRewardSlots;
        game.Tap(slots[6].marks.btnGet);

        Assert.Single(game.Player.outfitSave.ownedOutfitLists);
        // Claiming the last day of a week moves the seven slots on to days 8 to 14.
        Assert.Equal(Enumerable.Range(8, 7), slots.Select(slot => slot.day));
    }

    [Fact]
    public void AFinishedCalendarKeepsItsButtonHiddenAndShowsOnlyDaysThatExist()
    {
        using var game = new GameDriver(level: 3);
        // With 27 days claimed the seventh slot is day 28, the last of the calendar, although the
        // counter of days reached already stands at 30.
        game.Tap(Open(game, received: 27, reached: 30).dailyRewardSlots[6].marks.btnGet);
        Assert.False(game.Hud.btnDailyReward.Node.ActiveSelf);

        game.Restart(TimeSpan.FromDays(2));
        Assert.False(game.Hud.btnDailyReward.Node.ActiveSelf);
        game.UI.ShowPanelDailyReward();
        var panel = game.Panel<PanelDailyReward>();
        Assert.All(panel.dailyRewardSlots, slot => Assert.True(slot.day <= 28 && slot.marks.objGet.IsActive));

        // Takes the heading and the first three rows, which make a calendar of three days. The
        // panel must then show three slots instead of filling up a week of seven.
        string threeDays = string.Join('\n', game.Config.dailyDataconfig.dailyRewardCSV.Split('\n')[..4]);
        ProfileManager.Instance.dataConfig = game.Config with { dailyDataconfig = new DailyDataconfig(game.Config.spriteDatatConfig, threeDays) };
        panel.InitData();
        Assert.Equal([1, 2, 3], panel.Node.FindAll<DailyRewardSlot>().Select(slot => slot.day));
    }

    /// <summary>
    /// The counters have to be set before the button is tapped, since the panel is filled from
    /// them. Popups are closed first to leave the button free, and the run afterwards lets the
    /// panel settle before its slots are tapped.
    /// </summary>
    static PanelDailyReward Open(GameDriver game, int received, int reached)
    {
        (game.Player.dailyRewardManager.dayReceived, game.Player.dailyRewardManager.dayPassed) = (received, reached);
        game.UI.CloseAllPopUp();
        game.Tap(game.Hud.btnDailyReward);
        game.Run(Shopping.Settle);
        return game.Panel<PanelDailyReward>();
    }
}
