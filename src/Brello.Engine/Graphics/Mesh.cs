namespace Brello.Engine.Graphics;

/// <summary>A corner of a mesh. <paramref name="Color"/> is <see cref="Graphics.Color.Packed"/>, with alpha standing for how much it glows.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color);

/// <summary>Coloured triangles that never change, so they can be shared and kept on the graphics card.</summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Min = Max = vertices.Length > 0 ? vertices[0].Position : default;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>The same shape in fewer triangles, for pictures too small to show the difference.</summary>
    public Lazy<Mesh>? Coarse { get; init; }

    /// <summary>The same shape in more triangles, for close-ups.</summary>
    public Lazy<Mesh>? Fine { get; init; }

    /// <summary>The form that suits a picture with this many pixels to a unit.</summary>
    public Mesh For(float pixelsPerUnit) => (pixelsPerUnit < 45 ? Coarse : pixelsPerUnit > 200 ? Fine : null)?.Value ?? this;
}
