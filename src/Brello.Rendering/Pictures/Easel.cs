using System.Diagnostics;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Pictures being painted on other threads, so that a screen that needs many new ones paints them side by side rather than one
/// after another on the drawing thread.
/// </summary>
static class Easel
{
    /// <summary>Paintings that run at once, across every easel; the rest wait their turn.</summary>
    /// <remarks>Left to the thread pool, a screen opening painted as many at once as there were cores, and the peak memory of a
    /// run of panels rose by about 20 MB, and with four the openings took no longer.</remarks>
    public const int Painters = 4;

    public static readonly TaskScheduler Scheduler = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Painters).ConcurrentScheduler;
}

/// <inheritdoc cref="Easel"/>
sealed class Easel<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, Task<SKBitmap>> painting = [];

    public bool IsPainting(TKey key) => painting.ContainsKey(key);

    /// <summary>Starts painting unless it has started already.</summary>
    public void Start(TKey key, Func<SKBitmap> paint)
    {
        if (!painting.ContainsKey(key))
            painting[key] = Task.Factory.StartNew(paint, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Easel.Scheduler);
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
