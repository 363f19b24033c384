using Brello.Content.Models.Cats;
using Brello.Rendering.World;

namespace Brello.Tests.Rendering.World;

public class FrontFacesTests
{
    static readonly Vector3 AlongZ = Vector3.UnitZ;

    // Two triangles on one square, wound opposite ways: seen along +z with y up, the first runs anticlockwise on the screen.
    static Mesh TwoSided() => new(
        [
            new(new Vector3(0, 0, 0), Vector3.UnitZ, 0x80FFFFFF),
            new(new Vector3(1, 0, 0), Vector3.UnitZ, 0x80FFFFFF),
            new(new Vector3(0, 1, 0), Vector3.UnitZ, 0x80FFFFFF),
            new(new Vector3(1, 1, 0), Vector3.UnitZ, 0x80FFFFFF),
        ],
        [0, 1, 2, 1, 2, 3]);

    // The rasteriser culls by the winding on the screen, after any mirror in the model; so must the faces laid here.
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(-1f, 1)]
    public void KeepsTheFaceThatRunsAnticlockwiseOnTheScreen(float mirror, int first)
    {
        var faces = new FrontFaces();
        var model = Matrix4x4.CreateScale(mirror * 2, 2, 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        faces.Add(TwoSided(), model, Color.White);
        faces.Lay(AlongZ);

        Assert.Equal(3, faces.IndexCount);
        Assert.Equal(3, faces.VertexCount);
        for (int corner = 0; corner < 3; corner++)
            Assert.Equal(Vector3.Transform(TwoSided().Vertices[first + corner].Position, model), faces.Vertices[faces.Indices[corner]].Position);
    }

    [Fact]
    public void LaysEachCornerOnceAndCountsOnFromWhatWasLaidBefore()
    {
        var square = new Mesh(TwoSided().Vertices, [0, 1, 2, 2, 1, 3]);
        var faces = new FrontFaces();
        faces.Add(square, Matrix4x4.Identity, Color.White);
        faces.Add(square, Matrix4x4.CreateTranslation(0, 0, 1), new Color(0.5f, 1, 1));
        faces.Lay(AlongZ);

        Assert.Equal(8, faces.VertexCount);
        Assert.Equal([0, 1, 2, 2, 1, 3, 4, 5, 6, 6, 5, 7], faces.Indices.ToArray());
        // The tint is carried in the colour, and the glow in its alpha stays.
        Assert.Equal(0x80FFFF80u, faces.Vertices[4].Color);
        Assert.Equal(new Vector3(0, 1, 1), faces.Vertices[6].Position);
    }

    // Against the faces' own windings in the world, under turns, squashes and mirrors such as a posed cat's parts have.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(30f, 140f, 10f, 1.2f, 0.8f)]
    [InlineData(-45f, 200f, -20f, -1f, 1f)]
    [InlineData(60f, 75f, 0f, 1f, 0.5f)]
    public void KeepsJustTheFacesThatLookAlongTheViewInTheWorld(float pitch, float yaw, float roll, float width, float height)
    {
        var head = CatBody.Head(CatLook.Named("calico"));
        var model = Matrix4x4.CreateScale(width, height, 1) * Matrix4x4.CreateFromYawPitchRoll(yaw * Maths.Radians, pitch * Maths.Radians,
            roll * Maths.Radians) * Matrix4x4.CreateTranslation(1, 2, 3);
        var forward = Vector3.Normalize(new Vector3(0, -0.6f, 1));
        var faces = new FrontFaces();
        faces.Add(head, model, Color.White);
        faces.Lay(forward);

        var expected = new List<Vector3>();
        var used = new HashSet<int>();
        for (int i = 0; i < head.Indices.Length; i += 3)
        {
            var (a, b, c) = (World(i), World(i + 1), World(i + 2));
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), forward) < 0)
                continue;
            expected.AddRange([a, b, c]);
            used.UnionWith(head.Indices[i..(i + 3)]);
        }
        var laid = faces.Indices.ToArray().Select(index => faces.Vertices[index].Position).ToList();
        Assert.InRange(expected.Count, head.Indices.Length / 4, head.Indices.Length * 3 / 4);
        Assert.Equal(expected.Count, laid.Count);
        Assert.All(expected.Zip(laid), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f));
        Assert.Equal(used.Count, faces.VertexCount);

        Vector3 World(int corner) => Vector3.Transform(head.Vertices[head.Indices[corner]].Position, model);
    }

    // Enough meshes to be laid on several threads: each must land where it would have alone, in the order they came.
    [Fact]
    public void LaysManyMeshesAsEachAloneInTheOrderTheyCame()
    {
        Mesh[] meshes = [CatBody.Head(CatLook.Named("calico")), CatBody.Torso(CatLook.Named("calico")), TwoSided()];
        var forward = Vector3.Normalize(new Vector3(0.2f, -0.6f, 1));
        var all = new FrontFaces();
        var expected = new List<(Vector3 Position, uint Color)>();
        for (int i = 0; i < 60; i++)
        {
            var (mesh, model, tint) = (meshes[i % 3], Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(i, 0, 0),
                i % 2 == 0 ? Color.White : new Color(0.5f, 0.8f, 1));
            all.Add(mesh, model, tint);
            var alone = new FrontFaces();
            alone.Add(mesh, model, tint);
            alone.Lay(forward);
            expected.AddRange(alone.Indices.ToArray().Select(index => (alone.Vertices[index].Position, alone.Vertices[index].Color)));
        }
        all.Lay(forward);

        Assert.Equal(expected, all.Indices.ToArray().Select(index => (all.Vertices[index].Position, all.Vertices[index].Color)));
        all.Clear();
        all.Lay(forward);
        Assert.Equal(0, all.IndexCount);
    }
}
