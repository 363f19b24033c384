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
            int width = i;
            texts.Start(i, () => Paint(width));
            sprites.Start(i, () => Paint(100 + width));
        }

        for (int i = 1; i <= Each; i++)
        {
            using var text = texts.Take(i, long.MaxValue);
            using var sprite = sprites.Take(i, long.MaxValue);
            Assert.Equal((i, 100 + i), (text!.Width, sprite!.Width));
        }
        Assert.InRange(most, 1, Easel.Painters);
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
        go.Set();
        using var painted = easel.Take("slow", long.MaxValue);
        Assert.Equal(3, painted!.Width);
        Assert.False(easel.IsPainting("slow"));
    }
}
