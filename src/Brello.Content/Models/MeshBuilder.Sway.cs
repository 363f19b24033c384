using System.Runtime.InteropServices;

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
        if (swings is null)
            return (Build(), null);

        var all = CollectionsMarshal.AsSpan(indices);
        int moving = 0;
        for (int i = 0; i < all.Length; i += 3)
            moving += SwayOf(all[i]).Moves ? 3 : 0;
        if (moving == 0)
            return (Build(), null);
        return Spent((Welded(all.Length - moving, swaying: false), Welded(moving, swaying: true)));
    }

    void Keep(Vertex vertex)
    {
        vertices.Add(vertex);
        // Kept as the runs of corners that the pen swung alike, since a sway for every corner drawn cost more than the corners.
        if (swings is null ? pen.Swing is not null : swings[^1].Swing != pen.Swing)
            (swings ??= []).Add((vertices.Count - 1, pen.Swing));
    }

    /// <summary>How the corner of this number sways: about the pivot of the swing it was drawn in, or not at all.</summary>
    Sway SwayOf(int corner)
    {
        var runs = CollectionsMarshal.AsSpan(swings);
        int low = 0, high = runs.Length - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (runs[middle].From <= corner)
                low = middle;
            else
                high = middle - 1;
        }
        return runs.Length > 0 && runs[low].From <= corner && runs[low].Swing is { } swing
            ? new Sway(vertices[corner].Position - swing.Pivot, swing.Lean, swing.Hinge, swing.Pace)
            : default;
    }

    /// <summary>Where a swaying part is fixed, and how it sways, in the mesh's space.</summary>
    internal readonly record struct Swing(Vector3 Pivot, float Lean, Vector3 Hinge, float Pace);
}
