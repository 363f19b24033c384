namespace Brello.Engine.Navigation;

/// <summary>One floor: rectangles (x by z, in its node's space) that can be walked on, less the obstacles standing on them.</summary>
public sealed class NavSurface : Tracked<NavSurface>
{
    /// <summary>How far a walker's middle keeps from an obstacle.</summary>
    public const float Clearance = 0.34f;

    const float CellSize = 0.25f;
    const float FloorReach = 1.2f;

    readonly Rect[] areas;
    readonly Rect bounds;
    readonly NavGrid grid;
    readonly List<Footprint> carved = [];
    readonly List<Footprint> standing = [];
    readonly List<Vector2> corners = [];
    bool built;
    // The floor's inverse as of its last move, and each listed obstacle's footprint on it as of its own.
    Matrix4x4 toLocal;
    int floorMoves;
    bool floorKnown;
    Seen[] seen = [];

    public NavSurface(params Rect[] areas)
    {
        this.areas = areas;
        bounds = areas.Aggregate((a, b) => new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        grid = new NavGrid((int)MathF.Ceiling(bounds.Width / CellSize), (int)MathF.Ceiling(bounds.Height / CellSize));
    }

    /// <summary>The floor that a point stands on or beside, if any is at its height.</summary>
    public static NavSurface? Under(Vector3 point)
    {
        NavSurface? best = null;
        float bestGap = float.MaxValue;
        foreach (var surface in Stage.Current.All<NavSurface>())
        {
            var local = surface.Node.InverseTransformPoint(point);
            float gap = Vector2.Distance(local.XZ(), Vector2.Clamp(local.XZ(), surface.bounds.Min, surface.bounds.Max)) + MathF.Abs(local.Y);
            if (MathF.Abs(local.Y) < FloorReach && gap < bestGap)
                (best, bestGap) = (surface, gap);
        }
        return best;
    }

    public Vector3 NearestWalkable(Vector3 point)
    {
        Refresh();
        return ToWorld(grid.NearestOpen(ToGrid(point)));
    }

    /// <summary>Appends the corners of a walk to <paramref name="path"/>. It ends as near to the goal as one can get.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        Refresh();
        grid.FindPath(ToGrid(from), ToGrid(to), corners);
        foreach (var corner in corners)
            path.Add(ToWorld(corner));

        // Seats and work places lie within the clearance of their furniture: the last small step ignores it.
        if (Vector2.Distance(path[^1].XZ(), to.XZ()) is > 0.001f and < NavAgent.LastStep)
            path.Add(to with { Y = path[^1].Y });
    }

    Vector2 ToGrid(Vector3 world) => (Node.InverseTransformPoint(world).XZ() - bounds.Min) / CellSize;

    Vector3 ToWorld(Vector2 cell) => Node.TransformPoint(new Vector3(bounds.Min.X + cell.X * CellSize, 0, bounds.Min.Y + cell.Y * CellSize));

    // Obstacles are compared when a path is wanted, so moving or switching one costs nothing until then. Most stand still, so
    // each one's footprint is worked out again only when it or the floor has moved, or it has changed its size.
    void Refresh()
    {
        ref readonly var world = ref Node.WorldMatrix;
        if (!floorKnown || floorMoves != Node.Moves)
        {
            Matrix4x4.Invert(world, out toLocal);
            (floorMoves, floorKnown) = (Node.Moves, true);
            Array.Clear(seen);
        }
        var obstacles = Stage.Current.All<NavObstacle>();
        if (seen.Length < obstacles.Count)
            Array.Resize(ref seen, Math.Max(obstacles.Count, 2 * seen.Length));
        standing.Clear();
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            ref var last = ref seen[i];
            if (last.Obstacle != obstacle || last.Moves != obstacle.Node.Moves || !last.Size.Equals(obstacle.Size) || !last.Center.Equals(obstacle.Center))
            {
                var m = obstacle.Node.WorldMatrix * toLocal;
                last = new Seen(obstacle, obstacle.Node.Moves, obstacle.Size, obstacle.Center, MathF.Abs(m.M42) < FloorReach,
                    new Footprint(Rect.Around(obstacle.Center, obstacle.Size), new Matrix3x2(m.M11, m.M13, m.M31, m.M33, m.M41, m.M43)));
            }
            if (last.Stands)
                standing.Add(last.Footprint);
        }
        // Those no longer listed are let go.
        Array.Clear(seen, obstacles.Count, seen.Length - obstacles.Count);
        if (built && Same(standing, carved))
            return;

        built = true;
        carved.Clear();
        carved.AddRange(standing);
        grid.CloseAll();
        foreach (var area in areas)
            Mark(area, Matrix3x2.Identity, open: true);
        foreach (var footprint in carved)
            Mark(footprint.Area.Grow(Clearance), footprint.ToSurface, open: false);
    }

    // A loop rather than the library's sequence compare, whose comparer for these footprints is made at run time and runs slow at first.
    static bool Same(List<Footprint> a, List<Footprint> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }
        return true;
    }

    void Mark(Rect area, Matrix3x2 toSurface, bool open) =>
        grid.Mark(area, toSurface * Matrix3x2.CreateTranslation(-bounds.Min) * Matrix3x2.CreateScale(1 / CellSize), open);

    readonly record struct Footprint(Rect Area, Matrix3x2 ToSurface);

    readonly record struct Seen(NavObstacle? Obstacle, int Moves, Vector2 Size, Vector2 Center, bool Stands, Footprint Footprint);
}
