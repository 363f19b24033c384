namespace Brello.Content.Models.Weather;

/// <summary>
/// Lets a model mark the parts that the wind moves. Where scenery is merged into large still meshes, those parts are drawn apart
/// and returned, so that each can turn about where it is fixed; anywhere else they are drawn in place as usual.
/// </summary>
public static class Swaying
{
    [ThreadStatic]
    static List<Part>? collected;

    /// <summary>A part drawn about its pivot; <paramref name="frame"/> places the pivot in the model being drawn.</summary>
    public sealed record Part(Matrix4x4 Frame, Func<WindSway> Sway, Action<MeshBuilder> Draw);

    /// <summary>Draws <paramref name="draw"/> about <paramref name="pivot"/>, where the part is fixed, or keeps it for whoever collects.</summary>
    public static void Mark(MeshBuilder b, Vec pivot, Func<WindSway> sway, Action<MeshBuilder> draw)
    {
        if (collected is null)
        {
            using var _ = b.At(pivot);
            draw(b);
            return;
        }

        collected.Add(new Part(Matrix4x4.CreateTranslation(pivot) * Frame(b), sway, draw));
    }

    /// <summary>Runs <paramref name="draw"/> and returns the parts that it marked instead of drawing them.</summary>
    public static List<Part> Collect(Action draw)
    {
        var outer = collected;
        collected = [];
        try
        {
            draw();
            return collected;
        }
        finally
        {
            collected = outer;
        }
    }

    // The builder keeps its pen to itself, but it places the lamps it is given: three marks and an origin read it back.
    static Matrix4x4 Frame(MeshBuilder b)
    {
        int first = b.Lamps.Count;
        foreach (var point in (Vector3[])[Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            b.Lamp(point);
        var (origin, x, y, z) = (b.Lamps[first].Position, b.Lamps[first + 1].Position, b.Lamps[first + 2].Position, b.Lamps[first + 3].Position);
        b.Lamps.RemoveRange(first, 4);
        var (across, up, along) = (x - origin, y - origin, z - origin);
        return new Matrix4x4(across.X, across.Y, across.Z, 0, up.X, up.Y, up.Z, 0, along.X, along.Y, along.Z, 0, origin.X, origin.Y, origin.Z, 1);
    }
}
