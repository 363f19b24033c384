using System.Globalization;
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

    // A busy frame draws no band and yet leaves the picture behind the scenery, so a frame without a band is no sign that
    // the picture has caught up.
    [Theory]
    [InlineData("01a 01a 01b! 01c! 01d 01d 01d 01d 01d", "--bbbbb--")]
    [InlineData("01a 01a 02a 03a 04a 04a", "--b---")]
    public void ThePictureIsBehindUntilItsLastBandIsDrawnAgain(string frames, string expected)
    {
        var keeping = new SceneryKeeping();
        var behind = string.Concat(frames.Split(' ').Select(frame =>
        {
            keeping.Next(frame[0], frame[1], frame[2], busy: frame.EndsWith('!'));
            return keeping.Behind ? 'b' : '-';
        }));
        Assert.Equal(expected, behind);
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

    // Settled snow is laid over the kept scenery in a few steps, and melts off it at once. Laid and melted, it is drawn a band a
    // frame, as a change of light is; solid things put there so, in two frames running, draw the scenery into the second frame
    // alone and then whole.
    [Theory]
    [InlineData(true, "drk01230k1230")]
    [InlineData(false, "drk0drkkk1230")]
    public void ACoatLaidOnTheKeptSceneryIsDrawnInBands(bool coat, string expected)
    {
        var scene = new Node("Bar");
        scene.AddChild("Street").Add(new MeshRenderer(new Mesh([], [])) { StandsStill = true });
        var (list, keeping) = (new DrawList(), new SceneryKeeping());
        List<Node> laid = [];
        var done = string.Concat(Enumerable.Range(0, 13).Select(frame =>
        {
            if (frame is 3 or 4)
            {
                laid.Add(scene.AddChild("Snow cover").Add(new MeshRenderer(new Mesh([], []))
                { StandsStill = true, CoatsScenery = coat, Tint = Color.White.Alpha(coat ? 0 : 1) }).Node);
            }
            if (frame == 9)
                laid.ForEach(static cover => cover.SetActive(false));
            list.Gather(scene);
            var (shape, shade) = WorldPainter.SceneryKeys(list, []);
            var plan = keeping.Next(1, shape, shade);
            return !plan.Keep ? 'd' : plan.Whole ? 'r' : plan.Band is { } band ? (char)('0' + band) : 'k';
        }));
        Assert.Equal(expected, done);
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

    // Frames as (where the view has slid to, '^' before it for up, and the shade), the view and shape standing, with what each
    // does: 'd', 'r', 'k' and the digits as above, and '<', '>', '^' for a slide that draws only the strip that comes into sight,
    // which a band may follow.
    [Theory]
    // A pan keeps its picture, frame after frame, and stops as it stands.
    [InlineData("0a 0a 3a 5a 5a -2a", "dr>>k<")]
    // A slide as far as half the view is drawn whole, and where the view stands counts from nought after.
    [InlineData("0a 0a 10a 2a", "drr>")]
    // A slide sideways leaves the bands where they are; one up or down, while they show several lights, mixes them, so each
    // is drawn again.
    [InlineData("0a 0a 0b 2b 2b 2b 2b 2b", "dr0>123kk")]
    [InlineData("0a 0a 0b 0b ^2b ^2b ^2b ^2b ^2b", "dr01^2301k")]
    public void ASlidPictureIsKeptAndOnlyWhatComesIntoSightIsDrawn(string frames, string expected)
    {
        var keeping = new SceneryKeeping();
        var done = string.Concat(frames.Split(' ').Select(frame =>
        {
            int to = int.Parse(frame.TrimStart('^')[..^1], CultureInfo.InvariantCulture);
            var plan = keeping.Next(1, 1, frame[^1], at: frame[0] == '^' ? (0, to) : (to, 0), reach: (10, 20));
            string slid = plan.Shift.X > 0 ? ">" : plan.Shift.X < 0 ? "<" : plan.Shift.Y != 0 ? "^" : "";
            return !plan.Keep ? "d" : plan.Whole ? "r"
                : slid + (plan.Band is { } band ? band.ToString(CultureInfo.InvariantCulture) : slid == "" ? "k" : "");
        }));
        Assert.Equal(expected, done);
    }

    // Wherever the view's corner lies in a picture that wraps round, the pieces of a part cover it once, inside the picture, and
    // each is laid where the part's own pixels fall.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(530, 0)]
    [InlineData(7, 955)]
    [InlineData(539, 959)]
    public void ThePiecesOfAPartTileItWhereItLiesInTheWrappedPicture(int x, int y)
    {
        var size = new Vector2(540, 960);
        var part = new Rect(new Vector2(0, 900), new Vector2(540, 960));
        var pieces = WorldPainter.Pieces(part, new Vector2(x, y), size).ToList();
        Assert.Equal(part.Width * part.Height, pieces.Sum(p => p.Piece.Width * p.Piece.Height));
        foreach (var (piece, offset) in pieces)
        {
            Assert.True(piece.Min.X >= 0 && piece.Min.Y >= 0 && piece.Max.X <= size.X && piece.Max.Y <= size.Y);
            var inView = new Rect(piece.Min - offset, piece.Max - offset);
            Assert.Equal(inView, inView.Intersect(part));
            // Where the view's pixel falls, wrapping round.
            Assert.Equal(new Vector2((inView.Min.X + x) % size.X, (inView.Min.Y + y) % size.Y), piece.Min);
        }
    }
}
