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

    // Blocks freed between ones still held leave holes that the heap keeps, pages and all, until it is trimmed.
    [Fact]
    public void ATrimGivesBackThePagesOfHolesInTheHeap()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library is tuned.");
        NativeHeap.LimitArenas();
        const int Holes = 1000, Hole = 64 << 10;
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

        long before = ResidentKilobytes();
        NativeHeap.Trim();
        long after = ResidentKilobytes();

        Assert.True(before - after > Holes * Hole / 1024 / 2, $"resident: {before} KB before the trim, {after} KB after");
    }

    static long ResidentKilobytes() =>
        long.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:"))["VmRSS:".Length..].Trim().Split(' ')[0]);
}
