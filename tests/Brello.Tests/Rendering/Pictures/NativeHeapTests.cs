using System.Runtime.InteropServices;
using Brello.Rendering.Pictures;

namespace Brello.Tests.Rendering.Pictures;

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
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Picture));

        long before = NativeHeap.Measure()!.Value.Mapped;
        var again = Marshal.AllocHGlobal(Picture);
        long during = NativeHeap.Measure()!.Value.Mapped;
        Marshal.FreeHGlobal(again);
        long after = NativeHeap.Measure()!.Value.Mapped;

        Assert.True(during - before >= Picture, $"mapped apart: {before} before, {during} while held");
        Assert.True(during - after >= Picture, $"mapped apart: {during} while held, {after} after");
    }
}
