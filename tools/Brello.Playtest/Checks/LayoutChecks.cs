namespace Brello.Playtest.Checks;

/// <summary>What a bar's plan can get wrong that walking and tapping do not show: furniture standing in furniture.</summary>
public static class LayoutChecks
{
    /// <summary>How far two footprints may reach into each other: rounded ends and snug rows of counters touch.</summary>
    const float Slack = 0.1f;

    /// <summary>Footprints closer than this in height stand on the same floor.</summary>
    const float FloorGap = 0.5f;

    /// <summary>Builds every bar as a scene would be loaded, and compares the footprints that it placed.</summary>
    [Check]
    public static IEnumerable<string> NothingStandsInAStationOrATable()
    {
        // Building draws from the game's dice, so there must be a game; the scenes are never loaded into it.
        using var game = new GameDriver();
        return [.. BarBuilder.Scenes(GameTables.All).SelectMany(scene => Overlaps(scene.Scene().Node).Select(fault => $"{scene.Name}: {fault}"))];
    }

    /// <summary>
    /// Each pair of footprints of different pieces that overlap, where one is a station or a table. Scenery against scenery
    /// is not compared: a lamp on a fence is drawn so on purpose, and merged scenery no longer tells one piece from the next.
    /// </summary>
    public static IEnumerable<string> Overlaps(Node bar)
    {
        var pieces = bar.FindAll<NavObstacle>(includeInactive: true)
            .Where(obstacle => obstacle.Enabled && IsPlaced(obstacle.Node, bar))
            .Select(obstacle => new Footprint(obstacle, bar))
            .ToList();
        for (int i = 0; i < pieces.Count; i++)
        {
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if ((a.Owner ?? b.Owner) == null || a.Owner == b.Owner || MathF.Abs(a.Height - b.Height) > FloorGap)
                    continue;
                if (Depth(a.Corners, b.Corners) is var depth && depth > Slack)
                    yield return $"{a.Name} and {b.Name} overlap by {depth:0.##}";
            }
        }
    }

    // Hidden at the start means it is not furniture: a parcel that stands in for a table until it is bought.
    static bool IsPlaced(Node node, Node bar)
    {
        for (var at = node; at != null && at != bar; at = at.Parent)
        {
            if (!at.ActiveSelf)
                return false;
        }
        return true;
    }

    /// <summary>How far the two shapes reach into each other along the axis where it is least; zero or less when they are apart.</summary>
    static float Depth(Vector2[] a, Vector2[] b)
    {
        float least = float.MaxValue;
        foreach (var shape in (Vector2[][])[a, b])
        {
            for (int edge = 0; edge < 2; edge++)
            {
                var axis = Vector2.Normalize(shape[edge + 1] - shape[edge]);
                var (lowA, highA) = Span(a, axis);
                var (lowB, highB) = Span(b, axis);
                least = Math.Min(least, Math.Min(highA, highB) - Math.Max(lowA, lowB));
            }
        }
        return least;

        static (float Low, float High) Span(Vector2[] corners, Vector2 axis) =>
            (corners.Min(corner => Vector2.Dot(corner, axis)), corners.Max(corner => Vector2.Dot(corner, axis)));
    }

    readonly record struct Footprint(Component? Owner, string Name, float Height, Vector2[] Corners)
    {
        public Footprint(NavObstacle obstacle, Node bar)
            : this(OwnerOf(obstacle.Node), "", obstacle.Node.Position.Y, CornersOf(obstacle, bar))
        {
            var middle = bar.InverseTransformPoint(obstacle.Node.TransformPoint(obstacle.Center.Flat())).XZ();
            Name = $"{Owner switch
            {
                FoodController station => $"the station of {station.foodBase.foodID}",
                DiningTable table => $"\"{table.Node.Name}\"",
                _ => $"the prop \"{(obstacle.Node.Name == "Footprint" ? obstacle.Node.Parent! : obstacle.Node).Name}\"",
            }} at [{Round(middle.X)}, {Round(middle.Y)}]";
        }

        // Without the added zero, a place a hair left of the middle would read "-0".
        static float Round(float value) => MathF.Round(value, 2) + 0f;

        static Component? OwnerOf(Node node) =>
            (Component?)node.GetInParents<FoodController>() ?? node.GetInParents<DiningTable>();

        // In the bar's own plan, as its layout gives places.
        static Vector2[] CornersOf(NavObstacle obstacle, Node bar)
        {
            var half = obstacle.Size / 2;
            Vector2[] local = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
            return Array.ConvertAll(local, corner =>
                bar.InverseTransformPoint(obstacle.Node.TransformPoint((obstacle.Center + corner).Flat())).XZ());
        }
    }
}
