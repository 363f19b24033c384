namespace Brello.Game.Bar.Visitors;

/// <summary>
/// Where a visitor stands and looks while it acts. The visitors tell a story through their faces, so they turn towards the
/// player's eye as far as their act allows, and they stand beside one another rather than one in front of the other.
/// </summary>
public static class Stance
{
    /// <summary>A face turned this far from the eye reads in three-quarter view, and still looks at whom it speaks to.</summary>
    public const float ThreeQuarter = 45;

    // In gaps, how far across the view and how far towards the eye or away from it a spot beside someone may lie, when furniture
    // or a walker's way is in the way: never so far in depth that one stands behind the other. Last, as near as the faces stay
    // apart, where a seated guest is just beyond.
    static readonly float[] Across = [1, 1.2f, 1.4f, 0.85f];
    static readonly float[] Depths = [0, 0.3f, -0.3f, 0.55f, -0.55f, 0.75f, -0.75f];

    // On the prop's side, how far across a spot may lie past it, where the other side hides faces: the two then stand either side
    // of it. Only open floor counts there, as the floor's nearest open point may lie further off still.
    const float PastTheProp = 1.85f;

    // How far apart the rings of spots about a wanted one lie.
    const float NearStep = 0.5f;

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

    // Of the gap, how far towards the eye or away from it a spot may lie before the two stand one behind the other, and how far
    // across before they no longer read as one scene.
    const float OutOfLine = 0.8f, FarApart = 1.5f;

    // What standing so far off costs: less than a face mostly hidden.
    const float Strayed = 3;

    // What a spot cut by the screen's edge costs, in faces: more than any spot in sight, as the player can neither read nor tap
    // what waits there.
    const float Unseen = 1000;

    // What a place shut in on the floor kept clear about the visitor's own spot costs, in faces: whoever goes there is sure to
    // come under it, so that spot shuns it before all else. The one beside it, which walkers may pass, weighs it as a face.
    const float ShutInWeight = 10;

    // What a spot costs for each face that a visitor standing there would hide: drawn over the bar, it hides those behind it
    // and those before it alike, a waiter on its way past too.
    const float Hiding = 3;

    // Of a face, what a visitor may cover before the face counts as hidden; and the box it is measured by, in world units.
    const float HidesFrom = 0.15f, MostlyHidden = 0.35f, FigureHalfWidth = 0.85f, FigureHeight = 3.1f, FaceRadius = 0.5f;

    // Along a walker's way, how far apart the places are where its face is measured, and how far along it looks.
    const float WayStep = 0.5f, WayAhead = 8;

    // What a place where a cat may soon work or sit counts for, and a walker's way ahead, against a cat that is there; and the
    // safe, which stands there for the whole act while walkers pass.
    const float PlaceWeight = 1, WayWeight = 0.5f, PropWeight = 2;

    // Half a working cat's body across the view, in world units, and what hiding it costs against its face.
    const float BodyHalfWidth = 0.6f, BodyWeight = 1;

    // About how much higher a seated guest's face is than a standing cat's, in world units.
    const float SeatLift = 0.6f;

    /// <summary>The middle of a prop such as the safe above its foot, in world units.</summary>
    public const float PropMiddle = 0.6f;

    /// <summary>Half the safe's outline on the screen, in world units: seen from above, it is taller than it is wide.</summary>
    public static readonly Vector2 PropHalf = new(0.65f, 0.8f);

    // Half a face on the screen, in world units.
    static readonly Vector2 FaceHalf = new(FaceRadius);

    // Beside the safe a figure reaches further than its body, and below its feet: the thief's loot swings out as it twirls, and
    // hangs from it once caught. Of the safe, what may lie under it before the safe counts as mostly hidden: the player must see
    // what is at stake.
    const float PropReach = 1.2f, PropBelow = 0.55f, PropMostlyHidden = 0.2f;

