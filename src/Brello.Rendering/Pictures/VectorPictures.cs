using Brello.Rendering.Gpu;
using SkiaSharp;
using Svg.Skia;

namespace Brello.Rendering.Pictures;

/// <summary>Textures of SVG sprites, each at about the size it is shown. Reading and painting SVG happens on other threads.</summary>
sealed class VectorPictures
{
    readonly HashSet<VectorSprite> seen = [];
    readonly GpuCache<VectorSprite, SvgReading> parsed = new(framesToKeep: 3600);
    readonly GpuCache<(VectorSprite, float), Surface> textures = new(framesToKeep: 3600);
    readonly Easel<(VectorSprite, float)> easel = new();

    /// <summary>
    /// The SVG reader is slow to wake, so it is woken on another thread while the window opens. Pictures are painted on many
    /// threads, so the C heap is told first to share its arenas among them.
    /// </summary>
    public static void WarmUp()
    {
        NativeHeap.LimitArenas();
        Task.Run(Wake);
    }

    static void Wake()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2">
              <rect width="1" height="1" rx="1"/><path d="M0 0Q1 1 2 0" stroke="#000"/>
            </svg>
            """);
    }

    public bool HasSeen(VectorSprite sprite) => seen.Contains(sprite);

    /// <param name="scale">Pixels to one unit of the sprite's natural size.</param>
    public Surface Get(VectorSprite sprite, float scale) => Get(sprite, scale, long.MaxValue)!;

    /// <summary>The texture, or null if it is still being painted at the deadline (a timestamp; the largest waits as long as it takes).</summary>
    public Surface? Get(VectorSprite sprite, float scale, long deadline)
    {
        var key = (sprite, Raster.Step(scale));
        if (textures.Find(key) is not { } texture)
        {
            Start(key);
            if (easel.Take(key, deadline) is not { } pixels)
                return null;
            texture = textures.Add(key, Raster.Upload(pixels, "vector"));
        }
        seen.Add(sprite);
        return texture;
    }

    public void EndFrame()
    {
        parsed.EndFrame();
        textures.EndFrame();
        NativeHeap.EndFrame();
    }

    void Start((VectorSprite Sprite, float Scale) key)
    {
        // A reading is made once and kept for every size, so the first painting of a sprite also reads it; others wait for it.
        var reading = parsed.Find(key.Sprite) ?? parsed.Add(key.Sprite, new SvgReading(key.Sprite.Svg));
        easel.Start(key, () => Paint(reading, key.Sprite, key.Scale));
    }

    static SKBitmap Paint(SvgReading reading, VectorSprite sprite, float scale)
    {
        var picture = reading.Picture;

        var size = Vector2.Round(sprite.Size * scale);
        // A read picture is only played back, which threads may do side by side.
        return Raster.Paint(size, canvas =>
        {
            canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }, inBands: true);
    }
}
