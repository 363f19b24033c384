/*
 * Finds walks over a grid whose cells start closed and are opened or closed by area. FindPath
 * moves both ends to open cells, takes the straight line if it is clear, and otherwise lets Search
 * link cells back to the start, then drops the steps that a straight line can skip. The search
 * arrays, frontier and trail are reused by each call, so one grid serves one search at a time.
 */
namespace Brello.Engine.Navigation;

/// <summary>Open and closed cells, and A* over them. Points are in cell units.</summary>
sealed class NavGrid(int width, int height)
{
    // Overrating the distance left explores far fewer cells, and straightening hides the slightly worse route.
    const float Greed = 1.3f;

    readonly bool[] open = new bool[width * height];
    readonly float[] cost = new float[width * height];
    readonly int[] cameFrom = new int[width * height];
    // A cell's cost and settling count only in the search whose number it carries, so that no search clears the grid.
    readonly int[] reached = new int[width * height];
    readonly int[] settledIn = new int[width * height];
    /// <summary>
    /// Raised before use, so the zeros in fresh arrays match no search.
    /// </summary>
    int search;
    readonly PriorityQueue<int, float> frontier = new();
    readonly List<Vector2> trail = [];

    public void CloseAll() => Array.Clear(open);

    /// <summary>
    /// Both grids must have the same width and height, since cells are copied by their place in the
    /// row-by-row array.
    /// </summary>
    public void CopyFrom(NavGrid other) => Array.Copy(other.open, open, open.Length);

