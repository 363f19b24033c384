namespace Brello.Engine.Graphics;

/// <summary>
/// The clear zones of one picture, sorted across the view, for the many effects drawn in it: each effect is weighed only against
/// the zones near enough across the view to fade it, which for a drop of rain are a few of some sixty faces.
/// </summary>
public sealed class ClearZoneSet
{
    readonly List<(float Across, Vector3 Center, float Radius)> zones = [];
    Vector3 forward, right;
    float widest;

    /// <summary>Takes the stage's zones as they stand, for a view that looks along <paramref name="forward"/>.</summary>
    /// <param name="right">Any direction square to <paramref name="forward"/>, of length one.</param>
    public void Gather(Vector3 forward, Vector3 right)
    {
        (this.forward, this.right, widest) = (forward, right, 0);
        zones.Clear();
        foreach (var zone in Stage.Current.All<ClearZone>())
        {
            zones.Add((Vector3.Dot(zone.Center, right), zone.Center, zone.Radius));
            widest = MathF.Max(widest, zone.Radius);
        }
        zones.Sort(static (a, b) => a.Across.CompareTo(b.Across));
    }

    /// <summary>How much of an effect's opacity to keep at a point.</summary>
    /// <param name="size">The effect's width there, in world units.</param>
    public float Veil(Vector3 point, float size)
    {
        // Along any one direction across the view, a point lies no further from a zone's middle than across the view as a whole.
        float across = Vector3.Dot(point, right), reach = ClearZone.Reach * widest + size / 2, keep = 1;
        for (int i = FirstFrom(across - reach); i < zones.Count && zones[i].Across <= across + reach; i++)
            keep = MathF.Min(keep, ClearZone.Keep(point, size, forward, zones[i].Center, zones[i].Radius));
        return keep;
    }

    int FirstFrom(float across)
    {
        int low = 0, high = zones.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (zones[middle].Across < across)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
