namespace Brello.Rendering.Gpu;

/// <summary>A mesh on the graphics card, cut into pieces that 16-bit indices can address.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int Float = 0x1406;
    const int UnsignedByte = 0x1401;

    /// <summary>Where the shaders read <see cref="Sway"/>: its arm and lean, then its hinge and pace.</summary>
    public const uint SwayArm = 4, SwayHinge = 5;

    readonly List<(uint Array, uint Vertices, uint Sways, uint Indices, int Count)> pieces = [];
    static long liveBytes, liveCount;
    long bytes;

    /// <summary>How many meshes are on the card now, and what their buffers hold.</summary>
    public static string Report() => $"{Interlocked.Read(ref liveCount)}: {Interlocked.Read(ref liveBytes) >> 20} MB";

    public GpuMesh(Mesh mesh)
    {
        // Nearly every mesh goes up whole, its numbers as they are kept; none reaches the highest 16-bit number.
        if (mesh.Indices.IsNarrow && mesh.Vertices.Length <= ushort.MaxValue)
        {
            if (mesh.Indices.Length > 0)
                Upload(mesh.Vertices, mesh.Sways, mesh.Indices.Narrow);
        }
        else
            UploadInPieces(mesh);
        if (pieces.Count > 0)
        {
            Interlocked.Add(ref liveBytes, bytes);
            Interlocked.Increment(ref liveCount);
        }
    }

    void UploadInPieces(Mesh mesh)
    {
        // Builders emit shape after shape, so a run of triangles uses a narrow window of vertices.
        for (int start = 0, end; start < mesh.Indices.Length; start = end)
        {
            int low = int.MaxValue, high = 0;
            for (end = start; end < mesh.Indices.Length; end += 3)
            {
                int a = mesh.Indices[end], b = mesh.Indices[end + 1], c = mesh.Indices[end + 2];
                int newLow = Math.Min(low, Math.Min(a, Math.Min(b, c))), newHigh = Math.Max(high, Math.Max(a, Math.Max(b, c)));
                if (newHigh - newLow >= ushort.MaxValue && end > start)
                    break;
                (low, high) = (newLow, newHigh);
            }
            Upload(mesh.Vertices.AsSpan(low..(high + 1)), mesh.Sways is { } sways ? sways.AsSpan(low..(high + 1)) : default,
                Array.ConvertAll(mesh.Indices[start..end], index => (ushort)(index - low)));
        }
    }

    public void Draw()
    {
        foreach (var piece in pieces)
        {
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.DrawVertexArrayElements(0, piece.Count, null);
        }
    }

    public void Dispose()
    {
        if (pieces.Count == 0)
            return;
        Interlocked.Add(ref liveBytes, -bytes);
        Interlocked.Decrement(ref liveCount);
        foreach (var piece in pieces)
        {
            Rlgl.UnloadVertexArray(piece.Array);
            Rlgl.UnloadVertexBuffer(piece.Vertices);
            if (piece.Sways != 0)
                Rlgl.UnloadVertexBuffer(piece.Sways);
            Rlgl.UnloadVertexBuffer(piece.Indices);
        }
        pieces.Clear();
    }

    void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Sway> sways, ReadOnlySpan<ushort> indices)
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertexData = vertices)
        fixed (Sway* swayData = sways)
        fixed (ushort* indexData = indices)
        {
            uint buffer = Rlgl.LoadVertexBuffer(vertexData, vertices.Length * sizeof(Vertex), false);
            Attribute(0, 3, Float, sizeof(Vertex), 0);
            Attribute(2, 3, Float, sizeof(Vertex), sizeof(Vector3));
            Attribute(3, 4, UnsignedByte, sizeof(Vertex), 2 * sizeof(Vector3));

            // Without these the shader reads a constant that leaves the mesh unbent.
            uint swayBuffer = 0;
            if (!sways.IsEmpty)
            {
                swayBuffer = Rlgl.LoadVertexBuffer(swayData, sways.Length * sizeof(Sway), false);
                Attribute(SwayArm, 4, Float, sizeof(Sway), 0);
                Attribute(SwayHinge, 4, Float, sizeof(Sway), sizeof(Vector4));
            }
            bytes += (long)vertices.Length * sizeof(Vertex) + (long)sways.Length * sizeof(Sway) + indices.Length * sizeof(ushort);
            pieces.Add((array, buffer, swayBuffer, Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(ushort), false), indices.Length));
        }
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint location, int count, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, count, type, type == UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
