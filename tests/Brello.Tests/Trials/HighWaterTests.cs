using System.Runtime.InteropServices;
using Brello.Playtest.Trials;

namespace Brello.Tests.Trials;

public sealed class HighWaterTests
{
    [Fact]
    public void AResetKeepsThePeakThatStoodBeforeIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux keeps a high-water mark that can be reset.");
        const int Size = 64 << 20;
        // Large enough to be mapped apart, so that freeing it hands its pages back at once.
        nint block = Marshal.AllocHGlobal(Size);
        for (int offset = 0; offset < Size; offset += Environment.SystemPageSize)
            Marshal.WriteByte(block, offset, 1);
        long held = HighWater.Resident();
        Marshal.FreeHGlobal(block);
        Assert.True(HighWater.Resident() < held - Size / 2, "the block's pages should have left");

        HighWater.At("after the block");
        HighWater.AfterFrame();

        // The kernel counts pages in batches a processor, so its two figures may part by a megabyte or so; a peak lost would be the block's.
        Assert.InRange(HighWater.Whole, held - (4 << 20), long.MaxValue);
        Assert.Contains("after the block", HighWater.Report());
    }
}
