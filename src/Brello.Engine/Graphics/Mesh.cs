namespace Brello.Engine.Graphics;

/// <summary>A corner of a mesh. <paramref name="Color"/> is <see cref="Graphics.Color.Packed"/>, with alpha standing for how much it glows.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color);

/// <summary>
/// How a corner moves in the wind: with the rest of its part it turns about the point where the part is fixed, which lies
/// <paramref name="Arm"/> back from the corner. <paramref name="Lean"/> is degrees in a full wind, downwind for what stands
/// on its pivot; <paramref name="Pace"/> is swings a second. Cloth fixed along an edge turns only about <paramref name="Hinge"/>,
/// and only as far as the wind blows across it; elsewhere the hinge is zero.
/// </summary>
public readonly record struct Sway(Vector3 Arm, float Lean, Vector3 Hinge, float Pace)
{
    public bool Moves => Lean != 0;
}

/// <summary>Coloured triangles that never change, so they can be shared and kept on the graphics card.</summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices)
        : this(vertices, new IndexList(indices, vertices.Length))
    {
    }

    /// <summary>Over numbers already made, as a builder that writes them at their final size does.</summary>
    public static Mesh Of(Vertex[] vertices, IndexList indices) => new(vertices, indices);

    Mesh(Vertex[] vertices, IndexList indices)
    {
        Vertices = vertices;
        Indices = indices;
        Min = Max = vertices.Length > 0 ? vertices[0].Position : default;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public Vertex[] Vertices { get; }
    public IndexList Indices { get; }

    /// <summary>The same corners and triangles, shared, with how each corner moves in the wind.</summary>
    public Mesh Swaying(Sway[] sways) => new(Vertices, Indices) { Sways = sways };

    /// <summary>The same corners and triangles, shared, with forms for smaller and larger pictures.</summary>
    public Mesh WithForms(Func<Mesh> coarse, Func<Mesh> fine) => new(Vertices, Indices) { Coarse = new(coarse), Fine = new(fine) };

    /// <summary>For each vertex, how it moves in the wind; none where nothing in the mesh sways.</summary>
    public Sway[]? Sways { get; init; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>The same shape in fewer triangles, for pictures too small to show the difference.</summary>
    public Lazy<Mesh>? Coarse { get; init; }

    /// <summary>The same shape in more triangles, for close-ups.</summary>
    public Lazy<Mesh>? Fine { get; init; }

    /// <summary>For each triangle, the cross product of its edges in its own space: which way it faces, scaled by twice its area.
    /// Each axis is a list of its own, so that several faces can be tested at once.</summary>
    public (float[] X, float[] Y, float[] Z) Facings
    {
        get
        {
            // Meshes drawn several times a frame are asked on several threads at once; a reference is written whole, where a
            // tuple of three would be seen half written.
            if (Volatile.Read(ref facings) == null)
                Interlocked.CompareExchange(ref facings, Facing(Vertices, Indices), null);
            return (facings!.X, facings.Y, facings.Z);
        }
    }

    FaceAxes? facings;

    sealed record FaceAxes(float[] X, float[] Y, float[] Z);

    static FaceAxes Facing(Vertex[] vertices, IndexList indices)
    {
        var (x, y, z) = (new float[indices.Length / 3], new float[indices.Length / 3], new float[indices.Length / 3]);
        for (int i = 0; i < x.Length; i++)
        {
            var a = vertices[indices[3 * i]].Position;
            var facing = Vector3.Cross(vertices[indices[3 * i + 1]].Position - a, vertices[indices[3 * i + 2]].Position - a);
            (x[i], y[i], z[i]) = (facing.X, facing.Y, facing.Z);
        }
        return new FaceAxes(x, y, z);
    }

    Task? making;

    /// <summary>The form that suits a picture with this many pixels to a unit.</summary>
    public Mesh For(float pixelsPerUnit) => Form(pixelsPerUnit)?.Value ?? this;

    /// <summary>Whether <see cref="For"/> would return at once rather than make the form first.</summary>
    public bool HasFormFor(float pixelsPerUnit) => Form(pixelsPerUnit) is not { IsValueCreated: false };

    /// <summary>Makes the form for this many pixels to a unit on another thread, if it is not made or being made; the task ends
    /// once it is made.</summary>
    public Task MakeFormFor(float pixelsPerUnit)
    {
        if (Form(pixelsPerUnit) is not { IsValueCreated: false } form)
            return Task.CompletedTask;
        if (Volatile.Read(ref making) is { } started)
            return started;
        var task = new Task<Mesh>(() => form.Value);
        if (Interlocked.CompareExchange(ref making, task, null) == null)
            task.Start(TaskScheduler.Default);
        return making;
    }

    /// <summary>Pictures with fewer pixels to a unit than this take the coarse form.</summary>
    public const float CoarseBelow = 45;

    Lazy<Mesh>? Form(float pixelsPerUnit) => pixelsPerUnit < CoarseBelow ? Coarse : pixelsPerUnit > 200 ? Fine : null;
}