    // Of the safe, what hidden from the eye leaves the act unreadable, and what that costs, in faces: more than any few faces,
    // less than a place shut in, which a walker is sure to come under.
    const float PropLost = 0.35f, LostWeight = 5;

    /// <summary>
    /// Across the view and along it, the floor that the walkers go round while a visitor stands to act: drawn over the bar, it
    /// hides whoever passes behind it or before it.
    /// </summary>
    public static readonly Vector2 KeptClear = new(2.6f, 4.4f);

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

    /// <summary>How many degrees from the eye one at a point turns as it looks towards another, turned no further than <paramref name="most"/>.</summary>
    public static float Turn(Vector3 from, Vector3 target, float most, Vector2? eye)
    {
        var look = (target - from).XZ();
        if (eye is not { } toEye || look.LengthSquared() <= 1e-6f)
            return 0;
        return Math.Clamp(Maths.DeltaAngle(Yaw(toEye), Yaw(look)), -most, most);
    }

    /// <summary>
    /// A spot about <paramref name="gap"/> to one side of someone as the eye sees it, so that neither hides the other. It prefers
    /// the side nearer to where the newcomer comes from, straight across, and takes open floor with nothing before it over the
    /// preference; where furniture or other cats leave no such spot, the open floor that comes nearest.
    /// </summary>
    /// <param name="nearestOpen">The open floor nearest to a point that the walker can reach.</param>
    /// <param name="room">How far a point is from the nearest other cat, or from a place where one works or sits.</param>
    /// <param name="isFurnished">Whether furniture stands at a point.</param>
    /// <param name="hides">How many faces, of cats there or on their way past, a visitor standing at a point would hide.</param>
    /// <param name="awayFrom">What the act is about, as the safe: the side away from it comes first, where the newcomer stands
    /// clear of it rather than before or behind it.</param>
    public static Vector3 Beside(Vector3 other, Vector3 comingFrom, float gap, Vector2? eye, Func<Vector3, Vector3> nearestOpen,
        Func<Vector3, float> room, Func<Vector3, bool> isFurnished, Func<Vector3, float>? hides = null, Vector3? awayFrom = null)
    {
        if (eye is not { } toEye)
            return other;

        var (depth, across) = (new Vector3(toEye.X, 0, toEye.Y), new Vector3(toEye.Y, 0, -toEye.X));
        float side = awayFrom is { } prop ? (Vector3.Dot(prop - other, across) >= 0 ? -1 : 1)
            : Vector3.Dot(comingFrom - other, across) >= 0 ? 1 : -1;
        var (best, bestScore) = (other + across * side * gap, float.MaxValue);
        foreach (var (way, aside, deep) in Candidates(side, awayFrom != null))
        {
            var wanted = other + (across * way * aside + depth * deep) * gap;
            var open = nearestOpen(wanted);
            if (aside == PastTheProp && Vector2.Distance(open.XZ(), wanted.XZ()) >= OnTheSpot)
                continue;
            float crowding = Maths.Clamp01(1 - room(open) / Elbow);
            // Drawn over everything, a visitor standing behind furniture would seem to stand in it.
            bool screened = InFront.Any(step => isFurnished(open + depth * step));
            float hidden = hides?.Invoke(open) ?? 0;
            if (crowding <= 0 && !screened && hidden <= 0 && Vector2.Distance(open.XZ(), wanted.XZ()) < OnTheSpot)
                return open;

            float score = Placing(open - other, gap, Apart * gap, depth, across) + Crowded * crowding + (screened ? Screened : 0) + Hiding * hidden;
            if (score < bestScore)
                (best, bestScore) = (open, score);
        }
        return best;
    }

    // Apart across the view above all, so that neither face covers the other; then not far off; then level with the other,
    // rather behind it than before it.
    static float Placing(Vector3 offset, float gap, float apart, Vector3 depth, Vector3 across)
    {
        float before = Vector3.Dot(offset, depth);
        float sideways = MathF.Abs(Vector3.Dot(offset, across));
        return (sideways < apart ? Overlapping : 0) + (sideways > FarApart * gap || MathF.Abs(before) > OutOfLine * gap ? Strayed : 0)
            + MathF.Abs(before) * (before > 0 ? 0.75f : 0.5f);
    }

