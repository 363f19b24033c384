namespace Brello.Game.UI.Tutorials;

/// <summary>Finds room for the tutorial's words where they hide neither the highlight nor what the step talks about.</summary>
public static class TextPlacement
{
    const float Step = 20;

    /// <summary>
    /// The centre of a footprint of <paramref name="size"/> inside <paramref name="screen"/> that covers none of
    /// <paramref name="keepClear"/>, or as little of them as can be; of those, the one nearest to <paramref name="near"/>.
    /// </summary>
    public static Vector2 Find(Rect screen, Vector2 size, Vector2 near, IReadOnlyList<Rect> keepClear)
    {
        var room = new Rect(screen.Min + size / 2, Vector2.Max(screen.Min + size / 2, screen.Max - size / 2));
        var (best, bestCost) = (room.Center, float.MaxValue);
        for (float y = room.Min.Y; y <= room.Max.Y + 0.01f; y += Step)
        {
            for (float x = room.Min.X; x <= room.Max.X + 0.01f; x += Step)
            {
                var centre = new Vector2(x, y);
                float cost = Covered(Rect.Around(centre, size), keepClear) * 1000 + Vector2.Distance(centre, near);
                if (cost < bestCost)
                    (best, bestCost) = (centre, cost);
            }
        }
        return best;
    }

    public static float Covered(Rect footprint, IEnumerable<Rect> keepClear) => keepClear.Sum(rect =>
    {
        var size = footprint.Intersect(rect).Size;
        return size.X * size.Y;
    });
}
