using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class SceneryKeepingTests
{
    // Frames as (view, shape, shade), with '!' for a frame busy with much else, and what each should do: 'd' drawn into the frame alone, 'k' kept as it is, 'r' kept
    // and drawn again whole, a digit kept and that band of it drawn again.
    [Theory]
    // Standing scenery is kept from its second frame, and then not drawn again.
    [InlineData("01a 01a 01a 01a", "drkk")]
    // A fade of the light: a band a frame, the one drawn longest ago, until every band has the light where it ends.
    [InlineData("01a 01a 01b 01c 01d 01e 01f 01g 01g 01g 01g 01g", "dr012301230k")]
    // Something changed once, as a lamp coming on: a band at a time. Changing on, the scenery is drawn into each frame alone
    // until it stands again, and then kept whole, since the kept picture is older than what was shown.
    [InlineData("01a 01a 02a 03a 04a 04a 04a", "dr0ddrk")]
    // Something changed while the light fades: the bands go on, each to the scenery as it is now.
    [InlineData("01a 01a 02b 02c 02d 02e 02f", "dr01230")]
    // The shade comes back to what is kept: only the band that had left it is drawn again.
    [InlineData("01a 01a 01b 01a 01a", "dr00k")]
    // The camera moved once: kept whole at once. Moving on, drawn into each frame until it stands.
    [InlineData("01a 01a 11a 11a", "drrk")]
    [InlineData("01a 01a 11a 21a 21a 21a", "drrdrk")]
    // A busy frame holds back its band for the next, but not a picture that must be drawn whole.
    [InlineData("01a 01a 01b! 01c! 01d 01d 01d 01d 01d", "drkk0123k")]
    [InlineData("01a 01a 11a! 11a", "drrk")]
    public void TheKeptPictureFollowsTheSceneryABandAFrame(string frames, string expected)
    {
        var keeping = new SceneryKeeping();
        var done = string.Concat(frames.Split(' ').Select(frame =>
        {
            var plan = keeping.Next(frame[0], frame[1], frame[2], busy: frame.EndsWith('!'));
            return !plan.Keep ? 'd' : plan.Whole ? 'r' : plan.Band is { } band ? (char)('0' + band) : 'k';
        }));
        Assert.Equal(expected, done);
    }

    [Fact]
    public void AViewKnownToStandIsKeptAtOnceAndAForgottenPictureIsDrawnAgain()
    {
        var keeping = new SceneryKeeping();
        Assert.Equal(new SceneryKeeping.Plan(true, Whole: true), keeping.Next(1, 1, 1, keep: true));
        Assert.Equal(new SceneryKeeping.Plan(true), keeping.Next(1, 1, 1));
        keeping.Forget();
        Assert.Equal(new SceneryKeeping.Plan(true, Whole: true), keeping.Next(1, 1, 1, keep: true));
    }

    // The bands tile the window's picture, and each is drawn over all the rows that shrinking it reads, at any grain.
    [Theory]
    [InlineData(1080, 1920, 960)]
    [InlineData(810, 1440, 960)]
    [InlineData(607, 1080, 1080)]
    public void TheBandsCoverThePictureAndWhatShrinkingThemReads(int width, int height, int shownHeight)
    {
        float scale = (float)height / shownHeight;
        float next = 0;
        for (int index = 0; index < SceneryKeeping.Bands; index++)
        {
            var (shown, drawn) = WorldPainter.Band(index, width, height, shownHeight, margin: 2);
            Assert.Equal(next, shown.Min.Y);
            next = shown.Max.Y;
            Assert.True(drawn.Min.Y <= MathF.Max(0, shown.Min.Y * scale - 1) && drawn.Max.Y >= MathF.Min(height, shown.Max.Y * scale + 1));
            Assert.Equal((0, width), (drawn.Min.X, drawn.Max.X));
        }
        Assert.Equal(shownHeight, next);
    }
}
