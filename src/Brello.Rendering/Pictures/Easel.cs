using System.Diagnostics;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Pictures being painted on other threads, so that a screen that needs many new ones paints them side by side rather than one
/// after another on the drawing thread.
/// </summary>
static class Easel
{
    /// <summary>Paintings that run at once, across every easel, beside the one that a thread waiting for it may paint itself; the
    /// rest wait their turn.</summary>
    /// <remarks>Left to the thread pool, a screen opening painted as many at once as there were cores, and the peak memory of a
    /// run of panels rose by about 20 MB, and with four the openings took no longer.</remarks>
    public const int Painters = 4;

    public static readonly TaskScheduler Scheduler = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Painters).ConcurrentScheduler;
}

/// <inheritdoc cref="Easel"/>
sealed class Easel<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, Job> painting = [];

    public bool IsPainting(TKey key) => painting.ContainsKey(key);

    /// <summary>Starts painting unless it has started already.</summary>
    public void Start(TKey key, Func<SKBitmap> paint)
    {
        if (!painting.ContainsKey(key))
            painting[key] = new Job(paint);
    }

    /// <summary>The finished pixels, waiting for them until the deadline (a timestamp), or null if they are not ready by then. One
    /// waited for as long as it takes, that no painter has begun yet, is painted here, rather than waiting for a painter to be free
    /// and to wake: a counter's new text waited 3 to 9 ms for one, where it takes a fraction of a millisecond to paint.</summary>
    public SKBitmap? Take(TKey key, long deadline)
    {
        if (!painting.TryGetValue(key, out var job))
            return null;

        SKBitmap? pixels;
        if (deadline == long.MaxValue && job.Claim())
            pixels = job.Paint();
        else if (job.Queued.IsCompleted || job.Queued.Wait(deadline == long.MaxValue ? Timeout.InfiniteTimeSpan : Left(deadline)))
            pixels = job.Queued.Result;
        else
            return null;

        painting.Remove(key);
        return pixels;
    }

    static TimeSpan Left(long deadline)
    {
        long now = Stopwatch.GetTimestamp();
        return deadline > now ? Stopwatch.GetElapsedTime(now, deadline) : TimeSpan.Zero;
    }

    // Painted by whichever comes to it first: a painter, or the thread that takes it.
    sealed class Job
    {
        readonly Func<SKBitmap> paint;
        int claimed;

        public Job(Func<SKBitmap> paint)
        {
            this.paint = paint;
            Queued = Task.Factory.StartNew(() => Claim() ? paint() : null, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Easel.Scheduler);
        }

        /// <summary>What a painter made of it; null if the taker had claimed it first, and painted it itself.</summary>
        public Task<SKBitmap?> Queued { get; }

        public bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;

        public SKBitmap Paint() => paint();
    }
}
