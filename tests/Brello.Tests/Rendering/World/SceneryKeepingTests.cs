using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class SceneryKeepingTests
{
    // Frames as (shape, shade), and what each should do: 'd' drawn into the frame alone, 'k' kept as it is, 'r' kept and drawn again.
    [Theory]
    // Standing scenery is kept from its second frame, and then not drawn again.
    [InlineData("1a 1a 1a 1a", "drkk")]
    // A fade of the light: the kept picture is drawn again every fourth frame, and at once with the light where it ends.
    [InlineData("1a 1a 1b 1c 1d 1e 1f 1g 1g", "drkkkrkkr")]
    // Something moved: the scenery is drawn into the frame alone until it stands again, however recently it was kept.
    [InlineData("1a 1a 2a 3a 3a", "drddr")]
    // Something moved while the light fades: kept again as soon as the shape stands, though the shade goes on changing.
    [InlineData("1a 1a 2b 2c 2d 2e 2f 2g", "drdrkkkr")]
    // The shade comes back to what is kept: nothing to draw.
    [InlineData("1a 1a 1b 1a 1a", "drkkk")]
    public void TheKeptPictureFollowsItsShadeOnlyEveryFewFrames(string frames, string expected)
    {
        var keeping = new SceneryKeeping();
        var done = string.Concat(frames.Split(' ').Select(frame =>
        {
            var (keep, redraw) = keeping.Next(frame[0], frame[1]);
            return !keep ? 'd' : redraw ? 'r' : 'k';
        }));
        Assert.Equal(expected, done);
    }

    [Fact]
    public void AViewKnownToStandIsKeptAtOnceAndAForgottenPictureIsDrawnAgain()
    {
        var keeping = new SceneryKeeping();
        Assert.Equal((true, true), keeping.Next(1, 1, keep: true));
        Assert.Equal((true, false), keeping.Next(1, 1));
        keeping.Forget();
        Assert.Equal((true, true), keeping.Next(1, 1, keep: true));
    }
}
