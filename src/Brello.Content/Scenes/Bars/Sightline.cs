using System.Numerics;

namespace Brello.Content.Scenes.Bars;

/// <summary>Whether what stands between the eye and a face hides most of it, tried along a few lines of sight through the face.</summary>
public static class Sightline
{
    // Of a face, the points that are looked through; most of them blocked is a hidden face.
    static readonly Vector2[] Samples = [new(0, 0), new(-0.5f, 0), new(0.5f, 0), new(0, 0.5f), new(0, -0.5f)];

    /// <summary>Which of the lines through a face the mesh blocks, one bit a line.</summary>
    /// <param name="toLocal">From the world into the mesh's own space.</param>
    public static int Blocked(Mesh mesh, in Matrix4x4 toLocal, ClearZone face, Camera camera)
    {
        var (right, up) = (camera.Node.Right, camera.Node.Up);
        var toward = Vector3.TransformNormal(-camera.Node.Forward, toLocal);
        Span<Vector3> starts = stackalloc Vector3[Samples.Length];
        int open = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            var from = face.Center + (right * Samples[i].X + up * Samples[i].Y) * face.Radius;
            starts[i] = Vector3.Transform(from, toLocal);
            if (ThroughBox(mesh.Min, mesh.Max, starts[i], toward))
                open |= 1 << i;
        }
        return open == 0 ? 0 : Blocks(mesh, starts, toward, open);
    }

    /// <summary>Whether the lines blocked, by one thing or by several, are most of them.</summary>
    public static bool IsHidden(int blocked) => 2 * BitOperations.PopCount((uint)blocked) > Samples.Length;

    // Lines from points towards the eye through the mesh's triangles, those in <paramref name="open"/> alone. The lines run
    // the same way, so what a triangle needs of the way is worked out once for all of them, and a line is let go once it is blocked.
    static int Blocks(Mesh mesh, ReadOnlySpan<Vector3> starts, Vector3 toward, int open)
    {
        var (corners, indices) = (mesh.Vertices, mesh.Indices);
        int blocked = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = corners[indices[i]].Position;
            var (ab, ac) = (corners[indices[i + 1]].Position - a, corners[indices[i + 2]].Position - a);
            var p = Vector3.Cross(toward, ac);
            float det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f)
                continue;
            for (int lines = open; lines != 0; lines &= lines - 1)
            {
                int line = BitOperations.TrailingZeroCount(lines);
                if (Crosses(a, ab, ac, p, det, starts[line], toward))
                {
                    blocked |= 1 << line;
                    open &= ~(1 << line);
                }
            }
            if (open == 0)
                break;
        }
        return blocked;
    }

    static bool ThroughBox(Vector3 min, Vector3 max, Vector3 from, Vector3 toward)
    {
        float near = 0, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = toward[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                    return false;
                continue;
            }
            float a = (min[axis] - start) / step, b = (max[axis] - start) / step;
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return false;
        }
        return true;
    }

    // Möller and Trumbore, with the edges and the way's cross product given; a hit just at the start is the face's own surface.
    static bool Crosses(Vector3 a, Vector3 ab, Vector3 ac, Vector3 p, float det, Vector3 from, Vector3 toward)
    {
        var t = from - a;
        float u = Vector3.Dot(t, p) / det;
        if (u is < 0 or > 1)
            return false;
        var q = Vector3.Cross(t, ab);
        float v = Vector3.Dot(toward, q) / det;
        return v >= 0 && u + v <= 1 && Vector3.Dot(ac, q) / det > 0.05f;
    }
}
