/*
 * Puts UI widgets on a stage canvas, advances time by hand and checks what a player would then
 * see. xUnit constructs the class anew for each test case and disposes it afterwards, so no case
 * sees the driver or canvas of another.
 */
namespace Brello.Tests.UI.Widgets;

public sealed class WidgetTests : IDisposable
{
    readonly Driver stage = new();
    readonly RectNode canvas;

    public WidgetTests() => canvas = stage.Stage.Root.Adopt(Canvas.ForScreen("Canvas"));

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(3, "3/5", 0.6f)]
    [InlineData(8, "8/5", 1)]
    public void AProgressBarShowsTheRealNumbersAndNeverOverfills(float progress, string text, float share)
    {
        var bar = canvas.ProgressBar(510);
        bar.ResetProgressBar(5);
        bar.ChangeProgress(progress);
        stage.Run(0.3f);
        // The text keeps the true 8/5, while the fill stops at the background's full width, a
        // share of 1.
        Assert.Equal(text, bar.txtProgress.Value);
        Assert.Equal(share, bar.fillRect.Size.X / bar.bgRect.Size.X, 0.001f);
    }

    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(50, 0, 1, 0)]
    [InlineData(-50, 0, -1, 0)]
    [InlineData(50, 50, 0, 1)]
    [InlineData(-50, -50, 0, -1)]
    public void AFloatingLabelStaysOnScreenAndReportsItsEdge(float x, float y, float edgeX, float edgeY)
    {
        var world = stage.Stage.Root;
        world.AddChild("Camera").Add(new Camera());
        var rect = canvas.Box("Label", 200, 100);
        var label = rect.Add(new UIFloating { wrap = rect.Box("Wrap"), border = rect.Size });
        label.ShowFloatingUI(world.AddChild("Target", new Vector3(x, y, 0)));
        // The label must still be hidden after two steps and visible after four, so both step
        // counts are part of the test.
        stage.Step(2);
        Assert.False(label.wrap.ActiveSelf);

        stage.Step(2);
        Assert.True(label.wrap.ActiveSelf);
        // A target at (50, 50) is off to the right and above, yet the expected edge is (0, 1): the
        // vertical edge wins when both apply.
        Assert.Equal(new Vector2(edgeX, edgeY), label.camControl);
        Assert.Equal(rect.ScreenRect, rect.ScreenRect.Intersect(Screen.Bounds));
    }

    [Fact]
    public void APoppingTextShowsTheFirstChangeMidwayAndTheNewestAtTheEnd()
    {
        var texts = canvas.Box("Texts").Add(new TextAnimManager());
        Text known = canvas.Label("old", 200, 50), stranger = canvas.Label("old", 200, 50);
        texts.RegisterText(known);
        // This text was never registered, so the change must be ignored and "old" must remain to
        // the end.
        texts.ChangeText(stranger, "first", 0.1f);
        texts.ChangeText(known, "first", 0.1f);
        texts.ChangeText(known, "second", 0.1f);
        stage.Run(0.25f);
        Assert.Equal("first", known.Value);

        stage.Run(0.1f);
        Assert.Equal(("second", "old", Vector3.One), (known.Value, stranger.Value, known.Node.LocalScale));
    }

    [Fact]
    public void TheThiefTimerShowsOnlyDuringATheft()
    {
        var dial = canvas.Icon("dot", 50);
        var timer = dial.Node.Add(new TimeIndicatorOnThief { imageFill = dial });
        stage.Step();
        Assert.False(dial.Node.ActiveSelf);

        timer.InitData();
        // The dial shows while the fill is below 1; reaching 1 exactly hides it.
        timer.ChangeFill(0.99f);
        Assert.True(dial.Node.ActiveSelf);

        timer.ChangeFill(1);
        Assert.False(dial.Node.ActiveSelf);
    }
}
