using System.Runtime.InteropServices;

namespace Brello.Rendering.Gpu;

/// <summary>A texture, perhaps one that can be drawn into. Its bottom row comes first, so v runs up like everything else.</summary>
sealed unsafe class Surface : IDisposable
{
    const uint ReadTarget = 0x8CA8;
    const int ColorBit = 0x4000;
    const int DepthBit = 0x100;

    readonly uint framebuffer;

    /// <summary>A blank texture to draw into.</summary>
    public Surface(int width, int height, bool depth = false, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
        : this(null, width, height, format)
    {
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
            Rlgl.FramebufferAttach(framebuffer, Rlgl.LoadTextureDepth(width, height, true), FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public Surface(void* pixels, int width, int height, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        (Width, Height) = (width, height);
        Texture = Rlgl.LoadTexture(pixels, width, height, format, 1);
        var texture = new Texture2D { Id = Texture, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public uint Texture { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Makes this the target of drawing, and clears it.</summary>
    public void Begin(Color clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
        Clear(clear);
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

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture);
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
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
