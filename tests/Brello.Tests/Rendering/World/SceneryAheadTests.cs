using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class SceneryAheadTests
{
    // Keys frame by frame, and whether each frame draws the scenery ahead: '+' it does, '.' it does not.
    [Theory]
    // Drawn once it has stood for a frame, and not again while it stands.
    [InlineData("1 1 1 1", ". + . .")]
    // A change waits until it has stood, and is drawn again then.
    [InlineData("1 1 2 3 3 3", ". + . . + .")]
    // Back to what was drawn: nothing more to draw.
    [InlineData("1 1 2 1 1", ". + . . .")]
    public void TheSceneryIsDrawnAheadOnceItStandsAndAgainWhenItChanges(string keys, string expected)
    {
        var ahead = new SceneryAhead();
        var drawn = keys.Split(' ').Select(key => ahead.Next(int.Parse(key)) ? "+" : ".");
        Assert.Equal(expected, string.Join(' ', drawn));
    }

    [Fact]
    public void AfterASwitchWhatWasDrawnAheadIsDrawnAgain()
    {
        var ahead = new SceneryAhead();
        ahead.Next(1);
        Assert.True(ahead.Next(1));
        ahead.Forget();
        Assert.False(ahead.Next(1));
        Assert.True(ahead.Next(1));
    }
}
