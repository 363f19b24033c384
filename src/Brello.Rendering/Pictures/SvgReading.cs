using SkiaSharp;
using Svg.Skia;

namespace Brello.Rendering.Pictures;

/// <summary>
/// An SVG read once into a Skia picture, on whichever thread first needs it; others wait for it. Only the picture is kept: the
/// reader's own document would hold many times its memory.
/// </summary>
sealed class SvgReading(string svg) : IDisposable
{
    static long held, count;

    readonly Lock gate = new();
    SKPicture? picture;
    bool disposed;

    /// <summary>The pictures read and kept now, and about what Skia holds for them, for the memory report.</summary>
    public static (long Count, long Bytes) Kept => (Interlocked.Read(ref count), Interlocked.Read(ref held));

    public SKPicture Picture
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                if (picture == null)
                {
                    picture = Read(svg);
                    Interlocked.Increment(ref count);
                    Interlocked.Add(ref held, picture.ApproximateBytesUsed);
                }
                return picture;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            if (picture != null)
            {
                Interlocked.Decrement(ref count);
                Interlocked.Add(ref held, -picture.ApproximateBytesUsed);
                picture.Dispose();
            }
        }
    }

    static SKPicture Read(string svg)
    {
        using var reader = new SKSvg();
        var read = reader.FromSvg(svg)!;
        // The copy holds the reader's picture alive in Skia after the reader lets it go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(read.CullRect).DrawPicture(read);
        return recorder.EndRecording();
    }
}
