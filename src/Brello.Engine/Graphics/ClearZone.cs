namespace Brello.Engine.Graphics;

/// <summary>
/// A round part of a model that must stay readable, such as a face. Labels lift off it, and effects in front of it fade.
/// It is only for the eye, like the poses it follows.
/// </summary>
public sealed class ClearZone(float radius) : Tracked<ClearZone>
{
    // Effects further off than this belong to something else, such as the weather in front of the whole scene.
    public const float Neighbourhood = 6;

    // What is left of an effect right over a face.
    const float Faintest = 0.12f;

    public float Radius { get; set; } = radius;

    /// <summary>What stands in front of it fades too, and not only labels and effects.</summary>
    public bool Guarded { get; set; }

    public Vector3 Center => Node.Position;

    /// <summary>Where the zone lies on the screen, as a square.</summary>
    public Rect OnScreen(Camera camera) => Rect.Around(camera.WorldToScreen(Center).XY(), new Vector2(2 * Radius * camera.Zoom));

    /// <summary>How much of an effect's opacity to keep at a point, for a view looking along <paramref name="forward"/>.</summary>
    /// <param name="size">The effect's width there, in world units.</param>
    public static float Veil(Vector3 point, float size, Vector3 forward)
    {
        var zones = new List<(Vector3, float)>();
        Gather(zones);
        return Veil(point, size, forward, zones);
    }

    /// <summary>The middles and radii of the zones, for many effects in one picture.</summary>
    public static void Gather(List<(Vector3 Center, float Radius)> zones)
    {
        zones.Clear();
        foreach (var zone in Stage.Current.All<ClearZone>())
            zones.Add((zone.Center, zone.Radius));
    }

    public static float Veil(Vector3 point, float size, Vector3 forward, List<(Vector3 Center, float Radius)> zones)
    {
        float keep = 1;
        foreach (var (center, radius) in zones)
        {
            var offset = point - center;
            float ahead = -Vector3.Dot(offset, forward);
            if (ahead < -radius || offset.LengthSquared() > Neighbourhood * Neighbourhood)
                continue;

            // Across the view, from the middle of the zone to the edge of the effect.
            float across = (offset + forward * ahead).Length() - size / 2;
            keep = MathF.Min(keep, Maths.Lerp(Faintest, 1, Maths.Clamp01((across - radius * 0.6f) / (radius * 0.8f))));
        }
        return keep;
    }
}
