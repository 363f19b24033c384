/*
 * Checks the order in which waiting portraits are handed out to be painted. The queue is given the
 * time to spare and a cost for each size, and hands out the largest that fits. TryTake has three
 * outcomes: a portrait, nothing that fits, or true with null when an entry was dropped because its
 * screen is gone.
 */
using Brello.Rendering.Interface;

namespace Brello.Tests.Rendering.Interface;

public sealed class PortraitQueueTests
{
    static ModelSprite Portrait(string name) => new(name, () => new Node(name));

    // A millisecond for each 64 pixels of side, as painting one takes roughly.
    static TimeSpan Cost(float pixels) => TimeSpan.FromMilliseconds(pixels / 64);

    /// <summary>
    /// Returns null for a dropped entry but throws when nothing fits, so a test cannot mistake one
    /// for the other.
    /// </summary>
    static (ModelSprite, float)? Take(PortraitQueue queue, double spareMs) =>
        queue.TryTake(TimeSpan.FromMilliseconds(spareMs), Cost, out var taken) ? taken : throw new InvalidOperationException("none fitted");

    [Fact]
    public void TheLargestComeFirstAndEachOnceWhileItWaits()
    {
        var (small, large) = (Portrait("small"), Portrait("large"));
        var queue = new PortraitQueue();
        var screen = new Node("Screen");
        queue.Add(screen, small, 100);
        queue.Add(screen, large, 400);
        // The same portrait from a second screen adds no entry, and the size asked for first, 100,
        // is kept.
        queue.Add(new Node("Another screen"), small, 110);

        Assert.Equal(2, queue.Count);
        Assert.Equal((large, 400f), Take(queue, 100));
        Assert.Equal((small, 100f), Take(queue, 100));
        Assert.False(queue.TryTake(TimeSpan.MaxValue, Cost, out _));
    }

    [Fact]
    public void ALargeOneWithoutRoomLetsASmallerOnePassAndWaits()
    {
        var (small, large) = (Portrait("small"), Portrait("large"));
        var queue = new PortraitQueue();
        var screen = new Node("Screen");
        queue.Add(screen, large, 400);
        queue.Add(screen, small, 60);

        // At 64 pixels a millisecond the large one costs 6.25 ms and the small one about 0.94, so
        // only the small one fits into 2. The large one stays queued until 10 ms are offered.
        Assert.Equal((small, 60f), Take(queue, 2));
        Assert.False(queue.TryTake(TimeSpan.FromMilliseconds(2), Cost, out _));
        Assert.Equal(1, queue.Count);
        Assert.Equal((large, 400f), Take(queue, 10));
    }

    [Fact]
    public void OneWhoseScreenWentIsDroppedAndTakenAgainFromTheNextScreenThatShowsIt()
    {
        var dish = Portrait("dish");
        var queue = new PortraitQueue();
        var oldBar = new Node("Old bar's screen");
        queue.Add(oldBar, dish, 128);
        oldBar.Destroy();

        Assert.True(queue.TryTake(TimeSpan.MaxValue, Cost, out var gone));
        Assert.Null(gone);
        // Dropping the entry must also forget the portrait, or this second request would be taken
        // for a duplicate.
        queue.Add(new Node("New bar's screen"), dish, 128);
        Assert.Equal((dish, 128f), Take(queue, 10));
    }
}
