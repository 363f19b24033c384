using Brello.Rendering.Interface;

namespace Brello.Tests.Rendering.Interface;

public sealed class PortraitQueueTests
{
    static ModelSprite Portrait(string name) => new(name, () => new Node(name));

    [Fact]
    public void TheLargestComeFirstAndEachOnceWhileItWaits()
    {
        var (small, large) = (Portrait("small"), Portrait("large"));
        var queue = new PortraitQueue();
        var screen = new Node("Screen");
        queue.Add(screen, small, 100);
        queue.Add(screen, large, 400);
        queue.Add(new Node("Another screen"), small, 110);

        Assert.Equal(2, queue.Count);
        Assert.Equal((large, 400f), queue.Take());
        Assert.Equal((small, 100f), queue.Take());
        Assert.False(queue.TryPeek(out _));
    }

    [Fact]
    public void OneWhoseScreenWentIsDroppedAndTakenAgainFromTheNextScreenThatShowsIt()
    {
        var dish = Portrait("dish");
        var queue = new PortraitQueue();
        var oldBar = new Node("Old bar's screen");
        queue.Add(oldBar, dish, 128);
        oldBar.Destroy();

        Assert.Null(queue.Take());
        var newBar = new Node("New bar's screen");
        queue.Add(newBar, dish, 128);
        Assert.True(queue.TryPeek(out var next));
        Assert.Same(newBar, next.Node);
        Assert.Equal((dish, 128f), queue.Take());
    }
}