    // Straight across on the preferred side, then the other side, then nearer the eye or further, then further off; and past the
    // prop on the other side, where there is one.
    static IEnumerable<(float Way, float Across, float Depth)> Candidates(float side, bool pastTheProp = false)
    {
        foreach (float aside in Across)
        {
            foreach (float deep in Depths)
            {
                yield return (side, aside, deep);
                yield return (-side, aside, deep);
            }
        }
        if (!pastTheProp)
            yield break;
        foreach (float deep in Depths)
            yield return (-side, PastTheProp, deep);
    }

    /// <summary>The spot beside someone in this bar that a walker can reach from where it is.</summary>
    /// <param name="keepInSight">What the act is about, as the safe that was saved, which the one beside must not stand before.</param>
    /// <param name="drawn">The newcomer's outline on the screen as it will act at a spot beside the other, as drawn; else it is
    /// measured by a standing cat's box, which stands a head above the police cat's cap and over the safe behind it.</param>
    /// <param name="company">The two in the act, who do not count as in the way.</param>
    public static Vector3 Beside(Vector3 other, Vector3 comingFrom, float gap, Node? keepInSight, Func<Vector3, Vector3, Camera, Rect>? drawn,
        params Charater?[] company) => Among(company, () => BesideInBar(other, comingFrom, gap, keepInSight, drawn, company));

    static Vector3 BesideInBar(Vector3 other, Vector3 comingFrom, float gap, Node? keepInSight, Func<Vector3, Vector3, Camera, Rect>? drawn,
        Charater?[] company)
    {
        var others = Taken(company);
        var furniture = new Furnishings();
        var path = new List<Vector3>();
        var faces = Faces(company, keepInSight, wholeProp: false, bodies: true);
        Func<Vector3, Rect>? figure = drawn != null && Camera.Main is { } camera ? spot => drawn(spot, other, camera) : null;
        return Beside(other, comingFrom, gap, ToEye, Reachable, spot => Room(others, spot), furniture.Cover,
            spot => Hidden(faces, spot, other, figure) + InLine(spot, other, figure), keepInSight?.Position);

        // Open floor behind a counter may be cut off from the walker, whose walk would end short of it.
        Vector3 Reachable(Vector3 spot)
        {
            path.Clear();
            NavAgent.Plan(comingFrom, spot, path);
            return path.Count > 0 ? path[^1] : spot;
        }
    }

    /// <summary>
    /// Plans with the floor kept clear about those in the act opened: it keeps walkers from passing under them, not one of them
    /// from coming to stand beside another. Shut, it left the police cat only the spots in line behind the thief.
    /// </summary>
    public static T Among<T>(Charater?[] company, Func<T> plan)
    {
        var lifted = new List<NavObstacle>();
        foreach (var cat in company)
        {
            foreach (var strip in cat?.Node.FindAll<NavObstacle>() ?? [])
            {
                if (!strip.Enabled)
                    continue;
                strip.Enabled = false;
                lifted.Add(strip);
            }
        }
        try
        {
            return plan();
        }
        finally
        {
            lifted.ForEach(strip => strip.Enabled = true);
        }
    }

