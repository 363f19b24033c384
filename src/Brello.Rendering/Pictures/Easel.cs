using System.Diagnostics;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Pictures being painted on other threads, so that a screen that needs many new ones paints them side by side rather than one
/// after another on the drawing thread.
/// </summary>
sealed class Easel<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, Task<SKBitmap>> painting = [];

    public bool IsPainting(TKey key) => painting.ContainsKey(key);

    /// <summary>Starts painting unless it has started already.</summary>
    public void Start(TKey key, Func<SKBitmap> paint)
    {
        if (!painting.ContainsKey(key))
            painting[key] = Task.Run(paint);
    }

    /// <summary>The finished pixels, waiting for them until the deadline (a timestamp), or null if they are not ready by then.</summary>
    public SKBitmap? Take(TKey key, long deadline)
    {
        if (!painting.TryGetValue(key, out var task))
            return null;

        if (!task.IsCompleted && !task.Wait(deadline == long.MaxValue ? Timeout.InfiniteTimeSpan : Left(deadline)))
            return null;

        painting.Remove(key);
        return task.Result;
    }

    static TimeSpan Left(long deadline)
    {
        long now = Stopwatch.GetTimestamp();
        return deadline > now ? Stopwatch.GetElapsedTime(now, deadline) : TimeSpan.Zero;
    }
}
