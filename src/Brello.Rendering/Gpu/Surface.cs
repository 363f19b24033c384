using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brello.Rendering.Gpu;

/// <summary>A texture, perhaps one that can be drawn into. Its bottom row comes first, so v runs up like everything else.</summary>
sealed unsafe class Surface : IDisposable
{
    const uint ReadTarget = 0x8CA8;
    const int ColorBit = 0x4000;
    const int DepthBit = 0x100;

    static readonly Dictionary<string, (int Count, long Bytes)> live = [];

    // The software rasteriser keeps each of its idle batches bound to the framebuffer it last drew into, until that batch is next
    // used; and it uses again only as many as were once in flight together, so that a freed target's pixels can stay with one of
    // them for good: a run of panels ended with 30 MB of the world's pictures at twice the size still held after the fall to
    // once. Batches sent one after another while the frame's own are still being filled each take an idle one, so enough of
    // them leave none bound to what was freed; 32 left some.
    const int IdleBatches = 64;
    // Sent all at once behind a frame's own pixels, the run waited for them once the rasteriser held the most batches it makes:
    // 10-39 ms on the main thread under load. A quarter of it behind each of four frames mostly took under a millisecond a frame,
    // a few at worst, and let go as much.
    const int BatchesAFrame = IdleBatches / 4;
    // Each batch costs the rasteriser's threads a meeting, so this waits for as much freed as the sun's two targets, which go at
    // dusk: kept until they came back at dawn, they stood beside the new ones, and the day's most held rose by 10 MB. The world's
    // pictures come and go as the window's size or the scenes change.
    const long WorthLettingGo = 8 << 20;
    static Surface? placeholder;
    static long freedTargets;
    static int batchesLeft;

    readonly uint framebuffer;
    string kind = "";
    long bytes;

    /// <summary>A blank texture to draw into.</summary>
    /// <param name="depth">Gives it depths as well, in <see cref="Depth"/>; the framebuffer frees them with itself.</param>
    /// <param name="kind">What it is drawn for, as the memory report names it.</param>
    public Surface(int width, int height, bool depth = false, PixelFormat format = PixelFormat.UncompressedR8G8B8A8, string kind = "target")
        : this(null, width, height, format)
    {
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            Depth = ShortDepths(width, height);
            Rlgl.FramebufferAttach(framebuffer, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        long colours = format == PixelFormat.UncompressedR16G16B16A16 ? 8 : 4;
        Track(depth ? kind + " with depth" : kind, width * height * (colours + (depth ? 2 : 0)));
    }

    /// <summary>A target that draws into the colours of another, with depths of its own: for a picture whose colours are needed
    /// only until they are copied elsewhere, so that the other can take them over.</summary>
    public static Surface WithColoursOf(Surface other) => new(other);

    Surface(Surface other) : this(other.Texture, other.Width, other.Height, PixelFormat.UncompressedR8G8B8A8)
    {
        ColoursOf = other;
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Depth = ShortDepths(Width, Height);
        Rlgl.FramebufferAttach(framebuffer, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Track("depth beside shared colours", Width * Height * 2L);
    }

    /// <param name="kind">What the pixels are, as the memory report names them.</param>
    public Surface(void* pixels, int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8, string kind = "pixels")
        : this(Rlgl.LoadTexture(pixels, width, height, format, 1), width, height, format)
    {
        if (pixels != null)
            Track(kind, width * height * 4L);
    }

    Surface(uint texture, int width, int height, PixelFormat format)
    {
        (Texture, Width, Height) = (texture, width, height);
        var described = new Texture2D { Id = Texture, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(described, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(described, TextureWrap.Clamp);
    }

    Surface(uint texture, int width, int height, FramebufferAttachType attachment)
        : this(texture, width, height, PixelFormat.UncompressedR32)
    {
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, Texture, attachment, FramebufferAttachTextureType.Texture2D, 0);
        if (attachment == FramebufferAttachType.Depth)
        {
            // Nothing but depth is drawn, and a target without colour must say so to be complete.
            Rlgl.EnableFramebuffer(framebuffer);
            Gl.DrawBuffer(Gl.None);
            Gl.ReadBuffer(Gl.None);
            Rlgl.DisableFramebuffer();
        }
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException("The graphics driver cannot draw into this kind of texture.");
        bool depthOnly = attachment == FramebufferAttachType.Depth;
        Track(depthOnly ? "depth" : "two shorts", width * height * (depthOnly ? 2L : 4L));
    }

    /// <summary>A texture of this size that is never drawn into, only copied into by <see cref="CopyColorsInto"/>.</summary>
    public static Surface Blank(int width, int height, string kind)
    {
        var blank = new Surface(null, width, height);
        blank.Track(kind, width * height * 4L);
        return blank;
    }

    /// <summary>Copies the colours into a texture of the same size. It waits until they are drawn, and costs a copy of the pixels.</summary>
    public void CopyColorsInto(Surface plain)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadTarget, framebuffer);
        Rlgl.EnableTexture(plain.Texture);
        Gl.CopyTexSubImage2D(Gl.Texture2D, 0, 0, 0, 0, 0, Width, Height);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>A target that keeps only depth, which its texture then holds.</summary>
    public static Surface DepthOnly(int width, int height) => new(ShortDepths(width, height), width, height, FramebufferAttachType.Depth);

    /// <summary>
    /// A texture of depths in 16 bits: the drawing layer leaves the driver to choose, and it takes 32. Every target with depths
    /// has this one format, since the driver builds a program apart for each format of depth it is drawn into, and a first draw
    /// into the other took 80-145 ms. Seen without perspective across twice the camera's reach, a step of depth is some 0.005
    /// world units everywhere.
    /// </summary>
    static uint ShortDepths(int width, int height)
    {
        uint texture = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent16, width, height, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
        Rlgl.DisableTexture();
        return texture;
    }

    /// <summary>A target of two channels of 16 bits from 0 to 1, which the drawing layer's own formats lack.</summary>
    public static Surface TwoShorts(int width, int height)
    {
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR32, 1);
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rg16, width, height, 0, Gl.Rg, Gl.UnsignedShort, null);
        Rlgl.DisableTexture();
        return new Surface(texture, width, height, FramebufferAttachType.ColorChannel0);
    }

