using System.Runtime.InteropServices;

namespace Brello.Content.Models;

/// <summary>
/// Builds one mesh out of rounded, coloured shapes. Models stand on y = 0 and face +z; a cat is about 2 high.
/// Triangles are wound to agree with their normals, so shapes can be mirrored freely.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>For loops over left and right.</summary>
    public static readonly int[] Sides = [-1, 1];

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    List<Sway>? sways;
    Pen pen = new(Matrix4x4.Identity, Matrix4x4.Identity, 0, null);

    public bool IsEmpty => indices.Count == 0;

    /// <summary>Multiplies the number of sides that round shapes get.</summary>
    double Detail { get; init; } = 1;

    /// <summary>The most pixels to a unit that the form is shown at, where that is known: a small round shape then gets no more
    /// sides than can be told apart there.</summary>
    double? ShownAtMost { get; init; }

    /// <summary>The drawing may be run again later, for the mesh's coarse and fine forms.</summary>
    public static Mesh Make(Action<MeshBuilder> draw)
    {
        var usual = Drawn(1).Build();
        return usual.WithForms(() => Drawn(0.4, Mesh.CoarseBelow).Build(), () => Drawn(2).Build());

        MeshBuilder Drawn(double detail, double? shownAtMost = null)
        {
            var builder = new MeshBuilder { Detail = detail, ShownAtMost = shownAtMost };
            draw(builder);
            return builder;
        }
    }

    /// <summary>All that was drawn, at rest; only <see cref="BuildApart"/> keeps how parts sway.</summary>
    public Mesh Build() => Welded(vertices, indices, null).Mesh;

    /// <summary>
    /// One corner for all the corners that are alike, as where a round shape meets itself at a pole or a seam, and none that no
    /// triangle uses: the picture is the same, and the vertex work, which a software rasteriser does on one thread, a third less.
    /// Corners are numbered as the triangles first use them, so that a run of triangles still uses a narrow window of them.
    /// </summary>
    /// <remarks>
    /// The tables are sized once for every corner drawn, and keyed by the corner alone where nothing sways: grown step by step,
    /// with a sway in every key, they cost several times the mesh they made, and growing a bar allocated a third more.
    /// </remarks>
    static (Mesh Mesh, List<Sway>? Sways) Welded(List<Vertex> vertices, IReadOnlyList<int> indices, List<Sway>? sways)
    {
        int most = Math.Min(vertices.Count, indices.Count);
        var kept = new List<Vertex>(most);
        var welded = new int[indices.Count];
        if (sways is null)
        {
            var known = new Dictionary<Vertex, int>(most);
            for (int i = 0; i < indices.Count; i++)
                welded[i] = Weld(known, vertices[indices[i]], vertices[indices[i]], kept);
            return (new Mesh([.. kept], welded), null);
        }

        var keptSways = new List<Sway>(most);
        var swaying = new Dictionary<(Vertex, Sway), int>(most);
        for (int i = 0; i < indices.Count; i++)
        {
            int index = indices[i];
            int before = kept.Count;
            welded[i] = Weld(swaying, (vertices[index], sways[index]), vertices[index], kept);
            if (kept.Count > before)
                keptSways.Add(sways[index]);
        }
        return (new Mesh([.. kept], welded), keptSways);
    }

    /// <summary>The number of the corner kept for this key, keeping the corner first if it is the key's first.</summary>
    static int Weld<TKey>(Dictionary<TKey, int> known, TKey key, Vertex corner, List<Vertex> kept) where TKey : notnull
    {
        ref int at = ref CollectionsMarshal.GetValueRefOrAddDefault(known, key, out bool found);
        if (!found)
        {
            at = kept.Count;
            kept.Add(corner);
        }
        return at;
    }

    /// <summary>Until the scope is disposed, shapes are placed, turned (Euler degrees) and scaled like this.</summary>
    public Scope At(Vec position, Vec euler = default, Vec? scale = null)
    {
        var matrix = Matrix4x4.CreateScale(scale?.V ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Maths.Euler(euler))
            * Matrix4x4.CreateTranslation(position) * pen.Matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        return Push(pen with { Matrix = matrix, NormalMatrix = Matrix4x4.Transpose(inverse) });
    }

    /// <summary>Until the scope is disposed, shapes shine by themselves, day and night.</summary>
    public Scope Glowing(double amount = 1) => Push(pen with { Glow = (float)amount });

    /// <summary>Copies another mesh in: where this form is shown small, the other's coarse form.</summary>
    public void Add(Mesh mesh)
    {
        // Or a passing car's coarse form carries its passenger's head in full, four times the triangles of the car.
        if (ShownAtMost != null && mesh.Coarse is { } coarse)
            mesh = coarse.Value;
        int first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
            Keep(Placed(vertex.Position, vertex.Normal, vertex.Color));
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
    }

    /// <summary>A sheet of quads through a grid of (columns + 1) by (rows + 1) points with their normals.</summary>
    public void Sheet(int columns, int rows, Color color, Func<int, int, (Vector3 Point, Vector3 Normal)> at)
    {
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var (point, normal) = at(column, row);
                int corner = Corner(point, normal, color);
                if (row > 0 && column > 0)
                    Quad(corner, corner - 1, corner - columns - 2, corner - columns - 1);
            }
        }
    }

    /// <summary>A flat convex polygon that is seen from the side its normal points to.</summary>
    public void Polygon(Vec normal, Color color, params ReadOnlySpan<Vec> points)
    {
        int first = vertices.Count;
        foreach (var point in points)
            Corner(point, normal, color);
        for (int i = 2; i < points.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    int Corner(Vector3 position, Vector3 normal, Color color)
    {
        Keep(Placed(position, normal, color.Alpha(pen.Glow).Packed));
        return vertices.Count - 1;
    }

    Vertex Placed(Vector3 position, Vector3 normal, uint color) =>
        new(Vector3.Transform(position, pen.Matrix), Vector3.Normalize(Vector3.TransformNormal(normal, pen.NormalMatrix)), color);

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    void Triangle(int a, int b, int c)
    {
        Vertex first = vertices[a], second = vertices[b], third = vertices[c];
        var cross = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (cross.LengthSquared() < 1e-14f)
            return;

        bool flip = Vector3.Dot(cross, first.Normal + second.Normal + third.Normal) > 0;
        indices.AddRange(a, flip ? c : b, flip ? b : c);
    }

    Scope Push(Pen next)
    {
        var scope = new Scope(this, pen);
        pen = next;
        return scope;
    }

    internal readonly record struct Pen(Matrix4x4 Matrix, Matrix4x4 NormalMatrix, float Glow, Swing? Swing);

    public readonly struct Scope : IDisposable
    {
        readonly MeshBuilder builder;
        readonly Pen before;

        internal Scope(MeshBuilder builder, Pen before) => (this.builder, this.before) = (builder, before);

        public void Dispose() => builder.pen = before;
    }
}
