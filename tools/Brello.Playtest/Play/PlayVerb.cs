/*
 * Plays through the bars in order with tutorials on and condenses the playthrough into a verdict.
 * Run drives one GameDriver through a Boss, which persists from bar to bar, and collects a
 * BarReport for each bar finished. An exception ends the play but not the verb: it becomes an
 * error beside the reports gathered so far. PaceFaults then judges those reports, and the verdict
 * passes only if the error list stays empty.
 */
namespace Brello.Playtest.Play;

public static class PlayVerb
{
    /// <summary>
    /// In seconds, and inclusive: a wait of exactly 10 already counts as a fault.
    /// </summary>
    const double MaxBoxWait = 10;

    /// <summary>
    /// <c>play [--seed N] [--to-bar K] [--advert-gap SECONDS]</c>. The pace is judged only for the usual player;
    /// a gap of 0 takes every advert for money, and one of -1 takes no advert that can be refused.
    /// </summary>
    [Verb("play")]
    public static Verdict Run(Arguments arguments)
    {
        int seed = arguments.Number("--seed", 1), advertGap = arguments.Number("--advert-gap", Boss.UsualAdvertGap);
        int lastBar = arguments.Number("--to-bar", GameTables.All.levelDataConfig.levelDatas.Count - 1);
        // The wait for a playable game is left to the try block below, so that a failure while
        // starting up is reported in the verdict too.
        using var game = new GameDriver(tutorialsDone: false, seed: seed, waitUntilPlayable: false) { FrameTime = 1 / 20f };
        var (boss, bars, errors) = (new Boss(game, advertGap), new List<BarReport>(), new List<string>());
        bool completed = false;
        try
        {
            game.RunUntilPlayable();
            for (int level = PlayerData.FirstLevel; level <= lastBar; level++)
            {
                // The last bar is played without moving on, since no later bar will be reported.
                bars.Add(BarReport.Play(game, boss, moveOn: level < lastBar));
                Console.Error.WriteLine(
                    $"bar {level}: {bars[^1].Seconds / 60:0.0} min, longest wait {bars[^1].LongestWait:0} s, on a box {bars[^1].LongestBoxWait:0.0} s; "
                    + $"now {game.Player.skinSave.SkinCount} cats and {game.Wallet.buildPoint} build points");
            }
            completed = true;
        }
        catch (Exception exception)
        {
            // A bar that throws adds no report, so the count points at it: with two reports in the
            // list, the failing bar is FirstLevel + 2.
            errors.Add($"seed {seed}, bar {PlayerData.FirstLevel + bars.Count}: {exception.Message}");
            Console.Error.WriteLine($"{boss.Hands.Trail}\n{exception}");
        }

        // An unfinished run or another advert gap skips the pace rules, but the box waits below
        // are checked regardless.
        if (completed && advertGap == Boss.UsualAdvertGap)
            errors.AddRange(PaceFaults(bars));
        errors.AddRange(bars.Where(bar => bar.LongestBoxWait >= MaxBoxWait)
            .Select(bar => $"guests waited {bar.LongestBoxWait:0.0} s on a box in bar {bar.Level} before anything pointed at it"));
        // Count runs here, while the game still exists. The Select queries run only when the
        // result is serialized, after the game is disposed, so they must read nothing but the
        // reports.
        return new Verdict(errors.Count == 0, new
        {
            completed,
            gameMinutes = bars.Select(bar => Math.Round(bar.Seconds / 60, 1)),
            longestWaitSeconds = bars.Select(bar => Math.Round(bar.LongestWait)),
            longestUnhintedBoxWaitSeconds = bars.Select(bar => Math.Round(bar.LongestBoxWait, 1)),
            tutorialsDone = game.Config.tutorialDataConfig.tutorialDatas.Count(row => game.Player.tutorialSave.IsDoneTutorial(row.tutorialType)),
            errors,
        });
    }

    static IEnumerable<string> PaceFaults(List<BarReport> bars)
    {
        // An empty list does not match this pattern and yields no fault.
        if (bars is [{ Seconds: < 3 * 60 or > 10 * 60 }, ..])
            yield return "bar 1 must take 3 to 10 minutes";
        // Pairs each bar with its successor; equal times are a fault as well, so 400 s followed by
        // 400 s is reported against the later bar.
        foreach (var (_, later) in bars.Zip(bars.Skip(1)).Where(pair => pair.Second.Seconds <= pair.First.Seconds))
            yield return $"bar {later.Level} must take longer than the one before";
        // Judged only once seven bars are reported; a sum from 10800 s to 43200 s passes, both
        // ends included.
        if (bars.Count >= 7 && bars.Take(7).Sum(bar => bar.Seconds) is < 3 * 3600 or > 12 * 3600)
            yield return "bars 1 to 7 must take 3 to 12 hours";
        foreach (var bar in bars.Take(3).Where(bar => bar.LongestWait > 60))
            yield return $"bar {bar.Level} went over a minute with nothing to buy";
        foreach (var bar in bars.Where(bar => bar.HungrySeconds > 0))
            yield return $"the cats went hungry for {bar.HungrySeconds:0} s in bar {bar.Level}";
    }
}
