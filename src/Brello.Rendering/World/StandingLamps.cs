namespace Brello.Rendering.World;

/// <summary>
/// The lamps whose pools are drawn. A lamp that moves, such as one in a thief's paw or on a floor dropping in, is left out until
/// it has stood a while: in the pools, each frame of its would draw their map anew, and with it the kept scenery. Its halo
/// still shows it.
/// </summary>
sealed class StandingLamps
{
    public const int FramesToStand = 60;

    /// <summary>How long a lamp first seen while the world is shown waits before its pool is drawn: one that comes in carried
    /// moves on at once, and lit in its first frame it would draw the pools and the scenery twice over, just as the camera may
    /// turn to follow it.</summary>
    public const int FramesToStandNew = 6;

    const int FramesBetweenSweeps = 600;

    readonly Dictionary<Light, (Vector3 At, long Since)> places = [];
    readonly List<Light> standing = [];

    /// <summary>Of these lights, the lamps that stand where they stood for a while, or that were first seen now beneath a cover,
    /// so that a scene's first frames find their pools drawn; the list is reused by the next call.</summary>
    /// <param name="shown">Whether the world is seen in this frame.</param>
    public List<Light> Of(List<Light> lights, long frame, bool shown = true)
    {
        standing.Clear();
        foreach (var light in lights)
        {
            if (light.Kind != LightKind.Lamp)
                continue;
            var at = light.Node.Position;
            if (!places.TryGetValue(light, out var place))
                places[light] = place = (at, shown ? frame - (FramesToStand - FramesToStandNew) : long.MinValue / 2);
            else if (place.At != at)
                places[light] = place = (at, frame);
            if (frame - place.Since >= FramesToStand)
                standing.Add(light);
        }
        // Those destroyed within a scene are forgotten now and then.
        if (frame % FramesBetweenSweeps == 0)
            Sweep();
        return standing;
    }

    /// <summary>Forgets the lamps that are destroyed, and the last frame's answer, as when their scene has gone: each holds its
    /// node, and through it the whole scene, which was kept through the next scene's build, as no frame draws the world meanwhile.</summary>
    public void ForgetGone()
    {
        standing.Clear();
        Sweep();
    }

    void Sweep()
    {
        foreach (var gone in places.Keys.Where(static light => !light.IsAlive).ToList())
            places.Remove(gone);
    }
}
