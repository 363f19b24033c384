using Brello.Rendering.Pictures;
using SkiaSharp;

namespace Brello.Tests.Rendering.Pictures;

public class RasterTests
{
    // Soft and hard edges that cross every band's border, and a shape near the top, which a band off by its rows would move.
    static void Paint(SKCanvas canvas)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(150, 350), 300, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
        using var soft = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(150, 350, 300, soft);
        using var hard = new SKPaint { Color = SKColors.Brown, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        canvas.DrawLine(10, 5, 290, 695, hard);
        canvas.DrawCircle(60, 660, 25, hard);
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(1031, 257)]
    public void PaintingInBandsGivesTheSamePixels(int width, int height)
    {
        var size = new Vector2(width, height);
        using var whole = Raster.Paint(size, Paint);
        using var banded = Raster.Paint(size, Paint, inBands: true);

        Assert.Equal(whole.Info, banded.Info);
        // Skia's edge coverage depends a little on the clip, so an edge pixel may differ by a few steps; a band painted a row
        // off would move whole edges.
        var (expected, actual) = (whole.GetPixelSpan().ToArray(), banded.GetPixelSpan().ToArray());
        int worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 24, $"a channel differs by {worst}");
        Assert.Contains(actual, channel => channel != 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureWithARimHasTheSamePixelsInsideAndItsEdgesRepeatedAround(bool inBands)
    {
        var size = new Vector2(300, 700);
        using var plain = Raster.Paint(size, Paint, inBands);
        using var rimmed = Raster.Paint(size, Paint, inBands, rim: 2);

        Assert.Equal((plain.Width + 4, plain.Height + 4), (rimmed.Width, rimmed.Height));
        for (int y = 0; y < rimmed.Height; y++)
        {
            for (int x = 0; x < rimmed.Width; x++)
            {
                var (inX, inY) = (Math.Clamp(x - 2, 0, plain.Width - 1), Math.Clamp(y - 2, 0, plain.Height - 1));
                if (rimmed.GetPixel(x, y) != plain.GetPixel(inX, inY))
                    Assert.Fail($"({x}, {y}) is {rimmed.GetPixel(x, y)}, not {plain.GetPixel(inX, inY)}");
            }
        }
        Assert.Contains(rimmed.GetPixelSpan().ToArray(), channel => channel != 0);
    }
}