    /// <summary>
    /// The open floor about a wanted spot, no further off than <paramref name="reach"/>, where a visitor that waits there hides
    /// nobody and stands in nobody's place; where there is none, the one that hides the fewest, nearest first.
    /// </summary>
    /// <param name="nearer">How much nearer the eye than the wanted spot it may stand, where the HUD may lie over it.</param>
    /// <param name="company">How far to one side another will stand beside it, as the police cat beside the thief, or none.</param>
    /// <param name="shutIn">How many places where a cat works, sits or serves lie on the floor kept clear about a point: the way
    /// round cannot reach them, so whoever goes there comes under the visitor.</param>
    /// <param name="hidesBeside">How many faces the other would hide at a point beside this one's, as it weighs them itself; else as
    /// this one does.</param>
    /// <param name="unseen">Whether a figure at a point would be cut by the screen's edge, where it is taken only if every spot is.</param>
    /// <param name="outOfReach">Whether what it acts on is out of its reach from a point, where it is taken only if every spot is.</param>
    public static Vector3 Near(Vector3 wanted, float reach, float nearer, Vector2? eye, Func<Vector3, Vector3> nearestOpen, Func<Vector3, float> room,
        Func<Vector3, bool> isFurnished, Func<Vector3, float> hides, float company = 0, Func<Vector3, float>? shutIn = null,
        Func<Vector3, Vector3, float>? hidesBeside = null, Func<Vector3, bool>? unseen = null, Func<Vector3, bool>? outOfReach = null)
    {
        if (eye is not { } toEye)
            return wanted;

        var (depth, across) = (new Vector3(toEye.X, 0, toEye.Y), new Vector3(toEye.Y, 0, -toEye.X));
        var (best, bestScore) = (wanted, float.MaxValue);
        // The floor brings several wanted spots to the same open one, whose spots beside are then weighed once.
        var weighed = new List<(Vector3 From, Side[] Sides)>();
        foreach (var at in Reach(wanted, reach, nearer, toEye))
        {
            var open = nearestOpen(at);
            float crowding = Maths.Clamp01(1 - room(open) / Elbow);
            bool screened = InFront.Any(step => isFurnished(open + depth * step));
            float score = Crowded * crowding + (screened ? Screened : 0) + Hiding * (hides(open) + ShutInWeight * ShutIn(open))
                + Vector3.Distance(open, wanted) / reach + (unseen?.Invoke(open) == true ? Unseen : 0) + (outOfReach?.Invoke(open) == true ? Unseen : 0);
            // The other weighs the same spots about this one as it does when it comes, by the same rule for standing apart: it
            // too keeps to open floor, which may lie further off than where it would stand, or back in line with this one, and a
            // side that is too near for it counts as it counts for the other, or this one leaves it only a side that hides a face.
            // Weighing the other's spots is the dear part, and each of its costs only adds: a spot, or a spot beside, that is
            // already no better is passed over before its dearer costs are weighed.
            if (score >= bestScore)
                continue;
            if (company > 0)
                score += BesideAtLeast(open, score);
            if (score < bestScore)
                (best, bestScore) = (open, score);
        }
        return best;

        float ShutIn(Vector3 spot) => shutIn?.Invoke(spot) ?? 0;

        // The least the other's side costs about a spot, summed in the same order whether weighed in full or not; a side whose
        // cost so far would already leave the spot no better than the best is not weighed further.
        float BesideAtLeast(Vector3 from, float own)
        {
            var sides = SidesOf(from);
            float least = float.MaxValue;
            int i = 0;
            foreach (var (way, aside, deep) in Candidates(1))
            {
                ref var side = ref sides[i++];
                if (side.Known < 1)
                {
                    var spot = nearestOpen(from + (across * way * aside + depth * deep) * company);
                    float placed = Placing(spot - from, company, Apart * company, depth, across) + Crowded * Maths.Clamp01(1 - room(spot) / Elbow);
                    side = new Side { Known = 1, Spot = spot, Placed = placed };
                }
                float cost = side.Placed;
                if (cost >= least || own + cost >= bestScore)
                    continue;
                if (side.Known < 2)
                {
                    var spot = side.Spot;
                    (side.Known, side.Screen) = (2, InFront.Any(step => isFurnished(spot + depth * step)) ? Screened : 0);
                }
                cost += side.Screen;
                if (cost >= least || own + cost >= bestScore)
                    continue;
                if (side.Known < 3)
                    (side.Known, side.Hide) = (3, Hiding * ((hidesBeside?.Invoke(side.Spot, from) ?? hides(side.Spot)) + ShutIn(side.Spot)));
                cost += side.Hide;
                least = MathF.Min(least, cost);
            }
            return least;
        }

        Side[] SidesOf(Vector3 from)
        {
            foreach (var (at, sides) in weighed)
            {
                if (Same(at, from))
                    return sides;
            }
            var fresh = new Side[Across.Length * Depths.Length * 2];
            weighed.Add((from, fresh));
            return fresh;
        }
    }

