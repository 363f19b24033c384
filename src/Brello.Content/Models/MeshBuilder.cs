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

    List<Vertex> vertices;
    List<int> indices;
    // From which corner on the pen swung how, once anything has swung.
    List<(int From, Swing? Swing)>? swings;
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
    public Mesh Build() => Spent(Welded(indices.Count, swaying: null));

    /// <summary>
    /// One corner for all the corners that are alike, as where a round shape meets itself at a pole or a seam, and none that no
    /// triangle uses: the picture is the same, and the vertex work, which a software rasteriser does on one thread, a third less.
    /// Corners are numbered as the triangles first use them, so that a run of triangles still uses a narrow window of them.
    /// </summary>
    /// <remarks>
    /// The table holds only corner numbers, sized once for every corner drawn, and the mesh's arrays are written at their final
    /// size: a dictionary keyed by the corner and a list of those kept cost several times the mesh they made, and making the
    /// house's models allocated some nine times what they keep.
    /// </remarks>
    /// <param name="count">How many corner numbers the triangles taken have.</param>
    /// <param name="swaying">Only the triangles that sway, with how their corners sway, or only those that do not; all of them if null.</param>
    Mesh Welded(int count, bool? swaying)
    {
        bool withSways = swaying == true;
        var used = CollectionsMarshal.AsSpan(indices);
        int most = Math.Min(vertices.Count, count);
        var all = CollectionsMarshal.AsSpan(vertices);
        // Open addressing at most half full; a slot holds one more than the number of the kept corner's first use.
        var table = scratch.Table(Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)most * 2)));
        int mask = table.Length - 1;
        var firsts = scratch.Firsts(most);
        int kept = 0;
        var narrow = vertices.Count <= IndexList.MostNarrowCorners ? new ushort[count] : null;
        var wide = narrow == null ? new int[count] : null;
        var corners = EqualityComparer<Vertex>.Default;
        var swayings = EqualityComparer<Sway>.Default;
        for (int i = 0, to = 0; i < used.Length; i++)
        {
            // A triangle is drawn within one scope, so its first corner tells for all three.
            if (swaying is { } moves && i % 3 == 0 && SwayOf(used[i]).Moves != moves)
            {
                i += 2;
                continue;
            }
            int index = used[i];
            var corner = all[index];
            var sway = withSways ? SwayOf(index) : default;
            int hash = withSways ? HashCode.Combine(corners.GetHashCode(corner), swayings.GetHashCode(sway)) : corners.GetHashCode(corner);
            int slot = hash & mask, number;
            while (true)
            {
                int at = table[slot];
                if (at == 0)
                {
                    firsts[kept] = index;
                    table[slot] = ++kept;
                    number = kept - 1;
                    break;
                }
                int first = firsts[at - 1];
                if (corners.Equals(all[first], corner) && (!withSways || swayings.Equals(SwayOf(first), sway)))
                {
                    number = at - 1;
                    break;
                }
                slot = (slot + 1) & mask;
            }
            if (narrow != null)
                narrow[to++] = (ushort)number;
            else
                wide![to++] = number;
        }

        var keptCorners = new Vertex[kept];
        for (int k = 0; k < kept; k++)
            keptCorners[k] = all[firsts[k]];
        var mesh = Mesh.Of(keptCorners, narrow != null ? new IndexList(narrow) : new IndexList(wide!, kept));
        if (!withSways)
            return mesh;
        var keptSways = new Sway[kept];
        for (int k = 0; k < kept; k++)
            keptSways[k] = SwayOf(firsts[k]);
        return mesh.Swaying(keptSways);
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
