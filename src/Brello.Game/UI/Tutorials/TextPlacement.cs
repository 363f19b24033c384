namespace Brello.Game.UI.Tutorials;

/// <summary>Finds room for the tutorial's words where they hide neither the highlight nor what the step talks about.</summary>
public static class TextPlacement
{
    const float Step = 20;

    /// <summary>What hiding the whole of a thing that had best stay in sight costs, in units of distance from the aim.</summary>
    const float SparingWeight = 300;

    /// <summary>
    /// The centre of a footprint of <paramref name="size"/> inside <paramref name="screen"/> that covers none of
    /// <paramref name="keepClear"/>, or as little of them as can be; of those, the one that covers least of <paramref name="money"/>,
    /// then of <paramref name="body"/>; of those, the one that hides the least of <paramref name="spare"/> for how near it is to <paramref name="near"/>.
    /// </summary>
    public static Vector2 Find(Rect screen, Vector2 size, Vector2 near, IReadOnlyList<Rect> keepClear, IReadOnlyList<Rect>? spare = null,
        IReadOnlyList<Rect>? body = null, IReadOnlyList<Rect>? money = null) => Search(screen, size, near, keepClear, spare, body, money).Centre;

    /// <summary>
    /// As <see cref="Find"/>, with what the best spot covers, so that footprints of other sizes can be weighed against it.
    /// What must stay clear comes first, then the player's money, which a step that spends is read against, then the body:
    /// the words go on a panel's body only for the sake of the highlight and the money.
    /// </summary>
    public static (Vector2 Centre, Placing Cost) Search(Rect screen, Vector2 size, Vector2 near, IReadOnlyList<Rect> keepClear,
        IReadOnlyList<Rect>? spare = null, IReadOnlyList<Rect>? body = null, IReadOnlyList<Rect>? money = null)
    {
        var room = new Rect(screen.Min + size / 2, Vector2.Max(screen.Min + size / 2, screen.Max - size / 2));
        var (best, bestCost) = (room.Center, Placing.Worst);
        for (float y = room.Min.Y; y <= room.Max.Y + 0.01f; y += Step)
        {
            for (float x = room.Min.X; x <= room.Max.X + 0.01f; x += Step)
            {
                var centre = new Vector2(x, y);
                var footprint = Rect.Around(centre, size);
                var cost = new Placing(Covered(footprint, keepClear), Covered(footprint, money ?? []), Covered(footprint, body ?? []),
                    Hidden(footprint, spare ?? []) * SparingWeight + Vector2.Distance(centre, near));
                if (cost.CompareTo(bestCost) < 0)
                    (best, bestCost) = (centre, cost);
            }
        }
        return (best, bestCost);
    }

    /// <summary>How many of the things the footprint hides, counting a thing half hidden as half.</summary>
    static float Hidden(Rect footprint, IEnumerable<Rect> things) => things.Sum(thing =>
        thing.Width * thing.Height > 0 ? Covered(footprint, [thing]) / (thing.Width * thing.Height) : 0);

    public static float Covered(Rect footprint, IEnumerable<Rect> keepClear) => keepClear.Sum(rect =>
    {
        var size = footprint.Intersect(rect).Size;
        return size.X * size.Y;
    });

    /// <summary>What a spot covers, in order of weight: areas of what must stay clear, of the money and of the body, then a score of the rest.</summary>
    public readonly record struct Placing(float Clear, float Money, float Body, float Rest) : IComparable<Placing>
    {
        public static readonly Placing Worst = new(float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue);

        /// <summary>It covers something that it should not, and a smaller card may do better.</summary>
        public bool CoversAny => Clear >= 1 || Money >= 1 || Body >= 1;

        /// <summary>Only what it covers, for weighing footprints of two sizes: the smaller one is nearer by its size alone.</summary>
        public Placing Covers() => this with { Rest = 0 };

        // An area under a unit is the air at a rounded corner, and weighs nothing.
        public int CompareTo(Placing other) =>
            MathF.Abs(Clear - other.Clear) >= 1 ? Clear.CompareTo(other.Clear)
            : MathF.Abs(Money - other.Money) >= 1 ? Money.CompareTo(other.Money)
            : MathF.Abs(Body - other.Body) >= 1 ? Body.CompareTo(other.Body)
            : Rest.CompareTo(other.Rest);
    }
}
