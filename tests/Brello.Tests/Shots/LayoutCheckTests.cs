/*
 * Builds small canvases of labels, buttons, pictures and lists and checks which of them
 * LayoutCheck reports: text or tap targets too small, texts that run together, and text cut by the
 * screen's edge. Each test places its nodes on the one canvas and then calls Problems, which steps
 * the stage so that the layout is up to date before it is checked. Nodes added later are drawn
 * over earlier ones, so the order of the calls decides what covers what. Problems are plain
 * strings, matched by the node path or the wording they hold.
 */
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class LayoutCheckTests : IDisposable
{
    readonly Driver stage = new();
    readonly RectNode canvas;

    public LayoutCheckTests() => canvas = stage.Stage.Root.Adopt(Canvas.ForScreen("Canvas"));

    public void Dispose() => stage.Dispose();

    List<string> Problems()
    {
        stage.Step();
        return LayoutCheck.Problems();
    }

    /// <summary>
    /// Size 36 passes and 30 does not. The last row sets 40 under a parent scaled by 0.8, so it is
    /// drawn at 32 and reported; the long sentence is set at 36 but shrinks to fit its box.
    /// </summary>
    [Theory]
    [InlineData("Fits", 36, 1, 0)]
    [InlineData("Set too small", 30, 1, 1)]
    [InlineData("Shrunk to fit a box that is far too small for the whole of so long a sentence", 36, 1, 1)]
    [InlineData("Made small by its parent", 40, 0.8f, 1)]
    public void TextUnderTheLeastSizeIsFoundAtTheSizeItIsDrawn(string text, float size, float scale, int problems)
    {
        var box = canvas.Box("Box", 400, 90);
        box.LocalScale = new Vector3(scale, scale, 1);
        box.Label(text, 400, 90, size).Node.Name = "Seen";

        var found = Problems();

        Assert.Equal(problems, found.Count);
        Assert.All(found, problem => Assert.Contains("Canvas/Box/Seen", problem));
    }

    [Fact]
    public void HiddenFadedAndClippedTextIsNotSeen()
    {
        // All the texts here are size 20 and would be reported if seen, so an empty result means
        // that each was taken as hidden.
        canvas.Label("Switched off", 400, 90, 20).Node.SetActive(false);
        canvas.Box("Faded", 400, 90).With(new CanvasGroup { Alpha = 0 }).Label("Faded", 400, 90, 20);
        canvas.Label("Under a card", 400, 90, 20).At(0, 400);
        canvas.Card(600, 300).At(0, 400);
        var list = canvas.List(600, 300).At(0, -400);
        // The row takes 280 of the view's 300, leaving at most 20 for a label 90 high.
        list.Content.Box("Row", 560, 280);
        list.Content.Label("Scrolled out", 560, 90, 20);

        Assert.Empty(Problems());
    }

    /// <summary>
    /// The filled square hides the label. The ring is drawn four times as large, so its hole has a
    /// radius of (45 - 4) * 4 = 164, and the label's corners, 150 across and 30 up from the centre,
    /// lie inside it.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="100" height="100" fill="#5B3A29"/>""", false)]
    [InlineData("""<circle cx="50" cy="50" r="45" fill="none" stroke="#5B3A29" stroke-width="8"/>""", true)]
    public void APictureHidesOnlyWhatItsOwnDrawingCovers(string drawing, bool seen)
    {
        canvas.Label("Small", 300, 60, 20);
        // The hash gives each drawing a sprite name of its own.
        canvas.Picture(Sprites.Drawn($"test {drawing.GetHashCode()}", 100, 100, drawing), 400, 400);

        Assert.Equal(seen, Problems().Any(problem => problem.Contains("\"Small\"")));
    }

    [Fact]
    public void SmallTargetsAreFoundOnlyWhereThePointerReachesThem()
    {
        canvas.Button("Small", Theme.Green, 92, 66).At(-300, 600);
        canvas.Button("Big", Theme.Green).At(300, 600);
        // A sign on a whole picture that takes the tap is as big as the picture.
        var site = canvas.Box("Site", 230, 230).At(0, 200);
        site.TapArea().Named("Go");
        site.Pill(92, 66, Theme.Green).At(60, -60).Caption("Go", 80, 46, 36);
        // Too small as well, but the card added next lies over it and takes the pointer.
        canvas.Button("Covered", Theme.Green, 92, 66).At(0, -300);
        canvas.Card(300, 300).At(0, -300);
        var list = canvas.List(600, 300).At(0, -700);
        // The space leaves at most 50 of the view's 300 for a button 120 high; being partly
        // scrolled out must not make it a small target.
        list.Content.Box("Space", 560, 250);
        list.Content.Button("Half scrolled out", Theme.Green, 340, 120);

        var found = Problems();

        // A target problem ends with the node's path, taken here as what follows the last space.
        Assert.Equal(["Canvas/Small"], found.Where(problem => problem.StartsWith("target")).Select(problem => problem[(problem.LastIndexOf(' ') + 1)..]));
    }

    [Theory]
    [InlineData(0, 0, true)] // side by side with no room between
    [InlineData(-40, 0, true)] // one over the other
    [InlineData(40, 0, false)] // a word's space apart
    [InlineData(0, 60, false)] // on lines of their own
    public void TextsThatRunIntoEachOtherAreFound(float gap, float rise, bool runTogether)
    {
        // The texts are aligned towards each other, so the gap lies between their letters and not
        // just their boxes. With a gap of 40 the left one ends at 540 - 20 = 520 and the right one
        // starts at 560.
        canvas.Label("Sushicuon", 300, 60).Named("Left").Dock(Pin.Right, 540 + gap / 2, 0).Align = TextAlign.Right;
        var right = canvas.Label("Sushicuon", 300, 60).Named("Right").Dock(Pin.Left, 540 + gap / 2, rise);
        right.Align = TextAlign.Left;

        Assert.Equal(runTogether, Problems().Any(problem => problem.Contains("runs into")));
    }

    /// <summary>
    /// The last row has the same offset as the first and differs only in its words, so it is the
    /// equal text that marks a shadow.
    /// </summary>
    [Theory]
    [InlineData("Shadow", "Shadow", 4, false)] // a text over its own shadow
    [InlineData("B", "r", 30, false)] // a word set letter by letter
    [InlineData("Shadow", "Shade", 4, true)]
    public void TextsDrawnOverEachOtherOnPurposeAreLeftAlone(string under, string over, float offset, bool runTogether)
    {
        canvas.Caption(under, 300, 80, 60);
        canvas.Caption(over, 300, 80, 60).At(offset, -offset);

        Assert.Equal(runTogether, Problems().Any(problem => problem.Contains("runs into")));
    }

    [Fact]
    public void TextsOnCardsOneAboveTheOtherDoNotRunTogether()
    {
        canvas.Label("Under the pop-up", 400, 60);
        // The card is added between the two labels, which share one spot, so it covers the first
        // and carries the second.
        canvas.Card(500, 200);
        canvas.Label("On the pop-up", 400, 60);

        Assert.Empty(Problems());
    }

    /// <summary>
    /// Positions are from the centre, which puts the left edge at -540. A box 200 wide at -440 ends
    /// just there, while at -560 its very middle is outside.
    /// </summary>
    [Theory]
    [InlineData(-440, 0, false)] // inside, near the left edge
    [InlineData(-560, 0, true)] // past the left edge
    [InlineData(0, 960, true)] // past the top
    public void TextCutByTheScreensEdgeIsFound(float x, float y, bool cut)
    {
        canvas.Label("Edge", 200, 60).At(x, y);

        Assert.Equal(cut, Problems().Any(problem => problem.Contains("cut by the edge of the screen")));
    }

    [Fact]
    public void AListThatClipsItsRowsAtTheEdgeCutsNoText()
    {
        // A strip wider than the screen, as a carousel is, clipped to the screen by its own view.
        var view = canvas.Box("View", Screen.Width, 200).With(new Clip());
        // The label spans 350 to 650 and so crosses the right edge at 540, where the view's clip
        // cuts it too.
        view.Label("Next page", 300, 60).At(500, 0);

        Assert.DoesNotContain(Problems(), problem => problem.Contains("cut by the edge"));
    }
}