    // One of the other's spots about one of this one's, and its costs, as far as they have been weighed: each is weighed at most
    // once, whatever the spot it is beside.
    struct Side
    {
        public int Known;
        public Vector3 Spot;
        public float Placed, Screen, Hide;
    }

    // The same to the bit, as a zero's sign carries into the spots worked out from it.
    static bool Same(Vector3 a, Vector3 b) => BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>
    /// The spots about a wanted one that <see cref="Near"/> weighs, the wanted one first and then rings further out, none of them
    /// more than <paramref name="nearer"/> nearer the eye.
    /// </summary>
    public static IEnumerable<Vector3> Reach(Vector3 wanted, float reach, float nearer, Vector2 toEye)
    {
        var (depth, across) = (new Vector3(toEye.X, 0, toEye.Y), new Vector3(toEye.Y, 0, -toEye.X));
        foreach (var offset in Around(reach))
        {
            if (offset.Y <= nearer)
                yield return wanted + across * offset.X + depth * offset.Y;
        }
    }

    // Across the view and along it, the wanted spot first and then rings of spots further out.
    static IEnumerable<Vector2> Around(float reach)
    {
        yield return Vector2.Zero;
        for (float ring = NearStep; ring <= reach + 1e-3f; ring += NearStep)
        {
            for (int i = 0; i < 8; i++)
            {
                float turn = i * MathF.Tau / 8;
                yield return new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * ring;
            }
        }
    }

    // Of the reach, how near what is at stake a visitor may stand: nearer, the thief caught at the safe hung over a third of it.
    const float Hard = 0.75f;

    /// <summary>The spot about a wanted one in this bar where a visitor waits hiding nobody, and not in furniture.</summary>
    /// <param name="nearer">How much nearer the eye than the wanted spot it may stand.</param>
    /// <param name="onFloor">It keeps to the floor, which takes it to the nearest open ground; else it goes where nothing stands.</param>
    /// <param name="company">Those in the act, who do not count as in the way.</param>
    /// <param name="beside">How far to one side another will stand beside it, or none.</param>
    /// <param name="keepInSight">What the act is about, as the safe being cut, which neither it nor the one beside may stand before.</param>
    /// <param name="seenWhole">How far to each side of its feet it reaches, where it waits to be tapped and so keeps clear of the
    /// screen's edges; none where the camera keeps it in view.</param>
    /// <param name="within">How far from what is at stake it may stand and still reach it, as the thief's ray, and not hard by it;
    /// none where it may stand anywhere about the wanted spot.</param>
    public static Vector3 Near(Vector3 wanted, float reach, float nearer, bool onFloor, float beside, Node? keepInSight, float seenWhole,
        float within, params Charater?[] company)
    {
        var (others, faces) = (Taken(company), Faces(company, keepInSight, wholeProp: true));
        // The one beside weighs the prop as it does when it comes: the loot swings from this one, not from it.
        var facesBeside = beside > 0 ? Faces(company, keepInSight, wholeProp: false) : faces;
        var furniture = new Furnishings();
        var places = Places().ToList();
        var eye = ToEye;
        return Near(wanted, reach, nearer, eye, Open, spot => Room(others, spot), furniture.Cover, spot => Hidden(faces, spot), beside,
            spot => eye is { } toEye ? ShutIn(places, spot, toEye) : 0, (spot, at) => Hidden(facesBeside, spot, at), seenWhole > 0 ? spot => IsCut(spot, seenWhole) : null,
            within > 0 && keepInSight?.Position is { } prop ? spot => Vector2.Distance(spot.XZ(), prop.XZ()) is var apart && (apart > within || apart < within * Hard) : null);

        Vector3 Open(Vector3 spot) => !onFloor ? furniture.Cover(spot) ? wanted : spot
            : NavSurface.Under(spot)?.NearestWalkable(spot) is { } open ? open with { Y = spot.Y } : spot;
    }

