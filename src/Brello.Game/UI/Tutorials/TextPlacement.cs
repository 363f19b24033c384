namespace Brello.Game.UI.Tutorials;

/// <summary>Finds room for the tutorial's words where they hide neither the highlight nor what the step talks about.</summary>
public static class TextPlacement
{
    const float Step = 20;

    /// <summary>What hiding the whole of a thing that had best stay in sight costs, in units of distance from the aim.</summary>
    const float SparingWeight = 300;

    /// <summary>
    /// The centre of a footprint of <paramref name="size"/> inside <paramref name="screen"/> that covers none of
    /// <paramref name="keepClear"/>, or as little of them as can be; of those, the one that hides the least of
    /// <paramref name="spare"/> for how near it is to <paramref name="near"/>.
    /// </summary>
    public static Vector2 Find(Rect screen, Vector2 size, Vector2 near, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect>? spare = null)
    {
        var room = new Rect(screen.Min + size / 2, Vector2.Max(screen.Min + size / 2, screen.Max - size / 2));
        var (best, bestCost) = (room.Center, float.MaxValue);
        for (float y = room.Min.Y; y <= room.Max.Y + 0.01f; y += Step)
        {
            for (float x = room.Min.X; x <= room.Max.X + 0.01f; x += Step)
            {
                var centre = new Vector2(x, y);
                var footprint = Rect.Around(centre, size);
                float cost = Covered(footprint, keepClear) * 1000 + Hidden(footprint, spare ?? []) * SparingWeight + Vector2.Distance(centre, near);
                if (cost < bestCost)
                    (best, bestCost) = (centre, cost);
            }
        }
        return best;
    }

    /// <summary>How many of the things the footprint hides, counting a thing half hidden as half.</summary>
    static float Hidden(Rect footprint, IEnumerable<Rect> things) => things.Sum(thing =>
        thing.Width * thing.Height > 0 ? Covered(footprint, [thing]) / (thing.Width * thing.Height) : 0);

    public static float Covered(Rect footprint, IEnumerable<Rect> keepClear) => keepClear.Sum(rect =>
    {
        var size = footprint.Intersect(rect).Size;
        return size.X * size.Y;
    });
}
