namespace Brello.Engine.Navigation;

/// <summary>One floor: rectangles (x by z, in its node's space) that can be walked on, less the obstacles standing on them.</summary>
public sealed class NavSurface : Tracked<NavSurface>
{
    /// <summary>How far a walker's middle keeps from an obstacle.</summary>
    public const float Clearance = 0.34f;

    const float CellSize = 0.25f;
    const float FloorReach = 1.2f;

    /// <summary>How much longer, as a share and in cells, a walk round yielding obstacles may be than one through them.</summary>
    const float Detour = 1.5f, DetourCells = 12;

    readonly Rect[] areas;
    readonly Rect bounds;
    readonly NavGrid grid;
    // The same floor with the yielding obstacles closed too, while any stands on it.
    readonly NavGrid around;
    bool yielding;
    readonly List<Footprint> carved = [];
    readonly List<Footprint> standing = [];
    readonly List<Vector2> corners = [], aroundCorners = [];
    bool built;

    public NavSurface(params Rect[] areas)
    {
        this.areas = areas;
        bounds = areas.Aggregate((a, b) => new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        var (width, height) = ((int)MathF.Ceiling(bounds.Width / CellSize), (int)MathF.Ceiling(bounds.Height / CellSize));
        (grid, around) = (new NavGrid(width, height), new NavGrid(width, height));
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

    /// <summary>Whether open floor lies within <paramref name="within"/> of a point, across.</summary>
    public bool IsOpen(Vector3 point, float within) => Vector2.DistanceSquared(NearestWalkable(point).XZ(), point.XZ()) < within * within;

    /// <summary>Appends the corners of a walk to <paramref name="path"/>. It ends as near to the goal as one can get.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        Refresh();
        var (start, goal) = (ToGrid(from), ToGrid(to));
        grid.FindPath(start, goal, corners);
        var walk = corners;
        if (yielding)
        {
            // Round those that yield, unless that ends elsewhere or goes a long way about.
            around.FindPath(start, goal, aroundCorners);
            if (Vector2.Distance(aroundCorners[^1], corners[^1]) < 1 && Length(start, aroundCorners) <= Length(start, corners) * Detour + DetourCells)
                walk = aroundCorners;
        }
        foreach (var corner in walk)
            path.Add(ToWorld(corner));

        // Seats and work places lie within the clearance of their furniture: the last small step ignores it.
        if (Vector2.Distance(path[^1].XZ(), to.XZ()) is > 0.001f and < NavAgent.LastStep)
            path.Add(to with { Y = path[^1].Y });
    }

    static float Length(Vector2 from, List<Vector2> walk)
    {
        float length = 0;
        foreach (var corner in walk)
            (length, from) = (length + Vector2.Distance(from, corner), corner);
        return length;
    }

    Vector2 ToGrid(Vector3 world) => (Node.InverseTransformPoint(world).XZ() - bounds.Min) / CellSize;

    Vector3 ToWorld(Vector2 cell) => Node.TransformPoint(new Vector3(bounds.Min.X + cell.X * CellSize, 0, bounds.Min.Y + cell.Y * CellSize));

    // Obstacles are compared when a path is wanted, so moving or switching one costs nothing until then.
    void Refresh()
    {
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal);
        standing.Clear();
        foreach (var obstacle in Stage.Current.All<NavObstacle>())
        {
            var m = obstacle.Node.WorldMatrix * toLocal;
            if (MathF.Abs(m.M42) < FloorReach)
                standing.Add(new Footprint(Rect.Around(obstacle.Center, obstacle.Size), new Matrix3x2(m.M11, m.M13, m.M31, m.M33, m.M41, m.M43), obstacle.Yields));
        }
        if (built && standing.SequenceEqual(carved))
            return;

        built = true;
        carved.Clear();
        carved.AddRange(standing);
        grid.CloseAll();
        foreach (var area in areas)
            Mark(grid, area, Matrix3x2.Identity, open: true);
        foreach (var footprint in carved.Where(footprint => !footprint.Yields))
            Mark(grid, footprint.Area.Grow(Clearance), footprint.ToSurface, open: false);
        yielding = carved.Exists(footprint => footprint.Yields);
        if (!yielding)
            return;
        around.CopyFrom(grid);
        foreach (var footprint in carved.Where(footprint => footprint.Yields))
            Mark(around, footprint.Area.Grow(Clearance), footprint.ToSurface, open: false);
    }

    void Mark(NavGrid onto, Rect area, Matrix3x2 toSurface, bool open) =>
        onto.Mark(area, toSurface * Matrix3x2.CreateTranslation(-bounds.Min) * Matrix3x2.CreateScale(1 / CellSize), open);

    readonly record struct Footprint(Rect Area, Matrix3x2 ToSurface, bool Yields);
}
