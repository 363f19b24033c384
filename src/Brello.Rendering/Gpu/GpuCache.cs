namespace Brello.Rendering.Gpu;

/// <summary>
/// Things on the graphics card, made when first wanted and freed after a spell of frames without use. A cache given a budget
/// also frees, least recently used first, whatever has stood unused for a short while, for as long as it holds more than that.
/// </summary>
sealed class GpuCache<TKey, TValue>(int framesToKeep) where TKey : notnull where TValue : class, IDisposable
{
    // How often the cache looks for what to free.
    const int FramesBetweenSweeps = 30;

    readonly Dictionary<TKey, Entry> entries = [];
    readonly Func<TValue, long>? size;
    readonly long budget;
    readonly int leastIdle;
    long held;
    int frame;

    /// <param name="size">What an entry costs, in the budget's units.</param>
    /// <param name="budget">What the cache may hold; past it, entries idle for <paramref name="leastIdle"/> frames go.</param>
    /// <param name="leastIdle">Frames unused before an entry may go for the budget's sake, so that what a screen shows now stays.</param>
    public GpuCache(int framesToKeep, Func<TValue, long> size, long budget, int leastIdle) : this(framesToKeep) =>
        (this.size, this.budget, this.leastIdle) = (size, budget, leastIdle);

    /// <summary>What the entries cost, by the size given; 0 for a cache without one.</summary>
    public long Held => held;

    public TValue? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;

        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>Adds or replaces an entry; a value it replaces is the caller's to free.</summary>
    public TValue Add(TKey key, TValue value)
    {
        if (entries.Remove(key, out var replaced))
            held -= replaced.Size;
        var entry = new Entry(value, size?.Invoke(value) ?? 0) { LastUsed = frame };
        entries[key] = entry;
        held += entry.Size;
        return value;
    }

    public void Remove(TKey key)
    {
        if (entries.Remove(key, out var entry))
            Free(entry);
    }

    /// <summary>Frees what has gone unused too long, and, every frame, what takes the cache over its budget.</summary>
    /// <returns>What it freed, by the size given.</returns>
    public long EndFrame()
    {
        long before = held;
        if (++frame % FramesBetweenSweeps == 0)
        {
            foreach (var (key, entry) in entries)
            {
                if (frame - entry.LastUsed > framesToKeep && entries.Remove(key))
                    Free(entry);
            }
        }
        // Every frame, as screens opened one after another each brought their pictures before the last's had idled long enough.
        if (size != null)
        {
            // The longest unused first, found by a plain walk: the sorting that this first needed was compiled only when it first
            // ran, in the frame of a screen's opening, and took 10 ms.
            while (held > budget && LongestIdle(out var key))
            {
                entries.Remove(key, out var entry);
                Free(entry!);
            }
        }
        return before - held;
    }

    bool LongestIdle(out TKey key)
    {
        (key, int lastUsed) = (default!, int.MaxValue);
        foreach (var (each, entry) in entries)
        {
            if (frame - entry.LastUsed > leastIdle && entry.LastUsed < lastUsed)
                (key, lastUsed) = (each, entry.LastUsed);
        }
        return lastUsed != int.MaxValue;
    }

    void Free(Entry entry)
    {
        held -= entry.Size;
        entry.Value.Dispose();
    }

    sealed record Entry(TValue Value, long Size)
    {
        public int LastUsed { get; set; }
    }
}
