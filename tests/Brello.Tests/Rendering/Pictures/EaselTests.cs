/*
 * Checks how an easel hands bitmaps from background painters to the thread that wants them. A test
 * starts a paint function under a key, then takes the bitmap by that key with a deadline in
 * Stopwatch ticks, where long.MaxValue waits as long as it takes. The paint functions sleep or
 * block on an event, which holds the painters in a known state while the test looks.
 */
using System.Diagnostics;
using Brello.Rendering.Pictures;
using SkiaSharp;

namespace Brello.Tests.Rendering.Pictures;

public class EaselTests
{
    // Two easels, as the texts and the sprites each have one, share the same few painters.
    [Fact]
    public void NoMoreThanTheFewPaintersPaintAtOnceAndEveryPictureArrives()
    {
        Easel<int> texts = new(), sprites = new();
        int running = 0, most = 0;
        SKBitmap Paint(int width)
        {
            // Both easels' paints count into the same two locals; the maximum needs the lock
            // because reading, comparing and writing it is not one atomic step.
            int now = Interlocked.Increment(ref running);
            lock (texts)
                most = Math.Max(most, now);
            Thread.Sleep(15);
            Interlocked.Decrement(ref running);
            return new SKBitmap(width, 1);
        }

        const int Each = 12;
        for (int i = 1; i <= Each; i++)
        {
            // The loop has a single i, which may have moved on by the time a painter runs the
            // lambda, so each takes its own copy.
            int width = i;
            texts.Start(i, () => Paint(width));
            // Both easels use the same keys, so the widths tell them apart: key 3 gives 3 and 103.
            sprites.Start(i, () => Paint(100 + width));
        }

        for (int i = 1; i <= Each; i++)
        {
            using var text = texts.Take(i, long.MaxValue);
            using var sprite = sprites.Take(i, long.MaxValue);
            Assert.Equal((i, 100 + i), (text!.Width, sprite!.Width));
        }
        // The taking thread paints one itself when no painter has begun it.
        Assert.InRange(most, 1, Easel.Painters + 1);
    }

    [Fact]
    public async Task APictureThatNoPainterHasBegunIsPaintedByTheThreadThatWaitsForIt()
    {
        var easel = new Easel<int>();
        using var go = new ManualResetEventSlim();
        // Every painter is kept busy.
        for (int i = 0; i < Easel.Painters; i++)
        {
            easel.Start(i, () =>
            {
                go.Wait();
                return new SKBitmap(1, 1);
            });
        }
        int paintedOn = 0;
        easel.Start(99, () =>
        {
            paintedOn = Environment.CurrentManagedThreadId;
            return new SKBitmap(2, 1);
        });

        int takenOn = 0;
        try
        {
            // Taken on another thread, so that a Take that blocks fails by the timeout instead of
            // hanging the test.
            var taking = Task.Run(() =>
            {
                takenOn = Environment.CurrentManagedThreadId;
                return easel.Take(99, long.MaxValue);
            }, TestContext.Current.CancellationToken);
            // Otherwise it waits for a painter to come free, which none does.
            using var taken = await taking.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            Assert.Equal((2, takenOn), (taken!.Width, paintedOn));
            // One not waited for as long as it takes is left to the painters.
            Assert.Null(easel.Take(0, Stopwatch.GetTimestamp()));
        }
        finally
        {
            // Released even when an assertion fails, or the shared painters would stay blocked for
            // other easels.
            go.Set();
        }
        // Waits out every blocked paint before the event is disposed, and frees the bitmaps.
        for (int i = 0; i < Easel.Painters; i++)
            easel.Take(i, long.MaxValue)!.Dispose();
    }

    [Fact]
    public void APictureNotReadyByItsDeadlineIsLeftForLater()
    {
        var easel = new Easel<string>();
        using var go = new ManualResetEventSlim();
        easel.Start("slow", () =>
        {
            go.Wait();
            return new SKBitmap(3, 1);
        });

        Assert.Null(easel.Take("slow", Stopwatch.GetTimestamp()));
        Assert.True(easel.IsPainting("slow"));
        // Must come before the next Take, which could otherwise wait on the event for ever.
        go.Set();
        using var painted = easel.Take("slow", long.MaxValue);
        Assert.Equal(3, painted!.Width);
        Assert.False(easel.IsPainting("slow"));
    }
}
