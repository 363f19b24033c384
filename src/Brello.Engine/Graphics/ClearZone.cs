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
        var side = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var zones = new ClearZoneSet();
        zones.Gather(forward, Vector3.Normalize(side));
        return zones.Veil(point, size);
    }

    /// <summary>How far across the view from its middle a zone of radius one fades an effect's edge.</summary>
    public const float Reach = FullFrom + FadesOver;

    // Across the view from the middle, in radii: an effect's edge is at its faintest up to the first, and whole past both.
    const float FullFrom = 0.6f, FadesOver = 0.8f;

    /// <summary>What one zone leaves of an effect's opacity at a point.</summary>
    public static float Keep(Vector3 point, float size, Vector3 forward, Vector3 center, float radius)
    {
        var offset = point - center;
        float ahead = -Vector3.Dot(offset, forward);
        if (ahead < -radius || offset.LengthSquared() > Neighbourhood * Neighbourhood)
            return 1;

        // Across the view, from the middle of the zone to the edge of the effect.
        float across = (offset + forward * ahead).Length() - size / 2;
        return Maths.Lerp(Faintest, 1, Maths.Clamp01((across - radius * FullFrom) / (radius * FadesOver)));
    }
}
