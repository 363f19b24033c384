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
    /// <param name="rim">Pixels around the picture that repeat its edge.</param>
    public static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint, bool inBands = false, int rim = 0)
    {
        var info = new SKImageInfo(Math.Clamp((int)size.X, 1, 4096), Math.Clamp((int)size.Y, 1, 4096), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info.WithSize(info.Width + 2 * rim, info.Height + 2 * rim));
        int bands = inBands && info.Width * info.Height >= LargePicture ? Math.Clamp(info.Height / BandRows, 1, MostBands) : 1;
        if (bands == 1)
            PaintBand(0);
        else
            Parallel.For(0, bands, PaintBand);
        Repeat(bitmap, rim);
        return bitmap;

        void PaintBand(int band)
        {
            int top = info.Height * band / bands, bottom = info.Height * (band + 1) / bands;
            using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), bitmap.GetPixels() + (top + rim) * bitmap.RowBytes + rim * 4, bitmap.RowBytes);
            surface.Canvas.Clear(SKColors.Transparent);
            Place(surface.Canvas, info, top, size);
            paint(surface.Canvas);
        }
    }

    /// <summary>Fills a rim of this many pixels with copies of the pixels inside it that are nearest.</summary>
    public static unsafe void Repeat(SKBitmap bitmap, int rim)
    {
        if (rim == 0)
            return;
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), bitmap.RowBytes / 4 * height);
        int stride = bitmap.RowBytes / 4;
        for (int y = rim; y < height - rim; y++)
        {
            var row = pixels.Slice(y * stride, width);
            row[..rim].Fill(row[rim]);
            row[(width - rim)..].Fill(row[width - rim - 1]);
        }
        for (int y = 0; y < rim; y++)
        {
            pixels.Slice(rim * stride, width).CopyTo(pixels.Slice(y * stride, width));
            pixels.Slice((height - rim - 1) * stride, width).CopyTo(pixels.Slice((height - 1 - y) * stride, width));
        }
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
