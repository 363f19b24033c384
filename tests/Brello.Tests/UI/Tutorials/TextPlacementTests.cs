namespace Brello.Tests.UI.Tutorials;

public class TextPlacementTests
{
    static readonly Rect Screen = Rect.Around(Vector2.Zero, new Vector2(1080, 1920));
    static readonly Vector2 Words = new(860, 300);

    [Theory]
    // A band across the middle: the words go just above or below it, whichever is nearer to what they point at.
    [InlineData(-540, -200, 540, 200, 0, 100, 350)]
    [InlineData(-540, -200, 540, 200, 0, -100, -350)]
    // Nothing but a strip at the top is free.
    [InlineData(-540, -960, 540, 600, 0, 0, 750)]
    public void TheWordsTakeTheNearestRoomThatCoversNothing(float minX, float minY, float maxX, float maxY, float nearX, float nearY, float y)
    {
        var keepClear = new Rect(new(minX, minY), new(maxX, maxY));
        var centre = TextPlacement.Find(Screen, Words, new(nearX, nearY), [keepClear]);

        Assert.Equal(y, centre.Y, tolerance: 20);
        Assert.Equal(0, TextPlacement.Covered(Rect.Around(centre, Words), [keepClear]));
        Assert.True(Screen.Contains(centre - Words / 2) && Screen.Contains(centre + Words / 2));
    }

    [Fact]
    public void WithNoRoomLeftTheWordsCoverAsLittleAsTheyCan()
    {
        Rect[] keepClear = [new(new(-540, -960), new(540, 800)), new(new(-540, 800), new(0, 960))];
        var centre = TextPlacement.Find(Screen, Words, Vector2.Zero, keepClear);

        Assert.Equal(TextPlacement.Covered(Rect.Around(new(110, 810), Words), keepClear), TextPlacement.Covered(Rect.Around(centre, Words), keepClear));
    }

    [Fact]
    public void TheWordsStepAsideFromALabelWhenThatCostsLittle()
    {
        var label = new Rect(new(-50, -20), new(50, 20));
        var centre = TextPlacement.Find(Screen, Words, Vector2.Zero, [], [label]);

        Assert.Equal(0, TextPlacement.Covered(Rect.Around(centre, Words), [label]));
        Assert.Equal(170, MathF.Abs(centre.Y), tolerance: 20);
    }

    // A card of the panel beside the highlight, and the panel's empty foot further off: the foot wins; with the foot taken
    // by what must stay clear, the words go on the card rather than there.
    [Theory]
    [InlineData(false, -650)]
    [InlineData(true, 0)]
    public void TheWordsGoOnAPanelsBodyOnlyWhenAllElseMustStayClear(bool footKeptClear, float y)
    {
        Rect[] body = [new(new(-540, -500), new(540, 500))];
        Rect[] keepClear = footKeptClear ? [new(new(-540, -960), new(540, -500)), new(new(-540, 500), new(540, 960))] : [];
        var centre = TextPlacement.Find(Screen, Words, Vector2.Zero, keepClear, body: body);

        Assert.Equal(y, centre.Y, tolerance: 20);
        Assert.Equal(0, TextPlacement.Covered(Rect.Around(centre, Words), keepClear));
    }

    // The money along the top, nearest to the aim: the words go below it, onto the body if they must, but onto the money
    // rather than the highlight.
    [Theory]
    [InlineData("nothing", 490)]
    [InlineData("body", 490)]
    [InlineData("highlight", 810)]
    public void TheWordsLeaveTheMoneyInSightForAllButTheHighlight(string below, float y)
    {
        Rect[] money = [new(new(-540, 640), new(540, 960))], rest = [new(new(-540, -960), new(540, 640))];
        var (keepClear, body) = below switch { "highlight" => (rest, Array.Empty<Rect>()), "body" => ([], rest), _ => ([], []) };
        var centre = TextPlacement.Find(Screen, Words, new(0, 800), keepClear, body: body, money: money);

        Assert.Equal(y, centre.Y, tolerance: 20);
        Assert.Equal(0, TextPlacement.Covered(Rect.Around(centre, Words), keepClear));
    }
}
