using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>
/// Solid meshes drawn together, their front faces laid into world space as they come: the software rasteriser pays several
/// microseconds for each draw, and a cat is as many draws as it has parts.
/// </summary>
/// <remarks>Only for an orthographic view, and for a pass that culls back faces.</remarks>
sealed unsafe class MeshBatch : IDisposable
{
    const int UnsignedByte = 0x1401;

    readonly FrontFaces faces = new();
    uint array, vertexBuffer, indexBuffer;
    int vertexRoom, indexRoom;

    public bool IsEmpty => faces.IsEmpty;

    /// <summary>Whether the batch can take this: it must not blend, and its tint must stay within what 8-bit colours carry.</summary>
    public static bool Takes(Mesh mesh, Color tint) => FrontFaces.Fits(mesh) && tint is { A: >= 1, R: <= 1, G: <= 1, B: <= 1 };

    /// <summary>Whether the mesh fits beside what is there already; if not, draw what there is first.</summary>
    public bool HasRoomFor(Mesh mesh) => faces.HasRoomFor(mesh);

    public void Add(Mesh mesh, in Matrix4x4 model, Color tint) => faces.Add(mesh, model, tint);

    /// <summary>Draws what was added, in the order it came, under a model matrix of identity that the caller sets, and empties.</summary>
    /// <param name="forward">The way the view looks, in the world.</param>
    /// <returns>The corners and triangles drawn.</returns>
    public (int Vertices, int Triangles) Draw(Vector3 forward)
    {
        if (IsEmpty)
            return default;
        faces.Lay(forward);
        var drawn = (faces.VertexCount, faces.IndexCount / 3);
        if (faces.IndexCount > 0)
        {
            Upload(faces.Vertices, faces.Indices);
            Rlgl.DrawVertexArrayElements(0, faces.IndexCount, null);
        }
        faces.Clear();
        return drawn;
    }

    public void Dispose()
    {
        if (array == 0)
            return;
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        (array, vertexRoom, indexRoom) = (0, 0, 0);
    }

    void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertices.Length > vertexRoom || indices.Length > indexRoom)
        {
            Dispose();
            (vertexRoom, indexRoom) = (Math.Max(4096, vertices.Length * 5 / 4), Math.Max(8192, indices.Length * 5 / 4));
            array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(array);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexRoom * sizeof(Vertex), true);
            Attribute(0, 3, Gl.Float, 0);
            Attribute(2, 3, Gl.Float, sizeof(Vector3));
            Attribute(3, 4, UnsignedByte, 2 * sizeof(Vector3));
            indexBuffer = Rlgl.LoadVertexBufferElement(null, indexRoom * sizeof(ushort), true);
        }
        // The element buffer belongs to the bound vertex array, so that goes first.
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertexData = vertices)
        fixed (ushort* indexData = indices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertexData, vertices.Length * sizeof(Vertex), 0);
            Rlgl.UpdateVertexBufferElements(indexBuffer, indexData, indices.Length * sizeof(ushort), 0);
        }
    }

    static void Attribute(uint location, int count, int type, int offset)
    {
        Rlgl.SetVertexAttribute(location, count, type, type == UnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
