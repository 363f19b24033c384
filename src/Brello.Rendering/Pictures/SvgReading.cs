using SkiaSharp;
using Svg.Skia;

namespace Brello.Rendering.Pictures;

/// <summary>
/// An SVG read once into a Skia picture, on whichever thread first needs it; others wait for it. Only the picture is kept: the
/// reader's own document would hold many times its memory.
/// </summary>
sealed class SvgReading(string svg) : IDisposable
{
    readonly Lock gate = new();
    SKPicture? picture;
    bool disposed;

    public SKPicture Picture
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                return picture ??= Read(svg);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            picture?.Dispose();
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
