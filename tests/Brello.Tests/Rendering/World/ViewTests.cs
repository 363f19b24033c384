using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class ViewTests
{
    // A unit box, seen along +z by a view 10 high: one at the top is in the top band alone, one across the middle in both.
    [Theory]
    [InlineData(4f, false, true)]
    [InlineData(0f, true, true)]
    [InlineData(-4f, true, false)]
    public void ABandSeesOnlyWhatReachesIntoIt(float height, bool inLower, bool inUpper)
    {
        var box = new Mesh([new(new Vector3(-0.5f), Vector3.UnitZ, 0xFFFFFFFF), new(new Vector3(0.5f), Vector3.UnitZ, 0xFFFFFFFF)], []);
        var view = new View(Vector3.Zero, Quaternion.Identity, new Vector2(5));
        var model = Matrix4x4.CreateTranslation(0, height, 0);

        Assert.True(view.Sees(box, model, out _));
        Assert.Equal((inLower, inUpper), (view.Sees(box, model, out _, (-1, 0)), view.Sees(box, model, out _, (0, 1))));
    }
}
