namespace Brello.Game.Bar.Characters;

/// <summary>
/// Where a cat's emote goes off: over its head, or a little higher or to one side where the puff covers no face, as the labels
/// step off the faces. Faded over a neighbour's face, as effects are, it smudges that face and is itself unread.
/// Only for the eye: it moves the effect, never the cat.
/// </summary>
public sealed class EmoteSpot : Component
{
    // World units up, then across the view, tried nearest first; as far as a label goes up, and not so far aside that the emote
    // would seem to be someone else's.
    static readonly float[] Lifts = [0, 0.4f, 0.8f, 1.2f, 1.6f, 2, 2.4f];
    static readonly float[] Sides = [0, 0.5f, -0.5f, 1, -1];

    static readonly List<(Rect Area, Vector3 Center, float Radius)> Faces = [];

    Vector3 home;

    protected override void OnCreate() => home = Node.LocalPosition;

    // The burst leaves in the next update, from wherever the node stands then.
    protected override void OnEnable() => Place();

    void Place()
    {
        Node.LocalPosition = home;
        if (Camera.Main is not { } camera || Node.Get<Particles>() is not { } effect)
            return;

        var start = Node.Position;
        var reach = Reach(effect.Style);
        Faces.Clear();
        foreach (var zone in Stage.Current.All<ClearZone>())
        {
            Faces.Add((zone.OnScreen(camera), zone.Center, zone.Radius));
            // A cat nearly at the end of its walk stands there before the emote is gone.
            if (zone.Node.GetInParents<NavAgent>() is { Enabled: true, HasPath: true, IsStopped: false } walker
                && walker.RemainingDistance < walker.Speed * effect.Style.Life)
            {
                var ahead = walker.Destination - walker.Node.Position;
                var shift = camera.WorldToScreen(zone.Center + ahead).XY() - camera.WorldToScreen(zone.Center).XY();
                var now = zone.OnScreen(camera);
                Faces.Add((new Rect(now.Min + shift, now.Max + shift), zone.Center + ahead, zone.Radius));
            }
        }

        var across = camera.Node.Right with { Y = 0 };
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        var (best, least) = (start, float.MaxValue);
        foreach (float lift in Lifts)
        {
            foreach (float side in Sides)
            {
                var spot = start + Vector3.UnitY * lift + across * side;
                float covered = Covering(spot, reach, camera);
                if (covered < least)
                    (best, least) = (spot, covered);
                if (least <= 0)
                    break;
            }
            if (least <= 0)
                break;
        }
        Node.Position = best;
        Faces.Clear();
    }

    /// <summary>How far the particles of one play can get from where they leave: across, below, above and in depth.</summary>
    public static (float Across, float Below, float Above, float Depth) Reach(ParticleStyle style)
    {
        float travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * style.Life)) / style.Drag : style.Life;
        float half = style.Size * 1.25f * MathF.Max(1, style.Growth) / 2;
        var rise = style.Velocity.Y * travel + style.Gravity.Y * style.Life * style.Life / 2;
        return (style.Area.X + MathF.Abs(style.Velocity.X) * travel + style.Spread.X * travel + half + style.Flutter,
            style.Area.Y + half + MathF.Max(0, style.Spread.Y * travel - rise),
            style.Area.Y + half + MathF.Max(0, rise + style.Spread.Y * travel),
            style.Area.Z + MathF.Abs(style.Velocity.Z) * travel + style.Spread.Z * travel + half);
    }

    // Of the faces that the puff could stand before, how much it covers in all.
    static float Covering(Vector3 spot, (float Across, float Below, float Above, float Depth) reach, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        float nearest = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = spot + new Vector3((corner & 1) == 0 ? -reach.Across : reach.Across, (corner & 2) == 0 ? -reach.Below : reach.Above,
                (corner & 4) == 0 ? -reach.Depth : reach.Depth);
            var seen = camera.WorldToScreen(point).XY();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            nearest = MathF.Max(nearest, -Vector3.Dot(point, camera.Node.Forward));
        }
        var puff = new Rect(min, max);
        float covered = 0;
        foreach (var (area, center, radius) in Faces)
        {
            // A face nearer the eye than the whole puff hides it, rather than the other way round.
            if (nearest < -Vector3.Dot(center, camera.Node.Forward) - radius)
                continue;
            var both = area.Intersect(puff);
            if (both.Width > 0 && both.Height > 0)
                covered += both.Width * both.Height / (area.Width * area.Height);
        }
        return covered;
    }
}
