using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class ViewTests
{
    // A unit box, seen along +z by a view 10 high: one at the top is in the top band alone, one across the middle in both; and
    // likewise across, for the strips at the sides.
    [Theory]
    [InlineData(4f, false, true)]
    [InlineData(0f, true, true)]
    [InlineData(-4f, true, false)]
    public void APartSeesOnlyWhatReachesIntoIt(float at, bool inLower, bool inUpper)
    {
        var box = new Mesh([new(new Vector3(-0.5f), Vector3.UnitZ, 0xFFFFFFFF), new(new Vector3(0.5f), Vector3.UnitZ, 0xFFFFFFFF)], []);
        var view = new View(Vector3.Zero, Quaternion.Identity, new Vector2(5));
        Rect Part(float lowX, float lowY, float highX, float highY) => new(new Vector2(lowX, lowY), new Vector2(highX, highY));

        var up = Matrix4x4.CreateTranslation(0, at, 0);
        Assert.True(view.Sees(box, up, out _));
        Assert.Equal((inLower, inUpper), (view.Sees(box, up, out _, Part(-1, -1, 1, 0)), view.Sees(box, up, out _, Part(-1, 0, 1, 1))));
        var across = Matrix4x4.CreateTranslation(at, 0, 0);
        Assert.Equal((inLower, inUpper), (view.Sees(box, across, out _, Part(-1, -1, 0, 1)), view.Sees(box, across, out _, Part(0, -1, 1, 1))));
    }
}
