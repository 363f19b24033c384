using System.Runtime.InteropServices;

namespace Brello.Rendering.Pictures;

/// <summary>
/// The C heap, where the software renderer and Skia keep pixels. Each thread that paints would get an arena of its own, which
/// keeps what it once held; fewer arenas, trimmed now and then, hand freed pictures back to the system.
/// </summary>
static partial class NativeHeap
{
    const int ArenaMax = -8;
    const int Arenas = 2;
    const int FramesBetweenTrims = 1200;

    static int frames;

    public static void LimitArenas()
    {
        if (OperatingSystem.IsLinux())
            Try(() => mallopt(ArenaMax, Arenas));
    }

    /// <summary>On another thread, since trimming a large heap takes a few milliseconds.</summary>
    public static void EndFrame()
    {
        if (OperatingSystem.IsLinux() && ++frames % FramesBetweenTrims == 0)
            Task.Run(() => Try(() => malloc_trim(0)));
    }

    // Another C library may lack these; the game then only keeps more memory.
    static void Try(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
