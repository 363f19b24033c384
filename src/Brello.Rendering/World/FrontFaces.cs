using System.Numerics;
using System.Runtime.Intrinsics;

namespace Brello.Rendering.World;

/// <summary>
/// Lays the faces of meshes that look towards an orthographic view into world space, with only the corners that those faces use:
/// half of a round thing's corners belong to its far side alone, and culled by the rasteriser they would still be worked out.
/// </summary>
/// <remarks>The meshes are laid on several threads at once, in the order they came: the drawing thread already has the
/// rasteriser's work on every corner and face. Each mesh first chooses its faces and corners into its own stretch of shared
/// lists, as long as the mesh's own, and once it is known where they go its corners are laid there.</remarks>
sealed class FrontFaces
{
    // 16-bit indices, which is what the drawing layer draws.
    public const int MaxVertices = ushort.MaxValue + 1;

    // Below this many, the threads would cost more to wake than they save.
    const int FacesWorthSharing = 2048;

    // Where each corner of the mesh being chosen goes among its kept ones, or -1; one a thread, as long as the longest mesh.
    [ThreadStatic]
    static int[]? placed;

    Piece[] pieces = new Piece[64];
    int count;
    // The corners that each mesh keeps, and their indices among those, in stretches as long as the meshes' own.
    int[] corners = new int[4096];
    ushort[] chosen = new ushort[8192];
    int room;
    int indexRoom;
    Vertex[] vertices = new Vertex[4096];
    ushort[] indices = new ushort[8192];
    // Made once, so that a frame's laying makes nothing for the collector.
    readonly Action<int> choose, write;
    Vector3 forward;

    public FrontFaces()
    {
        choose = i => Choose(ref pieces[i], forward);
        write = i => Write(in pieces[i]);
    }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>Whether anything was added since the last clear.</summary>
    public bool IsEmpty => count == 0;

    /// <summary>Whether a mesh of this size can be laid at all.</summary>
    public static bool Fits(Mesh mesh) => mesh.Vertices.Length <= MaxVertices;

    /// <summary>Whether the mesh fits beside what was added already, whichever of its faces look towards the view.</summary>
    public bool HasRoomFor(Mesh mesh) => room + mesh.Vertices.Length <= MaxVertices;

    public void Clear()
    {
        // The meshes go, so that a scene that was left is not held by them.
        Array.Clear(pieces, 0, count);
        (count, room, indexRoom, VertexCount, IndexCount) = (0, 0, 0, 0, 0);
    }

    /// <summary>Adds a mesh, to be laid by <see cref="Lay"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 model, Color tint)
    {
        Grow(ref pieces, count + 1);
        pieces[count++] = new Piece(mesh, model, tint, room, indexRoom);
        room += mesh.Vertices.Length;
        indexRoom += mesh.Indices.Length;
    }

    /// <summary>Lays what was added, in the order it came.</summary>
    /// <param name="forward">The way the view looks, in the world. A face is kept when its corners run the way that the
    /// rasteriser keeps, as seen along it.</param>
    public void Lay(Vector3 forward)
    {
        Grow(ref corners, room);
        Grow(ref chosen, indexRoom);
        this.forward = forward;
        Each(choose);

        int vertexTotal = 0, indexTotal = 0;
        for (int i = 0; i < count; i++)
        {
            ref var piece = ref pieces[i];
            (piece.FirstVertex, piece.FirstIndex) = (vertexTotal, indexTotal);
            (vertexTotal, indexTotal) = (vertexTotal + piece.VertexCount, indexTotal + piece.IndexCount);
        }
        Grow(ref vertices, vertexTotal);
        Grow(ref indices, indexTotal);
        Each(write);
        (VertexCount, IndexCount) = (vertexTotal, indexTotal);
    }

    void Each(Action<int> work)
    {
        if (indexRoom >= 3 * FacesWorthSharing)
            Parallel.For(0, count, work);
        else
        {
            for (int i = 0; i < count; i++)
                work(i);
        }
    }

