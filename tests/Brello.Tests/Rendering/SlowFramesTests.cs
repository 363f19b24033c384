using Brello.Rendering;

namespace Brello.Tests.Rendering;

public class SlowFramesTests
{
    /// <summary>The frame at which the finer grain is given up, if any, over frames of this length that did or did not draw the
    /// scenery anew.</summary>
    static int? GivesUpAt(IEnumerable<(double Seconds, bool Redrew)> frames)
    {
        var judge = new SlowFrames();
        foreach (var (i, (seconds, redrew)) in frames.Index())
        {
            if (judge.Next(seconds, redrew))
                return i;
        }
        return null;
    }

    static IEnumerable<(double, bool)> Run(int count, double seconds, bool redrew) => Enumerable.Repeat((seconds, redrew), count);

    // A slow machine gives up after a run of slow frames; a pan or a dusk, which draws the scenery anew for a few seconds at a
    // cost, does not make it give up, even between slow standing frames, unless the redrawing goes on for long; quick frames
    // between slow ones count against them.
    [Fact]
    public void OnlyTheUsualPaceGivesUpTheFinerGrain()
    {
        Assert.Equal(89, GivesUpAt(Run(200, 0.025, redrew: false)));
        Assert.Null(GivesUpAt(Run(150, 0.045, redrew: true)));
        Assert.Null(GivesUpAt(Run(80, 0.025, false).Concat(Run(150, 0.045, true)).Concat(Run(9, 0.025, false))));
        Assert.Equal(80 + 150 + 9, GivesUpAt(Run(80, 0.025, false).Concat(Run(150, 0.045, true)).Concat(Run(10, 0.025, false))));
        Assert.Equal(179 + 89, GivesUpAt(Run(400, 0.045, redrew: true)));
        Assert.Null(GivesUpAt(Enumerable.Range(0, 600).Select(i => i % 3 == 0 ? (0.012, false) : (0.025, false))));
    }
}
