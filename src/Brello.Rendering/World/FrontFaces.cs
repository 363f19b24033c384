namespace Brello.Rendering.World;

/// <summary>
/// Lays the faces of meshes that look towards an orthographic view into world space, with only the corners that those faces use:
/// half of a round thing's corners belong to its far side alone, and culled by the rasteriser they would still be worked out.
/// </summary>
/// <remarks>The meshes are laid on several threads at once, in the order they came: the drawing thread already has the
/// rasteriser's work on every corner and face.</remarks>
sealed class FrontFaces
{
    // 16-bit indices, which is what the drawing layer draws.
    public const int MaxVertices = ushort.MaxValue + 1;

    // Below this many, the threads would cost more to wake than they save.
    const int FacesWorthSharing = 2048;

    readonly List<Piece> pieces = [];
    int count;
    int room;
    int faces;
    Vertex[] vertices = new Vertex[4096];
    ushort[] indices = new ushort[8192];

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

    public void Clear() => (count, room, faces, VertexCount, IndexCount) = (0, 0, 0, 0, 0);

    /// <summary>Adds a mesh, to be laid by <see cref="Lay"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 model, Color tint)
    {
        if (count == pieces.Count)
            pieces.Add(new Piece());
        pieces[count++].Set(mesh, model, tint);
        room += mesh.Vertices.Length;
        faces += mesh.Indices.Length / 3;
    }

    /// <summary>Lays what was added, in the order it came.</summary>
    /// <param name="forward">The way the view looks, in the world. A face is kept when its corners run the way that the
    /// rasteriser keeps, as seen along it.</param>
    public void Lay(Vector3 forward)
    {
        Each(piece => piece.Choose(forward));

        int vertexTotal = 0, indexTotal = 0;
        for (int i = 0; i < count; i++)
        {
            pieces[i].Place(vertexTotal, indexTotal);
            (vertexTotal, indexTotal) = (vertexTotal + pieces[i].VertexCount, indexTotal + pieces[i].IndexCount);
        }
        Grow(ref vertices, vertexTotal);
        Grow(ref indices, indexTotal);
        Each(piece => piece.Write(vertices, indices));
        (VertexCount, IndexCount) = (vertexTotal, indexTotal);
    }

    void Each(Action<Piece> work)
    {
        if (faces >= FacesWorthSharing)
            Parallel.For(0, count, i => work(pieces[i]));
        else
        {
            for (int i = 0; i < count; i++)
                work(pieces[i]);
        }
    }

    /// <summary>One mesh: first which of its faces and corners are kept, then, once it is known where they go, the corners laid.</summary>
    sealed class Piece
    {
        Mesh mesh = null!;
        Matrix4x4 model;
        Color tint;
        // Where each corner of the mesh goes among the kept ones, or -1; and the kept ones in their order.
        int[] placed = new int[256];
        int[] corners = new int[256];
        ushort[] indices = new ushort[512];
        int firstVertex, firstIndex;

        public int VertexCount { get; private set; }
        public int IndexCount { get; private set; }

        public void Set(Mesh mesh, in Matrix4x4 model, Color tint) => (this.mesh, this.model, this.tint) = (mesh, model, tint);

        public void Choose(Vector3 forward)
        {
            int cornerCount = mesh.Vertices.Length;
            var from = mesh.Indices;
            Grow(ref placed, cornerCount);
            Grow(ref corners, cornerCount);
            Grow(ref indices, from.Length);
            placed.AsSpan(0, cornerCount).Fill(-1);

            // Carried into the world, a face's cross product turns by the model's inverse transpose and scales by its determinant,
            // whose sign tells whether the model is mirrored; so the view's direction, carried back once, serves every face.
            var alongView = Matrix4x4.Invert(model, out var inverse) ? Vector3.TransformNormal(forward, inverse) : Vector3.Zero;
            if (model.GetDeterminant() < 0)
                alongView = -alongView;
            var facings = mesh.Facings;
            int kept = 0, at = 0;
            for (int face = 0; face < facings.Length; face++)
            {
                if (Vector3.Dot(facings[face], alongView) < 0)
                    continue;
                for (int corner = 3 * face; corner < 3 * face + 3; corner++)
                {
                    int index = from[corner];
                    if (placed[index] < 0)
                    {
                        placed[index] = kept;
                        corners[kept++] = index;
                    }
                    indices[at++] = (ushort)placed[index];
                }
            }
            (VertexCount, IndexCount) = (kept, at);
        }

        public void Place(int vertex, int index) => (firstVertex, firstIndex) = (vertex, index);

        public void Write(Vertex[] allVertices, ushort[] allIndices)
        {
            var source = mesh.Vertices;
            var into = allVertices.AsSpan(firstVertex, VertexCount);
            bool tinted = tint.Rgb != Vector3.One;
            for (int i = 0; i < into.Length; i++)
            {
                var vertex = source[corners[i]];
                // As the shader does with its model matrix: the normal turns with the model's three columns, scale and all.
                into[i] = new Vertex(Vector3.Transform(vertex.Position, model), Vector3.TransformNormal(vertex.Normal, model),
                    tinted ? Tinted(vertex.Color, tint) : vertex.Color);
            }
            var laid = allIndices.AsSpan(firstIndex, IndexCount);
            for (int i = 0; i < laid.Length; i++)
                laid[i] = (ushort)(indices[i] + firstVertex);
        }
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