    public void Mark(Rect area, Matrix3x2 toGrid, bool value)
    {
        if (!Matrix3x2.Invert(toGrid, out var toArea))
            return;

        var box = area.Transform(toGrid);
        // True when the area's x axis runs along a grid axis: a quarter turn gives 0 * 1, while an
        // eighth gives about 0.5. Its box is then the area itself, and whole rows can be filled.
        bool upright = MathF.Abs(toGrid.M11 * toGrid.M12) < 0.001f;
        // Rounding takes the cells whose middles lie inside: edges at 1.4 and 3.6 give cells 1 to
        // 3.
        int left = Math.Max(0, (int)MathF.Round(box.Min.X)), right = Math.Min(width, (int)MathF.Round(box.Max.X));
        for (int y = Math.Max(0, (int)MathF.Round(box.Min.Y)); y < Math.Min(height, (int)MathF.Round(box.Max.Y)) && left < right; y++)
        {
            if (upright)
            {
                Array.Fill(open, value, y * width + left, right - left);
                continue;
            }
            for (int x = left; x < right; x++)
            {
                if (area.Contains(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toArea)))
                    open[y * width + x] = value;
            }
        }
    }

    public bool IsOpen(Vector2 point) => IsOpen((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    /// <summary>
    /// With no open cell at all, the point comes back unchanged, and FindPath relies on that.
    /// </summary>
    public Vector2 NearestOpen(Vector2 point)
    {
        if (IsOpen(point))
            return point;

        int cx = Math.Clamp((int)point.X, 0, width - 1), cy = Math.Clamp((int)point.Y, 0, height - 1);
        var best = point;
        float bestDistance = float.MaxValue;
        // The first find does not end it: a corner cell of one ring can lie 2.05 away while a side
        // cell of the next lies 1.61 away.
        for (int ring = 0; ring <= Math.Max(width, height) && ring - 1 < bestDistance; ring++)
        {
            for (int y = cy - ring; y <= cy + ring; y++)
            {
                // Rows between the top and bottom of a ring visit just their two ends, as inner
                // rings have covered the rest.
                int step = Math.Abs(y - cy) == ring ? 1 : 2 * ring;
                for (int x = cx - ring; x <= cx + ring; x += step)
                {
                    var middle = new Vector2(x + 0.5f, y + 0.5f);
                    if (IsOpen(x, y) && Vector2.Distance(middle, point) < bestDistance)
                        (best, bestDistance) = (middle, Vector2.Distance(middle, point));
                }
            }
        }
        return best;
    }

    /// <summary>Fills <paramref name="corners"/> with at least one point: the straightened walk towards the goal.</summary>
    public void FindPath(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        Vector2 start = NearestOpen(from), goal = NearestOpen(to);
        if (start != from)
            corners.Add(start);
        // A start still closed here means that the whole grid is closed, so the walk goes straight
        // to the goal.
        if (!IsOpen(start) || CanSee(start, goal))
        {
            corners.Add(goal);
            return;
        }

        int first = Index(start), last = Search(first, Index(goal));
        trail.Clear();
        trail.Add(last == Index(goal) ? goal : Middle(last));
        for (int cell = last; cell != first; cell = cameFrom[cell])
            trail.Add(Middle(cameFrom[cell]));

        var anchor = start;
        // The trail runs from goal to start, so it is read backwards. When the anchor loses sight
        // of a point, the one before it becomes a corner and the new anchor.
        for (int i = trail.Count - 2; i >= 0; i--)
        {
            if (!CanSee(anchor, trail[i]))
                corners.Add(anchor = trail[i + 1]);
        }
        corners.Add(trail[0]);
    }

    /// <summary>Returns the goal, or the reachable cell nearest to it.</summary>
    int Search(int start, int goal)
    {
        // Before the numbers run out, old marks are wiped so that a reused number cannot match
        // them.
        if (++search == int.MaxValue)
        {
            Array.Clear(reached);
            Array.Clear(settledIn);
            search = 1;
        }
        frontier.Clear();
        frontier.Enqueue(start, Reach(start, 0, start));
        var target = Middle(goal);
        int nearest = start;
        while (nearest != goal && frontier.TryDequeue(out int cell, out _))
        {
            // A cell is queued again when a cheaper way to it turns up, so later copies are
            // skipped.
            if (settledIn[cell] == search)
                continue;

            settledIn[cell] = search;
            if (Vector2.DistanceSquared(Middle(cell), target) < Vector2.DistanceSquared(Middle(nearest), target))
                nearest = cell;

            int x = cell % width, y = cell / width;
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    // A diagonal step needs both cells beside it open, or the walk would cut the
                    // corner of an obstacle.
                    if (!IsOpen(x + dx, y + dy) || !IsOpen(x + dx, y) || !IsOpen(x, y + dy))
                        continue;

                    int next = cell + dy * width + dx;
                    float total = cost[cell] + (dx != 0 && dy != 0 ? 1.4142f : 1);
                    if ((reached[next] == search && total >= cost[next]) || settledIn[next] == search)
                        continue;

                    // A cell at cost 1 with 10 cells to go ranks at 1 + 1.3 * 10 = 14.
                    frontier.Enqueue(next, Reach(next, total, cell) + Greed * Vector2.Distance(new Vector2(x + dx + 0.5f, y + dy + 0.5f), target));
                }
            }
        }
        return nearest;
    }

    float Reach(int cell, float total, int from)
    {
        (reached[cell], cost[cell], cameFrom[cell]) = (search, total, from);
        return total;
    }

    /// <summary>
    /// Tests points under half a cell apart: a distance of 3 makes 7 steps. The ends go untested,
    /// as callers pass open ones.
    /// </summary>
    bool CanSee(Vector2 from, Vector2 to)
    {
        int steps = (int)(Vector2.Distance(from, to) * 2) + 1;
        for (int i = 1; i < steps; i++)
        {
            if (!IsOpen(Vector2.Lerp(from, to, (float)i / steps)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A negative number cast to uint becomes huge, so one comparison rejects both sides before the
    /// array is read.
    /// </summary>
    bool IsOpen(int x, int y) => (uint)x < width && (uint)y < height && open[y * width + x];

    /// <summary>
    /// Needs a point inside the grid: at width 10, (3.7, 2.2) gives 23, whose middle is (3.5, 2.5).
    /// </summary>
    int Index(Vector2 point) => (int)point.Y * width + (int)point.X;

    Vector2 Middle(int cell) => new(cell % width + 0.5f, cell / width + 0.5f);
}
