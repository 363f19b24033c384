using Brello.Rendering.Gpu;
using SkiaSharp;

namespace Brello.Rendering.Pictures;

static class Raster
{
    /// <summary>Rounds a scale up to one of a few steps an octave, so that zooming and squashing reuse their textures.</summary>
    public static float Step(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Clamp(scale, 0.05f, 16)) * 2 - 0.15f) / 2);

    /// <summary>Paints new pixels, with y down as Skia likes it. Only the CPU is used, so any thread may paint.</summary>
    public static SKBitmap Paint(Vector2 size, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(Math.Clamp((int)size.X, 1, 4096), Math.Clamp((int)size.Y, 1, 4096), SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, info.Height);
            canvas.Scale(info.Width / size.X, -info.Height / size.Y);
            paint(canvas);
        }
        return bitmap;
    }

    /// <summary>Makes a texture of painted pixels, which are then let go. Only the drawing thread may do this.</summary>
    public static unsafe Surface Upload(SKBitmap bitmap)
    {
        using (bitmap)
            return new Surface((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height);
    }

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
