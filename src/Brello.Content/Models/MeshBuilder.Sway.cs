namespace Brello.Content.Models;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Until the scope is disposed, what is drawn sways in the wind about the pen's origin, where it is fixed: <paramref name="lean"/>
    /// degrees in a full wind, <paramref name="pace"/> swings a second, and about <paramref name="hinge"/> alone, in the pen's own
    /// space, for cloth fixed along an edge.
    /// </summary>
    public Scope Swaying(float lean, float pace, Vec? hinge = null)
    {
        var edge = hinge is { } along ? Vector3.Normalize(Vector3.TransformNormal(along, pen.Matrix)) : Vector3.Zero;
        return Push(pen with { Swing = new Swing(pen.Matrix.Translation, lean, edge, pace) });
    }

    /// <summary>The still triangles and, apart, those that sway, so that the still ones can be kept as a picture in the wind too.</summary>
    public (Mesh Still, Mesh? Swaying) BuildApart()
    {
        if (sways is null)
            return (Build(), null);

        List<Vertex> still = [], swaying = [];
        List<int> stillIndices = [], swayingIndices = [];
        List<Sway> swayingSways = [];
        var moved = new Dictionary<int, int>();
        for (int i = 0; i < indices.Count; i++)
        {
            int index = indices[i];
            // A triangle is drawn within one scope, so its first corner tells for all three.
            bool moving = sways[indices[i - i % 3]].Moves;
            if (!moved.TryGetValue(index, out int at))
            {
                moved[index] = at = (moving ? swaying : still).Count;
                (moving ? swaying : still).Add(vertices[index]);
                if (moving)
                    swayingSways.Add(sways[index]);
            }
            (moving ? swayingIndices : stillIndices).Add(at);
        }
        var (stillMesh, _) = Welded(still, stillIndices, null);
        if (swayingIndices.Count == 0)
            return (stillMesh, null);
        var (swayingMesh, weldedSways) = Welded(swaying, swayingIndices, swayingSways);
        return (stillMesh, swayingMesh.Swaying([.. weldedSways!]));
    }

    void Keep(Vertex vertex)
    {
        vertices.Add(vertex);
        if (pen.Swing is { } swing)
        {
            sways ??= [.. Enumerable.Repeat(default(Sway), vertices.Count - 1)];
            sways.Add(new Sway(vertex.Position - swing.Pivot, swing.Lean, swing.Hinge, swing.Pace));
        }
        else
        {
            sways?.Add(default);
        }
    }

    /// <summary>Where a swaying part is fixed, and how it sways, in the mesh's space.</summary>
    internal readonly record struct Swing(Vector3 Pivot, float Lean, Vector3 Hinge, float Pace);
}
