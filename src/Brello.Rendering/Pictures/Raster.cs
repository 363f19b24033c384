using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

static class Raster
{
    /// <summary>Rounds a scale up to one of a few steps an octave, so that zooming and squashing reuse their textures.</summary>
    public static float Step(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Clamp(scale, 0.05f, 16)) * 2 - 0.15f) / 2);

    // Only a picture this large takes longer to paint than a frame can wait; smaller ones paint side by side with each other.
    const int LargePicture = 512 * 512;
    // Rows of a band that one thread paints.
    const int BandRows = 128;
    const int MostBands = 8;

    /// <summary>Paints new pixels, with y down as Skia likes it. Only the CPU is used, so any thread may paint.</summary>
    /// <param name="inBands">Whether <paramref name="paint"/> may run on several threads at once, each into a band of rows of a
    /// large picture.</param>
    public static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint, bool inBands = false)
    {
        var info = new SKImageInfo(Math.Clamp((int)size.X, 1, 4096), Math.Clamp((int)size.Y, 1, 4096), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        int bands = inBands && info.Width * info.Height >= LargePicture ? Math.Clamp(info.Height / BandRows, 1, MostBands) : 1;
        if (bands == 1)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            Place(canvas, info, 0, size);
            paint(canvas);
            return bitmap;
        }

        bitmap.Erase(SKColors.Transparent);
        Parallel.For(0, bands, band =>
        {
            int top = info.Height * band / bands, bottom = info.Height * (band + 1) / bands;
            using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), bitmap.GetPixels() + top * bitmap.RowBytes, bitmap.RowBytes);
            Place(surface.Canvas, info, top, size);
            paint(surface.Canvas);
        });
        return bitmap;
    }

    // The picture's own units, y up, on a canvas whose first row is this row of the whole.
    static void Place(SKCanvas canvas, SKImageInfo info, int top, Vector2 size)
    {
        canvas.Translate(0, info.Height - top);
        canvas.Scale(info.Width / size.X, -info.Height / size.Y);
    }

    /// <summary>Makes a texture of painted pixels, which are then let go. Only the drawing thread may do this.</summary>
    public static unsafe Surface Upload(SKBitmap bitmap, string kind)
    {
        using (bitmap)
            return new Surface((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, kind: kind);
    }

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