    /// <summary>
    /// Whether another cat, or a place where one works or sits, is now at a spot that was chosen beside someone, or a figure
    /// there would hide a face, of a cat there or on its way past.
    /// </summary>
    public static bool IsCrowded(Vector3 spot, params Charater?[] company) => Room(Taken(company), spot) < Elbow || Hidden(Faces(company), spot) > 0;

    static float Room(List<Vector3> others, Vector3 spot)
    {
        if (others.Count == 0)
            return float.MaxValue;
        float least = Vector3.Distance(others[0], spot);
        for (int i = 1; i < others.Count; i++)
            least = MathF.Min(least, Vector3.Distance(others[i], spot));
        return least;
    }

    // Where the other cats are, and where they work, wait and sit: a cook, a waiter or a guest may be on the way to an empty place.
    static List<Vector3> Taken(Charater?[] company) =>
        [.. Stage.Current.Root.FindAll<Charater>().Where(cat => cat.Node.IsActive && !company.Contains(cat)).Select(cat => cat.Node.Position), .. Places()];

    static IEnumerable<Vector3> Places()
    {
        if (GameManager.Instance is not { } bar)
            return [];
        return bar.kitchenManager.foodControllers.Where(dish => dish.Node.IsActive)
            .SelectMany(dish => dish.foodBase.machines.Select(machine => machine.pointUsing.Position))
            .Concat(bar.kitchenManager.freePos.Concat(bar.lobbyManager.freePos).Where(spot => spot.position.IsActive).Select(spot => spot.position.Position))
            .Concat(bar.lobbyManager.tables.Where(table => table.Node.IsActive)
                .SelectMany(table => table.servingPositions.SelectMany(seat => (Vector3[])[seat.position.Position, seat.takeOrderPos.Position])));
    }

    /// <summary>
    /// The faces of the other cats, and where the faces of those on their way will pass, along the walkways they take now.
    /// </summary>
    /// <param name="wholeProp">The spot is where the act will be, which the one beside it then must keep to: there any of the prop
    /// that the figure covers counts. Beside it, faces come first.</param>
    /// <param name="bodies">The bodies of the cats at work count too, as the police cat drawn over a cook at its stove hides the
    /// work though the face shows above its cap.</param>
    static List<Sight> Faces(Charater?[] company, Node? keepInSight = null, bool wholeProp = false, bool bodies = false)
    {
        var all = new List<Sight>();
        if (Camera.Main is not { } camera)
            return all;
        Sight Sight(List<Vector3> points, float weight, Vector2 half, bool whole = false, bool prop = false)
        {
            var size = 2 * half * camera.Zoom;
            return new([.. points.Select(point => Rect.Around(camera.WorldToScreen(point).XY(), size))], weight, size, whole, prop);
        }

        // Its whole outline counts, as the figure's edge hides the safe's top or side long before it reaches its middle.
        if (keepInSight != null)
            all.Add(Sight([keepInSight.Position + Vector3.UnitY * PropMiddle], PropWeight, PropHalf, wholeProp, prop: true));
        var standing = (Vector3?)null;
        foreach (var zone in Stage.Current.All<ClearZone>())
        {
            if (zone.Node.GetInParents<Charater>() is not { } cat || company.Contains(cat) || !cat.Node.IsActive)
                continue;
            List<Vector3> faces = [zone.Center];
            all.Add(Sight(faces, 1, FaceHalf));
            // The face rides at its height over the feet, wherever the walk takes them.
            var lift = zone.Center - cat.Node.Position;
            standing ??= lift;
            if (cat.agent is not { Enabled: true, HasPath: true } walker)
            {
                if (bodies && cat is Worker { isFree: false })
                {
                    var body = FigureAt(cat.Node.Position, camera, BodyHalfWidth, 0);
                    all.Add(new([body], BodyWeight, body.Size, false, false));
                }
                continue;
            }
            // Those that plan their way later go round the arrest, so the way ahead counts for less than where the walker is.
            List<Vector3> way = [];
            var (from, along) = (walker.Node.Position, 0f);
            for (int corner = walker.NextCorner; corner < walker.Corners.Count && along < WayAhead; corner++)
            {
                var to = walker.Corners[corner];
                float length = Vector3.Distance(from, to);
                for (float step = WayStep; step <= length && along + step < WayAhead; step += WayStep)
                    way.Add(Vector3.Lerp(from, to, step / length) + lift);
                (from, along) = (to, along + length);
            }
            all.Add(Sight(way, WayWeight, FaceHalf));
        }
        // Where cats work, sit and take orders, one may soon be, empty as the place is now: it counts for less than a cat.
        // A guest's face is higher on its stool than a standing cat's: both heights count.
        if (standing is { } height)
            all.AddRange(Places().Select(place => Sight([place + height, place + height + Vector3.UnitY * SeatLift], PlaceWeight, FaceHalf)));
        return all;
    }

