using Brello.Rendering.Gpu;
using Svg.Skia;

namespace Brello.Rendering.Pictures;

/// <summary>Textures of SVG sprites, each at about the size it is shown.</summary>
sealed class VectorPictures
{
    readonly HashSet<VectorSprite> seen = [];
    readonly GpuCache<VectorSprite, SKSvg> parsed = new(framesToKeep: 3600);
    readonly GpuCache<(VectorSprite, float), Surface> textures = new(framesToKeep: 3600);

    /// <summary>The SVG reader is slow to wake, so it is woken on another thread while the window opens.</summary>
    public static void WarmUp() => Task.Run(() =>
    {
        using var svg = new SKSvg();
        svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2">
              <rect width="1" height="1" rx="1"/><path d="M0 0Q1 1 2 0" stroke="#000"/>
            </svg>
            """);
    });

    public bool HasSeen(VectorSprite sprite) => seen.Contains(sprite);

    /// <param name="scale">Pixels to one unit of the sprite's natural size.</param>
    public Surface Get(VectorSprite sprite, float scale)
    {
        seen.Add(sprite);
        scale = Raster.Step(scale);
        return textures.Find((sprite, scale)) ?? textures.Add((sprite, scale), Paint(sprite, scale));
    }

    public void EndFrame()
    {
        parsed.EndFrame();
        textures.EndFrame();
    }

    Surface Paint(VectorSprite sprite, float scale)
    {
        if (parsed.Find(sprite) is not { } svg)
            (svg = parsed.Add(sprite, new SKSvg())).FromSvg(sprite.Svg);

        var size = Vector2.Round(sprite.Size * scale);
        return Raster.Paint(size, canvas =>
        {
            canvas.Scale(size.X / svg.Picture!.CullRect.Width, size.Y / svg.Picture.CullRect.Height);
            canvas.DrawPicture(svg.Picture);
        });
    }
}
