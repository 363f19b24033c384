using Brello.Rendering.Pictures;

namespace Brello.Tests.Rendering.Pictures;

public sealed class ModelPicturesTests
{
    // A portrait is never stretched by more than about a sixth, nor painted with more than half as many pixels again to a side as
    // it shows, between the smallest size and the largest.
    [Fact]
    public void APortraitIsPaintedCloseToTheSizeShown()
    {
        for (float pixels = 1; pixels <= 700; pixels += 0.5f)
        {
            int size = ModelPictures.SizeFor(pixels);
            Assert.True(size * 1.175f >= Math.Min(pixels, 512 * 1.175f), $"{pixels} pixels painted at {size}");
            Assert.True(size <= Math.Max(32, pixels * 1.5f), $"{pixels} pixels painted at {size}");
        }
    }
}
