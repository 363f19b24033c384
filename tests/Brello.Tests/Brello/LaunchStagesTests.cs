/*
 * Marks moments in a LaunchStages, writes them twice and parses the line that results. It shows
 * that a repeated mark keeps its first time, that the second write adds nothing, and that the
 * process and main moments come without being marked.
 */
using System.Globalization;

namespace Brello.Tests.Brello;

public sealed class LaunchStagesTests
{
    // The launch timings read this line back: names and Unix milliseconds, in the order they were passed.
    [Fact]
    public void EachMomentIsWrittenOnceAtItsFirstPassingInOrderAndNothingAfterTheLine()
    {
        var stages = new LaunchStages();
        stages.Mark("window");
        // If the second mark replaced the first, window and playable would lie almost together
        // instead of some 20 ms apart; 15 leaves room for timer error.
        Thread.Sleep(20);
        stages.Mark("window");
        stages.Mark("playable");
        var lines = new List<string>();
        stages.Write(lines.Add);
        stages.Mark("late");
        stages.Write(lines.Add);

        string line = Assert.Single(lines);
        Assert.StartsWith(LaunchStages.Line + ": ", line);
        var moments = line[(LaunchStages.Line.Length + 2)..].Split(' ')
            .Select(pair => pair.Split('='))
            .Select(pair => (Name: pair[0], At: DateTime.UnixEpoch.AddMilliseconds(double.Parse(pair[1], CultureInfo.InvariantCulture))))
            .ToList();
        Assert.Equal(["process", "main", "window", "playable"], moments.Select(moment => moment.Name));
        Assert.True(moments[3].At - moments[2].At >= TimeSpan.FromMilliseconds(15), "A second mark moved the first moment on.");
        Assert.InRange(DateTime.UtcNow - moments[0].At, TimeSpan.Zero, TimeSpan.FromMinutes(10));
    }
}
