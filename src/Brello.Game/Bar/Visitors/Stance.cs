namespace Brello.Game.Bar.Visitors;

/// <summary>
/// Where a visitor stands and looks while it acts. The visitors tell a story through their faces, so they turn towards the
/// player's eye as far as their act allows, and they stand beside one another rather than one in front of the other.
/// </summary>
public static class Stance
{
    /// <summary>A face turned this far from the eye reads in three-quarter view, and still looks at whom it speaks to.</summary>
    public const float ThreeQuarter = 45;

    // Degrees from straight across that a spot beside someone may turn towards the eye or away from it, when furniture is in the way.
    static readonly float[] Tilts = [0, 25, -25];

    // Open floor this near a wanted spot is that spot.
    const float OnTheSpot = 0.3f;

    // Nearer than this to another cat, a spot is crowded; and what a spot on top of one costs against one a little out of line.
    const float Elbow = 1.1f, Crowded = 4;

    // Where the floor before a spot, towards the eye, must be clear for nothing to stand in front; and what a spot behind furniture
    // costs. Seen from above, a lamp two steps nearer the eye still crosses a face.
    static readonly float[] InFront = [0.5f, 1, 1.5f, 2];
    const float Screened = 1;

    // Of the gap, how far across the view a spot must be for the two faces to stay apart; and what a spot nearer costs.
    const float Apart = 0.8f, Overlapping = 10;

    // Furniture further above or below than this stands on another floor.
    const float FloorHeight = 1.2f;

    /// <summary>The horizontal way from the scene to the player's eye, or none without a camera.</summary>
    public static Vector2? ToEye => Camera.Main is { } camera && (-camera.Node.Forward).XZ() is var eye && eye.LengthSquared() > 1e-6f
        ? Vector2.Normalize(eye) : null;

    /// <summary>Looks from one point towards another, but turned no further than <paramref name="most"/> degrees from the eye.</summary>
    public static Quaternion Toward(Vector3 from, Vector3 target, float most, Vector2? eye)
    {
        var look = (target - from).XZ();
        float wanted = look.LengthSquared() > 1e-6f ? Yaw(look) : eye is { } e ? Yaw(e) : 0;
        if (eye is not { } toEye)
            return Maths.Euler(0, wanted, 0);

        float eyeYaw = Yaw(toEye);
        return Maths.Euler(0, eyeYaw + Math.Clamp(Maths.DeltaAngle(eyeYaw, wanted), -most, most), 0);
    }

    public static Quaternion Toward(Vector3 from, Vector3 target, float most) => Toward(from, target, most, ToEye);

    /// <summary>
    /// A spot about <paramref name="gap"/> to one side of someone as the eye sees it, so that neither hides the other. It prefers
    /// the side nearer to where the newcomer comes from, straight across, and takes open floor with nothing before it over the
    /// preference; where furniture or other cats leave no such spot, the open floor that comes nearest.
    /// </summary>
    /// <param name="nearestOpen">The open floor nearest to a point that the walker can reach.</param>
    /// <param name="room">How far a point is from the nearest other cat, or from a place where one works or sits.</param>
    /// <param name="isFurnished">Whether furniture stands at a point.</param>
    public static Vector3 Beside(Vector3 other, Vector3 comingFrom, float gap, Vector2? eye, Func<Vector3, Vector3> nearestOpen,
        Func<Vector3, float> room, Func<Vector3, bool> isFurnished)
    {
        if (eye is not { } toEye)
            return other;

        var (depth, across) = (new Vector3(toEye.X, 0, toEye.Y), new Vector3(toEye.Y, 0, -toEye.X));
        float side = Vector3.Dot(comingFrom - other, across) >= 0 ? 1 : -1;
        var (best, bestScore) = (other + across * side * gap, float.MaxValue);
        foreach (var (way, tilt, reach) in Candidates(side))
        {
            var wanted = other + (across * way * MathF.Cos(tilt * Maths.Radians) + depth * MathF.Sin(tilt * Maths.Radians)) * gap * reach;
            var open = nearestOpen(wanted);
            float crowding = Maths.Clamp01(1 - room(open) / Elbow);
            // Drawn over everything, a visitor standing behind furniture would seem to stand in it.
            bool screened = InFront.Any(step => isFurnished(open + depth * step));
            if (crowding <= 0 && !screened && Vector2.Distance(open.XZ(), wanted.XZ()) < OnTheSpot)
                return open;

            var offset = open - other;
            // Apart across the view above all, so that neither face covers the other; then clear of cats and furniture; then
            // level with the other, rather behind it than before it.
            float before = Vector3.Dot(offset, depth);
            float score = (MathF.Abs(Vector3.Dot(offset, across)) < Apart * gap ? Overlapping : 0) + Crowded * crowding
                + (screened ? Screened : 0) + MathF.Abs(before) * (before > 0 ? 0.75f : 0.5f);
            if (score < bestScore)
                (best, bestScore) = (open, score);
        }
        return best;
    }

