using Brello.Rendering.Gpu;
using SkiaSharp;
using Svg.Skia;

namespace Brello.Rendering.Pictures;

/// <summary>
/// Pictures of SVG sprites, each at about the size it is shown. Reading and painting SVG happens on other threads. The
/// canvases' pictures are kept on shared pages; the world's few stand alone, drawn among its meshes, where a shared page would
/// save no change of texture.
/// </summary>
sealed class VectorPictures(Atlas atlas)
{
    readonly HashSet<VectorSprite> seen = [];
    readonly GpuCache<VectorSprite, SvgReading> parsed = new(framesToKeep: 3600);
    // A tour of many screens left every picture of each for a minute, 23 MB of them, where one screen's take 2 to 4; and
    // screens opened one after another each held the last's pictures beside their own until those had idled for two seconds.
    readonly GpuCache<(VectorSprite, float), AtlasEntry> textures = new(framesToKeep: 3600, texture => texture.Bytes, budget: 8 << 20, leastIdle: 10);
    readonly GpuCache<(VectorSprite, float), Surface> alone = new(framesToKeep: 3600);
    readonly Easel<(VectorSprite, float, bool Alone)> easel = new();

    // Pixels a frame may upload for pictures that nobody sees yet, such as those of a screen in its first faint frames, beyond
    // the first one: a screen that asked for all of its pictures at once got them all in its second frame, up to 1.6 million
    // pixels, which took 2 to 7 ms.
    const int UnseenPixelsPerFrame = 512 * 512;
    int unseenPixels;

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

    /// <summary>A texture of its own, for the world, painted now if need be.</summary>
    /// <param name="scale">Pixels to one unit of the sprite's natural size.</param>
    public Surface Get(VectorSprite sprite, float scale)
    {
        var key = (sprite, Raster.Step(scale));
        if (alone.Find(key) is { } texture)
            return texture;
        Start((sprite, key.Item2, true));
        return alone.Add(key, Raster.Upload(easel.Take((sprite, key.Item2, true), long.MaxValue)!, "vector"));
    }

    /// <summary>The picture, or null if it is still being painted at the deadline (a timestamp; the largest waits as long as it takes).</summary>
    /// <param name="unseen">Whether it cannot be seen yet, so that its upload may wait for a frame with fewer.</param>
    public AtlasEntry? Get(VectorSprite sprite, float scale, long deadline, bool unseen = false)
    {
        var key = (sprite, Raster.Step(scale));
        if (textures.Find(key) is not { } texture)
        {
            var painting = (sprite, key.Item2, false);
            Start(painting);
            if (unseen && unseenPixels > 0 && unseenPixels + Pixels(key) > UnseenPixelsPerFrame)
                return null;
            if (easel.Take(painting, deadline) is not { } pixels)
                return null;
            if (unseen)
                unseenPixels += pixels.Width * pixels.Height;
            texture = textures.Add(key, atlas.Place(pixels, "vector"));
        }
        seen.Add(sprite);
        return texture;
    }

    public void EndFrame()
    {
        unseenPixels = 0;
        parsed.EndFrame();
        alone.EndFrame();
        // Their pixels leave holes in the C heap, which keeps the pages until it is trimmed.
        if (textures.EndFrame() > 0)
            NativeHeap.TrimAside();
        NativeHeap.EndFrame();
    }

    void Start((VectorSprite Sprite, float Scale, bool Alone) key)
    {
        // A reading is made once and kept for every size, so the first painting of a sprite also reads it; others wait for it.
        var reading = parsed.Find(key.Sprite) ?? parsed.Add(key.Sprite, new SvgReading(key.Sprite.Svg));
        easel.Start(key, () => Paint(reading, key.Sprite, key.Scale, key.Alone ? 0 : Atlas.Rim));
    }

    static float Pixels((VectorSprite Sprite, float Scale) key)
    {
        var size = Size(key.Sprite, key.Scale);
        return size.X * size.Y;
    }

    static Vector2 Size(VectorSprite sprite, float scale) => Vector2.Round(sprite.Size * scale);

    static SKBitmap Paint(SvgReading reading, VectorSprite sprite, float scale, int rim)
    {
        var picture = reading.Picture;

        var size = Size(sprite, scale);
        // A read picture is only played back, which threads may do side by side.
        return Raster.Paint(size, canvas =>
        {
            canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }, inBands: true, rim);
    }
}