    // Where on the screen a face, or the prop that the act is about, may be seen, each place its outline there; what hiding it
    // costs; the outline's size; and whether the figure's whole outline counts against it, and any of it that the figure covers,
    // as of the safe where it acts; and whether it is the prop. Taken onto the screen once, as a choice weighs them against
    // hundreds of spots.
    readonly record struct Sight(Rect[] OnScreen, float Weight, Vector2 Size, bool Whole, bool IsProp);

    // How many cats a figure standing at a spot hides on the screen, as much of each face as it covers where it covers most; and
    // of the prop, beside the one it acts with, what the two hide together.
    static float Hidden(List<Sight> sights, Vector3 spot, Vector3? alongside = null, Func<Vector3, Rect>? drawn = null)
    {
        if (Camera.Main is not { } camera || sights.Count == 0)
            return 0;
        var (body, whole) = (drawn?.Invoke(spot) ?? FigureAt(spot, camera, FigureHalfWidth, 0), FigureAt(spot, camera, PropReach, PropBelow));
        float hidden = 0;
        foreach (var (onScreen, weight, size, isWhole, isProp) in sights)
        {
            if (isProp && !isWhole && alongside is { } other)
            {
                hidden += Together(onScreen, weight, body, FigureAt(other, camera, FigureHalfWidth, 0));
                continue;
            }
            var (most, figure) = (0f, isWhole ? whole : body);
            foreach (var outline in onScreen)
            {
                var both = outline.Intersect(figure);
                most = MathF.Max(most, both.Width > 0 && both.Height > 0 ? both.Width * both.Height / (size.X * size.Y) : 0);
            }
            // A face mostly covered counts whole, so that a little of two faces is chosen over most of one. Of the safe where
            // the act will be, every bit counts.
            if (isWhole)
                hidden += weight * (most + (most > PropMostlyHidden ? 1 : 0)) + (most > PropLost ? LostWeight : 0);
            else if (most > HidesFrom)
                hidden += weight * (most + (most > MostlyHidden ? 1 : 0)) + (isProp && most > PropLost ? LostWeight : 0);
        }
        return hidden;
    }

    // How far a figure reaches to each side of its feet while it acts, as the police cat's arm and the thief's loot swing out
    // at the arrest; of the farther figure, what the nearer may cover there; and what more costs, in faces: the two drawn over
    // the bar, the farther is hidden behind the nearer, and the two read as one.
    const float ActingHalfWidth = 1, InLineFrom = 0.1f, InLineWeight = 2;

