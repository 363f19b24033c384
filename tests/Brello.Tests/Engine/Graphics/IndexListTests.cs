/*
 * Checks that a mesh's indices read back unchanged by item, range and enumeration, whether kept in
 * 16 bits or wider, and that the narrow view is there only for the narrow form.
 */
namespace Brello.Tests.Engine.Graphics;

public sealed class IndexListTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(IndexList.MostNarrowCorners, true)]
    [InlineData(IndexList.MostNarrowCorners + 1, false)]
    public void EveryNumberReadsBackAsGivenHoweverItIsKept(int corners, bool narrow)
    {
        // The last corner is named, where a 16-bit number would wrap round to the first.
        int[] given = [0, corners - 1, corners / 2, corners - 1, 1, 0];
        // With 3 corners the list is 0, 2, 1, 2, 1, 0.
        var mesh = new Mesh(new Vertex[corners], given);

        Assert.Equal(narrow, mesh.Indices.IsNarrow);
        Assert.Equal(given.Length, mesh.Indices.Length);
        Assert.Equal(given, Enumerable.Range(0, given.Length).Select(i => mesh.Indices[i]));
        Assert.Equal(given, mesh.Indices);
        Assert.Equal(given[2..5], mesh.Indices[2..5]);
        if (narrow)
            Assert.Equal(given, mesh.Indices.Narrow.ToArray().Select(index => (int)index));
        else
            Assert.Throws<InvalidOperationException>(() => mesh.Indices.Narrow.Length);
    }

    [Fact]
    public void ANumberPastSixteenBitsInAMeshOfFewCornersIsRefusedRatherThanWrapped()
    {
        // 65,536 cut to 16 bits is 0, a valid corner, so a wrap would draw a wrong triangle
        // without any error.
        Assert.Throws<OverflowException>(() => new Mesh(new Vertex[3], [0, 1, ushort.MaxValue + 1]));
    }
}
