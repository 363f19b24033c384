using System.Runtime.InteropServices;

namespace Brello.Rendering.Gpu;

/// <summary>The few GL calls that the drawing layer does not wrap, through the entry points it has already loaded.</summary>
static unsafe class Gl
{
    public const int Texture2D = 0x0DE1;
    public const int Float = 0x1406;
    public const int UnsignedShort = 0x1403;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent16 = 0x81A5;
    public const int Rg = 0x8227;
    public const int Rg16 = 0x822C;
    public const int None = 0;

    static readonly nint Library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Gl).Assembly, null);

    public static void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type,
        void* pixels) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Entry("glTexImage2D"))(
            target, level, internalFormat, width, height, border, format, type, pixels);

    /// <summary>Copies pixels of the framebuffer bound for reading into the bound texture.</summary>
    public static void CopyTexSubImage2D(int target, int level, int left, int bottom, int fromLeft, int fromBottom, int width, int height) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Entry("glCopyTexSubImage2D"))(
            target, level, left, bottom, fromLeft, fromBottom, width, height);

    /// <summary>Sends what has been drawn on to be filled in, without waiting for it.</summary>
    public static void Flush() => ((delegate* unmanaged<void>)Entry("glFlush"))();

    public static void DrawBuffer(int buffer) => ((delegate* unmanaged<int, void>)Entry("glDrawBuffer"))(buffer);

    public static void ReadBuffer(int buffer) => ((delegate* unmanaged<int, void>)Entry("glReadBuffer"))(buffer);

    // The loader keeps each function in a pointer of its own, and it is set once a context exists.
    static nint Entry(string name)
    {
        nint entry = *(nint*)NativeLibrary.GetExport(Library, "glad_" + name);
        return entry != 0 ? entry : throw new InvalidOperationException($"The graphics driver has no {name}.");
    }
}