    // What standing at a spot costs where another in the act stands at a second spot, one before the other on the screen.
    static float InLine(Vector3 spot, Vector3 other, Func<Vector3, Rect>? drawn = null)
    {
        if (Camera.Main is not { } camera)
            return 0;
        var (here, there) = (drawn?.Invoke(spot) ?? FigureAt(spot, camera, ActingHalfWidth, 0), FigureAt(other, camera, ActingHalfWidth, 0));
        var farther = Vector3.Dot(spot - other, camera.Node.Forward) > 0 ? here : there;
        float covered = Share(farther, here.Intersect(there));
        return covered > InLineFrom ? InLineWeight * (1 + covered) : 0;
    }

    // Of the safe, what the two in the act may hide together before the act reads no longer: they stand by it, and the player
    // watches it more closely than any face in the bar.
    const float PropAtStake = 0.1f;

    // What a figure adds to the share of the prop that the one beside already hides: with the safe between the thief and the
    // police cat, a little hidden by each left a third of it hidden, so the thresholds count the two together. Hidden past
    // what is at stake, it costs as the act lost, more than a working cook's face, which counts once as the cook and once as
    // its place: else the police cat stood before a quarter of the safe rather than beside a cook.
    static float Together(Rect[] outlines, float weight, Rect figure, Rect beside)
    {
        float cost = 0;
        foreach (var outline in outlines)
        {
            var (alone, both) = (Share(outline, beside), Share(outline, figure) + Share(outline, beside) - Share(outline, figure.Intersect(beside)));
            if (both - alone > 1e-3f)
                cost = MathF.Max(cost, weight * (both - alone + (both > PropMostlyHidden ? 1 : 0)) + (both > PropAtStake ? LostWeight : 0));
        }
        return cost;
    }

    // Of an outline, the share that a rectangle covers.
    static float Share(Rect outline, Rect cover)
    {
        var both = outline.Intersect(cover);
        return both.Width > 0 && both.Height > 0 ? both.Width * both.Height / (outline.Width * outline.Height) : 0;
    }

    /// <summary>
    /// Whether a figure standing at a spot, reaching so far to each side of its feet, would be cut by the edge of the screen as
    /// the camera stands now.
    /// </summary>
    public static bool IsCut(Vector3 spot, float halfWidth)
    {
        if (Camera.Main is not { } camera)
            return false;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var figure = FigureAt(spot, camera, halfWidth, 0);
        return !screen.Contains(figure.Min) || !screen.Contains(figure.Max);
    }

    /// <summary>The outline on the screen of a figure standing at a spot, as the choices here weigh it.</summary>
    public static Rect Figure(Vector3 spot, Camera camera) => FigureAt(spot, camera, FigureHalfWidth, 0);

    // A figure's outline on the screen, reaching further to its sides and below its feet by as much as asked.
    static Rect FigureAt(Vector3 spot, Camera camera, float halfWidth, float below)
    {
        var (feet, crown) = (camera.WorldToScreen(spot).XY(), camera.WorldToScreen(spot + Vector3.UnitY * FigureHeight).XY());
        var half = Vector2.Abs(camera.WorldToScreen(spot + camera.Node.Right * halfWidth).XY() - feet);
        var drop = Vector2.Abs(camera.WorldToScreen(spot - camera.Node.Up * below).XY() - feet);
        return new Rect(Vector2.Min(feet, crown) - half - drop, Vector2.Max(feet, crown) + half);
    }

    /// <summary>The places on the floor kept clear about a spot, and within a walker's clearance of it.</summary>
    public static int ShutIn(IEnumerable<Vector3> places, Vector3 spot, Vector2 toEye)
    {
        var (depth, across) = (new Vector3(toEye.X, 0, toEye.Y), new Vector3(toEye.Y, 0, -toEye.X));
        var half = KeptClear / 2 + new Vector2(NavSurface.Clearance);
        return places.Count(place => MathF.Abs(place.Y - spot.Y) < Furnishings.FloorHeight && MathF.Abs(Vector3.Dot(place - spot, across)) < half.X
            && MathF.Abs(Vector3.Dot(place - spot, depth)) < half.Y);
    }

    static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) / Maths.Radians;
}
