using Brello.Rendering.Gpu;

namespace Brello.Tests.Rendering.Gpu;

public class GpuCacheTests
{
    sealed class Thing(long size) : IDisposable
    {
        public long Size { get; } = size;
        public bool Disposed { get; private set; }

        public void Dispose()
        {
            Assert.False(Disposed, "freed twice");
            Disposed = true;
        }
    }

    const int Sweep = 30;

    static long Frames(GpuCache<int, Thing> cache, int count, params int[] used)
    {
        long freed = 0;
        for (int i = 0; i < count; i++)
        {
            foreach (int key in used)
                Assert.NotNull(cache.Find(key));
            freed += cache.EndFrame();
        }
        return freed;
    }

    // Over its budget, the cache frees what has idled longest, but never what was shown in the last frames, and stops once under.
    [Fact]
    public void OverItsBudgetTheLongestIdleGoFirstAndWhatIsShownStays()
    {
        var cache = new GpuCache<int, Thing>(framesToKeep: 3600, thing => thing.Size, budget: 100, leastIdle: 60);
        var things = Enumerable.Range(0, 5).Select(i => cache.Add(i, new Thing(40))).ToArray();
        Assert.Equal(0, Frames(cache, 2 * Sweep, 3, 4));
        long freed = Frames(cache, Sweep, 1, 3, 4);
        Assert.Equal(80, freed);
        freed += Frames(cache, 2 * Sweep, 3, 4);

        // 0 and 2 idled longest; 1, idle for only a little over 60 frames, went once they had; 3 and 4 are still shown, so the
        // cache stays over its budget rather than lose them.
        Assert.Equal([true, true, true, false, false], things.Select(thing => thing.Disposed));
        Assert.Equal(120, freed);
        Assert.Equal(80, cache.Held);
        Assert.Null(cache.Find(0));
    }

    // Screens opened one after another: the last one's pictures go as soon as they have idled, not at the next sweep.
    [Fact]
    public void OverItsBudgetWhatHasIdledGoesWithoutWaitingForASweep()
    {
        var cache = new GpuCache<int, Thing>(framesToKeep: 3600, thing => thing.Size, budget: 100, leastIdle: 5);
        var (left, shown) = (cache.Add(0, new Thing(80)), cache.Add(1, new Thing(80)));
        Assert.Equal(0, Frames(cache, 5, 1));
        Assert.Equal(80, Frames(cache, 1, 1));
        Assert.True(left.Disposed);
        Assert.False(shown.Disposed);
        Assert.Equal(0, Frames(cache, Sweep, 1));
    }

    [Fact]
    public void UnderItsBudgetOnlyTheSpellWithoutUseFreesAndAReplacedValueIsTheCallersToFree()
    {
        var cache = new GpuCache<int, Thing>(framesToKeep: 2 * Sweep, thing => thing.Size, budget: 1000, leastIdle: 1);
        var (first, replaced, kept) = (cache.Add(0, new Thing(10)), cache.Add(1, new Thing(10)), cache.Add(2, new Thing(10)));
        var replacement = cache.Add(1, new Thing(25));
        Assert.Equal(45, cache.Held);

        Assert.Equal(10, Frames(cache, 3 * Sweep, 1, 2));
        Assert.True(first.Disposed);
        Assert.False(replaced.Disposed || replacement.Disposed || kept.Disposed);
        Assert.Equal(35, cache.Held);

        cache.Remove(1);
        Assert.True(replacement.Disposed);
        Assert.Equal(10, cache.Held);
    }
}
