namespace Brello.Rendering.World;

/// <summary>
/// Lays the faces of meshes that look towards an orthographic view into world space, with only the corners that those faces use:
/// half of a round thing's corners belong to its far side alone, and culled by the rasteriser they would still be worked out.
/// </summary>
sealed class FrontFaces
{
    // 16-bit indices, which is what the drawing layer draws.
    public const int MaxVertices = ushort.MaxValue + 1;

    Vertex[] vertices = new Vertex[4096];
    ushort[] indices = new ushort[8192];
    // Where each corner of the mesh being laid went, marked with the mesh's turn so that it needs no clearing.
    (int Turn, int At)[] placed = new (int, int)[1024];
    int turn;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>Whether a mesh of this size can be laid at all.</summary>
    public static bool Fits(Mesh mesh) => mesh.Vertices.Length <= MaxVertices;

    /// <summary>Whether the mesh fits beside what is laid already.</summary>
    public bool HasRoomFor(Mesh mesh) => VertexCount + mesh.Vertices.Length <= MaxVertices;

    public void Clear() => (VertexCount, IndexCount) = (0, 0);

    /// <param name="forward">The way the view looks, in the world. A face is kept when its corners run the way that the
    /// rasteriser keeps, as seen along it.</param>
    public void Add(Mesh mesh, in Matrix4x4 model, Color tint, Vector3 forward)
    {
        var source = mesh.Vertices;
        var from = mesh.Indices;
        Grow(ref vertices, VertexCount + source.Length);
        Grow(ref indices, IndexCount + from.Length);
        if (placed.Length < source.Length)
            placed = new (int, int)[Math.Max(source.Length, placed.Length * 2)];
        if (++turn == int.MaxValue)
            (turn, placed) = (1, new (int, int)[placed.Length]);

        // Carried into the world, a face's cross product turns by the model's inverse transpose and scales by its determinant,
        // whose sign tells whether the model is mirrored; so the view's direction, carried back once, serves every face.
        var alongView = Matrix4x4.Invert(model, out var inverse) ? Vector3.TransformNormal(forward, inverse) : Vector3.Zero;
        if (model.GetDeterminant() < 0)
            alongView = -alongView;
        var facings = mesh.Facings;
        bool tinted = tint.Rgb != Vector3.One;
        int count = VertexCount, at = IndexCount;
        for (int face = 0; face < facings.Length; face++)
        {
            if (Vector3.Dot(facings[face], alongView) < 0)
                continue;
            for (int corner = 3 * face; corner < 3 * face + 3; corner++)
            {
                int index = from[corner];
                ref var place = ref placed[index];
                if (place.Turn != turn)
                {
                    var vertex = source[index];
                    // As the shader does with its model matrix: the normal turns with the model's three columns, scale and all.
                    vertices[count] = new Vertex(Vector3.Transform(vertex.Position, model), Vector3.TransformNormal(vertex.Normal, model),
                        tinted ? Tinted(vertex.Color, tint) : vertex.Color);
                    place = (turn, count++);
                }
                indices[at++] = (ushort)place.At;
            }
        }
        (VertexCount, IndexCount) = (count, at);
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