    // Straight across on the preferred side, then the other side, then turned, then further off.
    static IEnumerable<(float Way, float Tilt, float Reach)> Candidates(float side)
    {
        foreach (float reach in (float[])[1, 1.4f])
        {
            foreach (float tilt in Tilts)
            {
                yield return (side, tilt, reach);
                yield return (-side, tilt, reach);
            }
        }
    }

    /// <summary>The spot beside someone in this bar that a walker can reach from where it is.</summary>
    /// <param name="company">The two in the act, who do not count as in the way.</param>
    public static Vector3 Beside(Vector3 other, Vector3 comingFrom, float gap, params Charater?[] company)
    {
        var others = Taken(company);
        var furniture = Stage.Current.All<NavObstacle>().Where(obstacle => obstacle is { Enabled: true, Node.IsActive: true }).ToList();
        var path = new List<Vector3>();
        return Beside(other, comingFrom, gap, ToEye, Reachable, spot => Room(others, spot), spot => furniture.Exists(obstacle => Covers(obstacle, spot)));

        // Open floor behind a counter may be cut off from the walker, whose walk would end short of it.
        Vector3 Reachable(Vector3 spot)
        {
            path.Clear();
            NavAgent.Plan(comingFrom, spot, path);
            return path.Count > 0 ? path[^1] : spot;
        }
    }

    /// <summary>Whether another cat, or a place where one works or sits, is now at a spot that was chosen beside someone.</summary>
    public static bool IsCrowded(Vector3 spot, params Charater?[] company) => Room(Taken(company), spot) < Elbow;

    static float Room(List<Vector3> others, Vector3 spot) => others.Count == 0 ? float.MaxValue : others.Min(cat => Vector3.Distance(cat, spot));

    // Where the other cats are, and where they work and sit: a cook, a waiter or a guest may be on the way to an empty place.
    static List<Vector3> Taken(Charater?[] company)
    {
        var others = Stage.Current.Root.FindAll<Charater>().Where(cat => cat.Node.IsActive && !company.Contains(cat)).Select(cat => cat.Node.Position).ToList();
        if (GameManager.Instance is { } bar)
        {
            others.AddRange(bar.kitchenManager.foodControllers.Where(dish => dish.Node.IsActive)
                .SelectMany(dish => dish.foodBase.machines.Select(machine => machine.pointUsing.Position)));
            others.AddRange(bar.kitchenManager.freePos.Where(spot => spot.position.IsActive).Select(spot => spot.position.Position));
            others.AddRange(bar.lobbyManager.tables.Where(table => table.Node.IsActive)
                .SelectMany(table => table.servingPositions.SelectMany(seat => (Vector3[])[seat.position.Position, seat.takeOrderPos.Position])));
        }
        return others;
    }

    static bool Covers(NavObstacle obstacle, Vector3 point)
    {
        var local = obstacle.Node.InverseTransformPoint(point);
        var off = Vector2.Abs(new Vector2(local.X, local.Z) - obstacle.Center) - obstacle.Size / 2;
        return MathF.Abs(local.Y) < FloorHeight && off.X < 0 && off.Y < 0;
    }

    static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) / Maths.Radians;
}