    void Choose(ref Piece piece, Vector3 forward)
    {
        var mesh = piece.Mesh;
        // A mesh that fits has its numbers in 16 bits.
        var from = mesh.Indices.Narrow;
        if (placed == null || placed.Length < mesh.Vertices.Length)
            placed = new int[Math.Max(mesh.Vertices.Length, 1024)];
        var where = placed.AsSpan(0, mesh.Vertices.Length);
        where.Fill(-1);
        var kept = corners.AsSpan(piece.CornerStart, mesh.Vertices.Length);
        var laid = chosen.AsSpan(piece.IndexStart, from.Length);

        // Carried into the world, a face's cross product turns by the model's inverse transpose and scales by its determinant,
        // whose sign tells whether the model is mirrored; so the view's direction, carried back once, serves every face.
        var alongView = Matrix4x4.Invert(piece.Model, out var inverse) ? Vector3.TransformNormal(forward, inverse) : Vector3.Zero;
        if (piece.Model.GetDeterminant() < 0)
            alongView = -alongView;
        var (x, y, z) = mesh.Facings;
        int keptCount = 0, at = 0, face = 0;
        // Eight faces are tested at once, and only those that look towards the view are gone through one by one.
        if (Vector256.IsHardwareAccelerated)
        {
            var (alongX, alongY, alongZ) = (Vector256.Create(alongView.X), Vector256.Create(alongView.Y), Vector256.Create(alongView.Z));
            for (; face + Vector256<float>.Count <= x.Length; face += Vector256<float>.Count)
            {
                var along = Vector256.Create(x, face) * alongX + Vector256.Create(y, face) * alongY + Vector256.Create(z, face) * alongZ;
                for (uint front = ~Vector256.LessThan(along, Vector256<float>.Zero).ExtractMostSignificantBits() & 0xFF; front != 0; front &= front - 1)
                    Keep(face + BitOperations.TrailingZeroCount(front), from, where, kept, laid, ref keptCount, ref at);
            }
        }
        for (; face < x.Length; face++)
        {
            if (x[face] * alongView.X + y[face] * alongView.Y + z[face] * alongView.Z >= 0)
                Keep(face, from, where, kept, laid, ref keptCount, ref at);
        }
        (piece.VertexCount, piece.IndexCount) = (keptCount, at);
    }

    /// <summary>Keeps a face, and those of its corners that no face before it kept.</summary>
    static void Keep(int face, ReadOnlySpan<ushort> from, Span<int> where, Span<int> kept, Span<ushort> laid, ref int keptCount, ref int at)
    {
        for (int corner = 3 * face; corner < 3 * face + 3; corner++)
        {
            int index = from[corner];
            if (where[index] < 0)
            {
                where[index] = keptCount;
                kept[keptCount++] = index;
            }
            laid[at++] = (ushort)where[index];
        }
    }

    void Write(in Piece piece)
    {
        var source = piece.Mesh.Vertices;
        var model = piece.Model;
        var kept = corners.AsSpan(piece.CornerStart, piece.VertexCount);
        var into = vertices.AsSpan(piece.FirstVertex, piece.VertexCount);
        bool tinted = piece.Tint.Rgb != Vector3.One;
        for (int i = 0; i < into.Length; i++)
        {
            var vertex = source[kept[i]];
            // As the shader does with its model matrix: the normal turns with the model's three columns, scale and all.
            into[i] = new Vertex(Vector3.Transform(vertex.Position, model), Vector3.TransformNormal(vertex.Normal, model),
                tinted ? Tinted(vertex.Color, piece.Tint) : vertex.Color);
        }
        var laid = chosen.AsSpan(piece.IndexStart, piece.IndexCount);
        var at = indices.AsSpan(piece.FirstIndex, piece.IndexCount);
        for (int i = 0; i < at.Length; i++)
            at[i] = (ushort)(laid[i] + piece.FirstVertex);
    }

    /// <summary>One mesh, where its stretches of the shared lists begin, and, once chosen, what it keeps and where that goes.</summary>
    record struct Piece(Mesh Mesh, Matrix4x4 Model, Color Tint, int CornerStart, int IndexStart)
    {
        public int VertexCount, IndexCount, FirstVertex, FirstIndex;
    }

    // The glow in alpha stays as it is.
    static uint Tinted(uint packed, Color tint) =>
        Channel(packed, 0, tint.R) | Channel(packed, 8, tint.G) | Channel(packed, 16, tint.B) | (packed & 0xFF000000);

    static uint Channel(uint packed, int shift, float by) =>
        (uint)Math.Clamp(MathF.Round((packed >> shift & 0xFF) * by), 0, 255) << shift;

    static void Grow<T>(ref T[] items, int count)
    {
        if (count > items.Length)
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
    }
}
