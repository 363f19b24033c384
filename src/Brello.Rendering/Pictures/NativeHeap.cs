using System.Runtime.InteropServices;

namespace Brello.Rendering.Pictures;

/// <summary>
/// The C heap, where the software renderer and Skia keep pixels. Each thread that paints would get an arena of its own, which
/// keeps what it once held; fewer arenas, trimmed now and then, hand freed pictures back to the system.
/// </summary>
static partial class NativeHeap
{
    const int ArenaMax = -8;
    const int MmapThreshold = -3;
    const int TrimThreshold = -1;
    const int Arenas = 2;
    // Not more often: trimmed as a frame began whenever pictures had left 4 MB of holes, a run of screens held no less at its
    // most, as each screen took the same pages up again, and its frames paid up to 6 ms a trim.
    const int FramesBetweenTrims = 1200;

    // Left to itself the C library raises this past the size of any block it has freed, so that a large picture let go once
    // is carved up for small ones and never returned; blocks this large are few and never made every frame.
    const int OwnMapping = 1 << 20;

    // Fixing the threshold above also fixes, at 128 KB, how much free space the top of the heap keeps before it is given back:
    // the software renderer's bins cross that every frame, and the heap shrank and grew again some eighty times a frame. At 16 MB
    // the top held 10 to 12 MB of nothing after the light turned and through a run of panels, all of it counted as held; at
    // 4 MB its top moved once in 300 frames of the largest picture. The trims below give back what stays free.
    const int KeptAtTop = 4 << 20;

    static int frames;
    static int trimming;

    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Try(() => mallopt(ArenaMax, Arenas));
        Try(() => mallopt(MmapThreshold, OwnMapping));
        Try(() => mallopt(TrimThreshold, KeptAtTop));
    }

    /// <summary>On another thread, since trimming a large heap takes a few milliseconds.</summary>
    public static void EndFrame()
    {
        if (++frames % FramesBetweenTrims == 0)
            TrimAside();
    }

    /// <summary>Trims on another thread, unless a trim is running already.</summary>
    public static void TrimAside()
    {
        if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref trimming, 1) == 0)
            Task.Run(() =>
            {
                Trim();
                Volatile.Write(ref trimming, 0);
            });
    }

    /// <summary>
    /// Gives back the free pages inside the heap, taking a few milliseconds: for the moments that add much at a stroke, before
    /// what they add is touched. While it runs, every other thread that asks the heap for memory waits, so it is best done
    /// where no others paint.
    /// </summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            Try(() => malloc_trim(0));
    }

    /// <summary>How the C heap's memory divides, or null where the C library cannot say.</summary>
    public static Usage? Measure()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = mallinfo2();
            return new Usage((long)info.Arena, (long)info.InUse, (long)info.Free, (long)info.Releasable, (long)info.Mapped, (long)info.MappedBlocks);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <param name="Arenas">Bytes that the arenas hold, in use or free.</param>
    /// <param name="AtTop">The free bytes at an arena's end, which it gives back by itself.</param>
    /// <param name="Mapped">Bytes of blocks that each have a mapping of their own.</param>
    public readonly record struct Usage(long Arenas, long InUse, long Free, long AtTop, long Mapped, long MappedBlocks)
    {
        public override string ToString() =>
            $"arenas {Arenas >> 20} MB, of which {InUse >> 20} in use and {Free >> 20} free ({AtTop >> 20} at the top), {Mapped >> 20} MB mapped apart in {MappedBlocks} blocks";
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

    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedBlocks, Mapped, MostMapped, FastFree, InUse, Free, Releasable;
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial MallInfo mallinfo2();
}
