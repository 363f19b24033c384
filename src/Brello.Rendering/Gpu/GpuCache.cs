namespace Brello.Rendering.Gpu;

/// <summary>Things on the graphics card, made when first wanted and freed after a spell of frames without use.</summary>
sealed class GpuCache<TKey, TValue>(int framesToKeep) where TKey : notnull where TValue : class, IDisposable
{
    readonly Dictionary<TKey, Entry> entries = [];
    int frame;

    public TValue? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;

        entry.LastUsed = frame;
        return entry.Value;
    }

    public TValue Add(TKey key, TValue value)
    {
        entries[key] = new Entry(value) { LastUsed = frame };
        return value;
    }

    public void Remove(TKey key)
    {
        if (entries.Remove(key, out var entry))
            entry.Value.Dispose();
    }

    public void EndFrame()
    {
        if (++frame % 30 != 0)
            return;

        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > framesToKeep && entries.Remove(key))
                entry.Value.Dispose();
        }
    }

    sealed record Entry(TValue Value)
    {
        public int LastUsed { get; set; }
    }
}
