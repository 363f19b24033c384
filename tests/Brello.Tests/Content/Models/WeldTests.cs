namespace Brello.Tests.Content.Models;

public class WeldTests
{
    static readonly Color Red = 0xC0392B, Blue = 0x2E86C1;

    static void Twice(MeshBuilder b, Color first, Color second)
    {
        b.Ball((0, 1, 0), (0.5, 0.6, 0.5), first, sides: 12);
        b.Ball((0, 1, 0), (0.5, 0.6, 0.5), second, sides: 12);
    }

    // A ball meets itself at its poles and seam, so welding is what makes its corners one.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AlikeCornersBecomeOneAndOthersStayApart(bool otherColour, int times)
    {
        var once = MeshBuilder.Make(b => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12));
        var twice = MeshBuilder.Make(b => Twice(b, Red, otherColour ? Blue : Red));

        Assert.Equal(times * once.Vertices.Length, twice.Vertices.Length);
        Assert.Equal(2 * once.Indices.Length, twice.Indices.Length);
        Assert.Equal(twice.Vertices.Length, twice.Vertices.Distinct().Count());
        AreNumberedAsFirstUsed(twice);
    }

    [Fact]
    public void CornersThatSwayDifferentlyStayApartWithTheirOwnSway()
    {
        var b = new MeshBuilder();
        b.Box((0, -1, 0), (1, 1, 1), Blue);
        using (b.Swaying(10, 0.5f))
            b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12);
        using (b.Swaying(20, 0.5f))
            b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12);
        var (still, swaying) = b.BuildApart();

        var once = MeshBuilder.Make(b => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12));
        Assert.NotNull(swaying);
        Assert.Equal(2 * once.Vertices.Length, swaying.Vertices.Length);
        Assert.Equal(swaying.Vertices.Length, swaying.Sways!.Length);
        Assert.Equal([10f, 20f], swaying.Sways.Select(sway => sway.Lean).Distinct().Order());
        Assert.Null(still.Sways);
        AreNumberedAsFirstUsed(swaying);
        AreNumberedAsFirstUsed(still);
    }

    static void AreNumberedAsFirstUsed(Mesh mesh)
    {
        int next = 0;
        foreach (int index in mesh.Indices)
        {
            Assert.True(index <= next, $"Corner {index} is used before corner {next}.");
            next = Math.Max(next, index + 1);
        }
        Assert.Equal(mesh.Vertices.Length, next);
    }
}