    /// <summary>What the textures alive now hold, by kind, as the driver would need to keep them.</summary>
    public static string Report()
    {
        lock (live)
            return string.Join(", ", live.OrderByDescending(pair => pair.Value.Bytes).Select(pair => $"{pair.Key} {pair.Value.Count}: {pair.Value.Bytes >> 20} MB"));
    }

    /// <summary>What the textures alive now hold, in all.</summary>
    public static long LiveBytes
    {
        get
        {
            lock (live)
                return live.Values.Sum(kind => kind.Bytes);
        }
    }

    public uint Texture { get; }

    /// <summary>The surface whose colours this draws into, which frees them; null if they are its own.</summary>
    public Surface? ColoursOf { get; }

    /// <summary>The texture of depths, if it has one beside its colours.</summary>
    public uint Depth { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>What the driver keeps of it, as the memory report counts it.</summary>
    public long Bytes => bytes;

    /// <summary>Makes this the target of drawing, and clears it.</summary>
    public void Begin(Color clear)
    {
        Resume();
        Clear(clear);
    }

    /// <summary>Makes this the target of drawing again, with what it holds.</summary>
    public void Resume()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Makes this the target of drawing, starting from the colours and depths of another of its size.</summary>
    public void BeginFrom(Surface source)
    {
        source.CopyTo(framebuffer, Vector2.Zero, ColorBit | DepthBit);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies the colours to the window, pixel for pixel.</summary>
    public void CopyToWindow(Vector2 corner) => CopyTo(0, corner, ColorBit);

    public static void Clear(Color color)
    {
        uint packed = color.Packed;
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Clears only this part of the target, in its pixels.</summary>
    public static void Clear(Color color, Rect part)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)part.Min.X, (int)part.Min.Y, (int)part.Width, (int)part.Height);
        Clear(color);
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        // Portraits, painted often, are left out.
        if (framebuffer != 0 && bytes > 1 << 20)
            freedTargets += bytes;
        if (bytes > 0)
            Tally(kind, -bytes, -1);
        bytes = 0;
        if (ColoursOf == null)
            Rlgl.UnloadTexture(Texture);
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
    }

    /// <summary>
    /// Once large targets have been freed, unbinds the rasteriser's idle batches from them, so that their memory goes: a part of
    /// the run with each call, one a frame, after the frame is sent. It leaves the window as the target of drawing, with the
    /// viewport of the placeholder.
    /// </summary>
    /// <returns>Whether it sent anything.</returns>
    public static bool LetGoOfFreed()
    {
        if (batchesLeft == 0)
        {
            if (freedTargets < WorthLettingGo)
                return false;
            (freedTargets, batchesLeft) = (0, IdleBatches);
            LettingGo = (LettingGo.Runs + 1, 0);
        }

        placeholder ??= new Surface(16, 16, kind: "placeholder");
        long start = Stopwatch.GetTimestamp();
        int batches = Math.Min(BatchesAFrame, batchesLeft);
        for (int i = 0; i < batches; i++)
        {
            placeholder.Begin(default);
            Gl.Flush();
        }
        Rlgl.DisableFramebuffer();
        batchesLeft -= batches;
        LettingGo = LettingGo with { LastMs = Math.Max(LettingGo.LastMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds) };
        return true;
    }

    /// <summary>
    /// How many runs of idle batches were begun, and the longest that one frame of the last run took to send. Once the rasteriser
    /// holds the most batches it makes, each waits for the first to be filled, so that sending takes milliseconds rather than a
    /// fraction of one: from then on it fills what it is sent one batch at a time, which keeps less memory and takes longer.
    /// </summary>
    public static (int Runs, double LastMs) LettingGo { get; private set; }

    void Track(string named, long size)
    {
        (kind, bytes) = (named, size);
        Tally(named, size, 1);
    }

    static void Tally(string kind, long bytes, int count)
    {
        lock (live)
        {
            var (before, total) = live.GetValueOrDefault(kind);
            live[kind] = (before + count, total + bytes);
        }
    }

    // The binding declares this function without its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int fromLeft, int fromBottom, int fromRight, int fromTop, int left,
        int bottom, int right, int top, int buffers);

    void CopyTo(uint target, Vector2 corner, int buffers)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target);
        Rlgl.BindFramebuffer(ReadTarget, framebuffer);
        BlitFramebuffer(0, 0, Width, Height, (int)corner.X, (int)corner.Y, (int)corner.X + Width, (int)corner.Y + Height, buffers);
        Rlgl.EnableFramebuffer(target);
    }
}
