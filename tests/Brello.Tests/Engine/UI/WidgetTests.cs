/*
 * Plays taps and drags through a Driver on a screen canvas and checks which widgets answer. The
 * constructor hangs the canvas on the stage's root, and each test adds its own buttons, lists or
 * labels to it. Layout and input take effect as the stage steps, so tests step before asking where
 * a widget is.
 */
namespace Brello.Tests.Engine.UI;

public sealed class WidgetTests : IDisposable
{
    readonly Driver stage = new();
    readonly RectNode canvas;

    public WidgetTests() => canvas = stage.Stage.Root.Adopt(Canvas.ForScreen("Canvas"));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void OnlyTheTopmostButtonIsClickedAndOnlyIfThePressEndsOnIt()
    {
        List<string> clicks = [];
        canvas.Button("Under", Theme.Green).Clicked += () => clicks.Add("under");
        var over = canvas.Button("Over", Theme.Green);
        over.Clicked += () => clicks.Add("over");

        // The tap reaches the upper button, and the drag ends off it and clicks nothing. Disabled,
        // that button still shields the lower one; only once inactive does it let a tap through.
        stage.Tap(Screen.Center);
        stage.Drag(Screen.Center, Screen.Center + new Vector2(0, 400));
        over.Interactable = false;
        stage.Tap(Screen.Center);
        over.SetActive(false);
        stage.Tap(Screen.Center);

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void AButtonThatClosesUpIntoTheSpotOfOneThatWentIgnoresTheTapAimedAtThatOne()
    {
        var column = canvas.Column(340, 600, 20, Pin.Top);
        column.Require<StackLayout>().HoldsButtonsThatSlide = true;
        var frog = column.Button("Frog", Theme.Blue);
        var price = column.Row(340, 120, 10);
        var amount = price.Label("1", 100, 120);
        var plus = price.Button("+", Theme.Green, 120, 120);
        var thief = column.Button("Thief", Theme.Orange);
        List<string> clicks = [];
        thief.Clicked += () => clicks.Add("thief");
        plus.Clicked += () => clicks.Add("plus");
        stage.Step();
        var frogSpot = Driver.Middle(frog);

        frog.SetActive(false);
        price.SetActive(false);
        stage.Step();
        Assert.Equal(frogSpot, Driver.Middle(thief));
        // The thief has just slid into this spot, so the first tap is dropped; the same tap counts
        // after SettleTime.
        stage.Tap(frogSpot);
        stage.Run(Button.SettleTime);
        stage.Tap(frogSpot);

        // A neighbour that only grows wider does not make the button wait.
        price.SetActive(true);
        stage.Run(Button.SettleTime);
        ((RectNode)amount.Node).SizeDelta = new Vector2(140, 120);
        stage.Step();
        stage.Tap(Driver.Middle(plus));

        Assert.Equal(["thief", "plus"], clicks);
    }

    [Fact]
    public void ADragScrollsAListWithoutClickingItsRowsAndClippedRowsCannotBeHit()
    {
        var list = canvas.List(600, 600);
        int clicks = 0;
        // ToList builds the twelve rows once; a lazy sequence would add new buttons each time it
        // was read.
        var rows = Enumerable.Range(0, 12).Select(i => list.Content.Button($"Row {i}", Theme.Green)).ToList();
        rows.ForEach(row => row.Clicked += () => clicks++);
        stage.Step();
        Assert.Null(Driver.PointOn(rows[6]));

        stage.Drag(Screen.Center - new Vector2(0, 250), Screen.Center + new Vector2(0, 250), 0.1f);
        stage.Run(3);

        Assert.Equal(0, clicks);
        // The 500-unit drag must have carried the first row out of view and brought the last one
        // in.
        Assert.Null(Driver.PointOn(rows[0]));
        stage.Tap(rows[^1]);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("Fits", false)]
    [InlineData("A sentence that only fits once it has been <color=green>wrapped</color> and shrunk", false)]
    [InlineData("A sentence so long that no wrapping and no shrinking will ever get the whole of it"
        + " into so small a box as this one is, however hard they try", true)]
    public void TextWrapsAndShrinksBeforeItOverflows(string text, bool overflows) =>
        Assert.Equal(overflows, canvas.Label(text, 320, 80).Layout.Overflows);
}
