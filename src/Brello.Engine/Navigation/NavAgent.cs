namespace Brello.Engine.Navigation;

/// <summary>
/// Walks its node to a destination around obstacles. Every walk ends, at the nearest reachable point if need be.
/// Off any floor it goes in a straight line, but on a link such as a flight of stairs along it. Disabling it drops the walk.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>How far into an obstacle's clearance a destination may lie and still be reached exactly.</summary>
    public const float LastStep = 0.9f;

    readonly List<Vector3> path = [];
    int next;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 720;

    /// <summary>Holds the walk without forgetting it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Goes in straight lines whatever floors there are, as things on roads and in water do.</summary>
    public bool IgnoresFloors { get; init; }

    public Vector3 Destination { get; private set; }
    public bool HasPath => next < path.Count;
    public bool HasArrived => !HasPath;

    /// <summary>The walk's corners and the one it heads for. A link's two ends follow each other where the walk takes it.</summary>
    public IReadOnlyList<Vector3> Corners => path;
    public int NextCorner => next;

    public float RemainingDistance
    {
        get
        {
            float distance = 0;
            for (int i = next; i < path.Count; i++)
                distance += Vector3.Distance(i == next ? Node.Position : path[i - 1], path[i]);
            return distance;
        }
    }

    /// <summary>Appends the walk between two points, over links where they are on different floors.</summary>
    public static void Plan(Vector3 from, Vector3 to, List<Vector3> path)
    {
        if (NavSurface.Under(from) is not { } floor)
        {
            if (LinkAt(from) is { } link)
                AlongLink(from, to, link, path);
            else
                path.Add(to);
            return;
        }

        if (NavSurface.Under(to) is { } goal && goal != floor)
        {
            foreach (var (entry, exit) in Crossings(floor, goal, [floor]) ?? [])
            {
                floor.FindPath(from, entry, path);
                path.Add(from = exit);
                floor = NavSurface.Under(exit)!;
            }
        }
        floor.FindPath(from, to, path);
    }

    public void SetDestination(Vector3 destination)
    {
        ClearPath();
        Destination = destination;
        if (IgnoresFloors)
            path.Add(destination);
        else
            Plan(Node.Position, destination, path);
    }

    public void ClearPath()
    {
        path.Clear();
        next = 0;
    }

    /// <summary>Puts the node somewhere at once.</summary>
    public void Warp(Vector3 position)
    {
        ClearPath();
        Node.Position = position;
    }

    protected override void OnDisable() => ClearPath();

    protected override void OnUpdate()
    {
        float stride = Speed * Time.Delta;
        if (!HasPath || IsStopped || stride <= 0)
            return;

        Vector3 start = Node.Position, position = start;
        while (HasPath && stride > 0)
        {
            float distance = Vector3.Distance(position, path[next]);
            position = Maths.MoveTowards(position, path[next], stride);
            if (distance <= stride)
                next++;
            stride -= distance;
        }
        Node.Position = position;
        TurnTowards((position - start).XZ());
    }

    /// <summary>Turns a step of its turning speed towards a direction on the ground, as it does while it walks.</summary>
    public void TurnTowards(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;

        var forward = Node.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) / Maths.Radians;
        float turn = Maths.DeltaAngle(yaw, MathF.Atan2(direction.X, direction.Y) / Maths.Radians);
        if (MathF.Abs(turn) > 0.05f)
            Node.Euler = new Vector3(0, Maths.MoveTowards(yaw, yaw + turn, TurnSpeed * Time.Delta), 0);
    }

    /// <summary>How far from a link's line a point may be and still be on it.</summary>
    const float OnLink = 0.5f;

    static NavLink? LinkAt(Vector3 point) => Stage.Current.All<NavLink>()
        .Select(link => (Link: link, Off: Vector3.Distance(point, Nearest(point, link.From.Position, link.To.Position))))
        .Where(near => near.Off < OnLink).OrderBy(near => near.Off).Select(near => near.Link).FirstOrDefault();

    static Vector3 Nearest(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        float share = along.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0, 1) : 0;
        return a + along * share;
    }

    // One sent off while on a flight goes on up or back down it, whichever makes the shorter walk, rather than through the air.
    static void AlongLink(Vector3 from, Vector3 to, NavLink link, List<Vector3> path)
    {
        List<Vector3> best = [];
        float shortest = float.MaxValue;
        foreach (var end in (ReadOnlySpan<Vector3>)[link.From.Position, link.To.Position])
        {
            List<Vector3> walk = [end];
            Plan(end, to, walk);
            float length = 0;
            for (var (i, at) = (0, from); i < walk.Count; at = walk[i++])
                length += Vector3.Distance(at, walk[i]);
            if (length < shortest)
                (best, shortest) = (walk, length);
        }
        path.AddRange(best);
    }

    static List<(Vector3 Entry, Vector3 Exit)>? Crossings(NavSurface from, NavSurface goal, HashSet<NavSurface> seen)
    {
        if (from == goal)
            return [];

        foreach (var link in Stage.Current.All<NavLink>())
        {
            var (entry, exit) =
                NavSurface.Under(link.From.Position) == from ? (link.From.Position, link.To.Position) : (link.To.Position, link.From.Position);
            if (NavSurface.Under(entry) == from && NavSurface.Under(exit) is { } beyond && seen.Add(beyond)
                && Crossings(beyond, goal, seen) is { } rest)
                return [(entry, exit), .. rest];
        }
        return null;
    }
}
