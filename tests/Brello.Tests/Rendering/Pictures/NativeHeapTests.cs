using System.Runtime.InteropServices;
using Brello.Rendering.Pictures;

namespace Brello.Tests.Rendering.Pictures;

// Alone: what it measures is the whole process's, which tests beside it allocate into.
[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
[Collection(nameof(NativeHeapTests))]
public class NativeHeapTests
{
    // Larger than the free space the heap may keep at its top, which a block of any size is taken from first.
    const int Picture = 24 << 20;

    // Left to itself the C library would put the second block in its arena once the first had been freed, and keep its pages.
    [Fact]
    public void ALargeBlockFreedAndMadeAgainHasAMappingOfItsOwn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library is tuned.");
        NativeHeap.LimitArenas();
        var taken = TakeFreeSpace();
        try
        {
            Marshal.FreeHGlobal(Marshal.AllocHGlobal(Picture));

            long before = NativeHeap.Measure()!.Value.Mapped;
            var again = Marshal.AllocHGlobal(Picture);
            long during = NativeHeap.Measure()!.Value.Mapped;
            Marshal.FreeHGlobal(again);
            long after = NativeHeap.Measure()!.Value.Mapped;

            Assert.True(during - before >= Picture, $"mapped apart: {before} before, {during} while held");
            Assert.True(during - after >= Picture, $"mapped apart: {during} while held, {after} after");
        }
        finally
        {
            taken.ForEach(Marshal.FreeHGlobal);
        }
    }

    // Tests running beside this one may have left a free block as large as a picture, which the heap rightly cuts a block from
    // first: such blocks are taken, untouched, until one comes mapped apart.
    static List<nint> TakeFreeSpace()
    {
        var taken = new List<nint>();
        for (int tries = 0; tries < 16; tries++)
        {
            long before = NativeHeap.Measure()!.Value.Mapped;
            taken.Add(Marshal.AllocHGlobal(Picture));
            if (NativeHeap.Measure()!.Value.Mapped - before >= Picture)
                break;
        }
        Marshal.FreeHGlobal(taken[^1]);
        taken.RemoveAt(taken.Count - 1);
        return taken;
    }

    // Held to the end, so that the holes never run together into one free block that a large one could later be cut from.
    static readonly List<nint> Walls = [];

    // Blocks freed between ones still held leave holes that the heap keeps, pages and all, until it is trimmed. The holes' own
    // pages are counted rather than the process's, which threads left running by other tests allocate into meanwhile. A trim
    // that an earlier test's frames queued on another thread may still run and give the holes back first; then the heap is
    // holed afresh and measured again.
    [Fact]
    public void ATrimGivesBackThePagesOfHolesInTheHeap()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library is tuned.");
        NativeHeap.LimitArenas();
        const int Holes = 1000, Hole = 64 << 10, Tries = 5;
        var seen = new List<string>();
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var freed = new nint[Holes];
            for (int i = 0; i < Holes; i++)
            {
                freed[i] = Marshal.AllocHGlobal(Hole);
                for (int page = 0; page < Hole; page += 4096)
                    Marshal.WriteByte(freed[i], page, 1);
                Walls.Add(Marshal.AllocHGlobal(64));
            }
            foreach (var block in freed)
                Marshal.FreeHGlobal(block);

            long inside = freed.Sum(block => PagesInside(block, Hole).Count);
            long before = ResidentPages(freed, Hole);
            if (before <= inside * 3 / 4)
            {
                seen.Add($"{before} of {inside}");
                continue;
            }
            NativeHeap.Trim();
            long after = ResidentPages(freed, Hole);
            Assert.True(after < inside / 4, $"{after} of the holes' {inside} pages resident after the trim, {before} before");
            return;
        }
        Assert.Fail($"the holes' pages were given back before the trim in every try: resident {string.Join(", ", seen)}");
    }

    // The whole pages that lie inside a block, which a trim may give back.
    static (nint Start, int Count) PagesInside(nint block, int length)
    {
        long start = (block + 4095) & ~4095L, end = (block + length) & ~4095L;
        return ((nint)start, (int)((end - start) / 4096));
    }

    static long ResidentPages(nint[] blocks, int length)
    {
        long resident = 0;
        var pages = new byte[length / 4096];
        foreach (var block in blocks)
        {
            var (start, count) = PagesInside(block, length);
            Assert.Equal(0, mincore(start, (nuint)(count * 4096), pages));
            for (int page = 0; page < count; page++)
                resident += pages[page] & 1;
        }
        return resident;
    }

    [DllImport("libc")]
    static extern int mincore(nint start, nuint length, [Out] byte[] vector);
}
