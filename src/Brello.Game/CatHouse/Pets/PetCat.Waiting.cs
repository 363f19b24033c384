namespace Brello.Game.CatHouse.Pets;

// Where a pet waits for its turn on the stairs. A step aside of its way is not enough: those coming off the stairs walk
// back along that way, and seen from the camera a pet beside the foot of a flight can stand in front of one on it.
public sealed partial class PetCat
{
    /// <summary>
    /// A pet as the house's camera draws it, hat and tail and all: how far it reaches from its feet to either side along
    /// the camera's right, and below and above them along its up. Two nearer than twice the reach to the side overlap.
    /// </summary>
    const float SeenHalfWidth = 1, SeenBelow = 0.2f, SeenAbove = 2.7f;

    /// <summary>How far a waiting spot keeps from its way and the flights, so that those who pass it do at arm's length.</summary>
    const float WayClear = 1.5f;

    /// <summary>How far behind it along its way those coming off the stairs are taken to walk.</summary>
    const float WayBehind = 2.5f;

    /// <summary>How far back along its walk one in a narrow way goes, at most, to find room to wait.</summary>
    const float BackAtMost = 5;

    /// <summary>Around each end of a flight, where those stepping on or off it stand.</summary>
    const float EndReach = 0.8f;

    /// <summary>How far aside a pet looks for a spot, nearest the step it used to take first; and in how many bearings.</summary>
    static readonly float[] Reaches = [StepOff, 1.2f, 2.4f, 3];
    const int Bearings = 16;

    /// <summary>The walk to where it waits; the last point is the spot.</summary>
    readonly List<Vector3> route = [];
    int routeAt;

    /// <summary>Where a pet on the stairs or at their ends, one coming off them, and others that wait near it are drawn.</summary>
    readonly List<(Vector2 Least, Vector2 Most)> seenOnStairs = [], seenComing = [], seenWaiting = [];

    /// <summary>Where those coming off the stairs walk on further, and those at rest near it, are drawn, and how far off along the camera's look.</summary>
    readonly List<(Vector2 Least, Vector2 Most, float Depth)> seenGoingOn = [], seenResting = [];
    readonly List<Vector3> wayOn = [], behind = [];

    /// <summary>Those coming off the stairs whose way it chose its spot clear of.</summary>
    readonly List<PetCat> choseFor = [];

    /// <summary>The next few metres of the walks of others near it, as pairs of ends.</summary>
    readonly List<(Vector3, Vector3)> theirWays = [];

    /// <summary>How far along the walks of others a waiting spot keeps clear of them.</summary>
    const float TheirWayAhead = 8;

    /// <summary>
    /// How far past the stairs the way of one coming off them is kept clear of on the screen, in front of it or behind, and
    /// how much that weighs against hiding one on them: further off, its way is less sure, and keeping clear of all of it
    /// sends waiters far, so there only standing in front of it counts, and not for one backing out of a narrow way, which
    /// must above all get out of it.
    /// </summary>
    const float SeenComingFor = 6, ComingWeight = 30;

    /// <summary>
    /// How far behind another a waiter may stand and still be taken as drawn over it: one plainly behind is passed in front
    /// of, as a walker passes any who stand, and nothing of the other is hidden.
    /// </summary>
    const float PlainlyBehind = 0.5f;

    /// <summary>How near the end of its walk one on its floor is taken to be coming to rest, where a waiter would stand before it.</summary>
    const float ComingToRest = 3;

    /// <summary>How much standing in front of one at rest weighs, on the screen, against hiding one coming off the stairs.</summary>
    const float RestingWeight = 20;

    /// <summary>
    /// How much standing over another waiter on the screen weighs, in front of it or behind: both stand for a while, and
    /// either way one face is hidden.
    /// </summary>
    const float WaitingWeight = 20;

    /// <summary>How much standing cut by the view's edge or half under the HUD weighs: one waits a while, and is looked at.</summary>
    const float CutWeight = 20;

    /// <summary>
    /// The spot that is clear of the stairs on the screen and of its way on the floor, as near as can be; one in a narrow
    /// way that gives way to others coming through it first backs out along its walk. Where it stands, failing any.
    /// </summary>
    void ChooseWaitingSpot(bool backOut)
    {
        (routeAt, waitAt, stoppedAt) = (0, Node.Position, Node.Position);
        route.Clear();
        var here = Node.Position;
        if (NavSurface.Under(here) is not { } floor)
        {
            route.Add(here);
            return;
        }

        var camera = Instances.Get<CameraController>()?.myCamera ?? Camera.Main;
        GatherStairs(camera);
        GatherWayOn(here);
        GatherTheirWays(here, waitingFor, camera);
        GatherResting(here, camera);
        GatherBehind(here, backOut);
        float best = Cost(here, 0);
        var (bestSpot, bestFrom, bestLeg) = (here, here, 0);
        var (from, back, leg) = (here, 0f, 0);
        while (true)
        {
            // Its own right first: of two coming at each other to wait, each goes its own way.
            var heading = Heading(from, agent.NextCorner);
            heading = heading.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(heading);
            float facing = MathF.Atan2(-heading.X, heading.Y);
            foreach (float reach in Reaches)
            {
                for (int bearing = 0; bearing < Bearings; bearing++)
                {
                    float angle = facing + MathF.Tau * bearing / Bearings;
                    var spot = from + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach;
                    float cost = Cost(spot, back + reach) + 10 * Passing(from, spot, camera);
                    if (cost < best && IsFree(spot) && OpenBetween(floor, from, spot) && PassesNoneAtRest(from, spot))
                        (best, bestSpot, bestFrom, bestLeg) = (cost, spot, from, leg);
                }
            }

            // A half step further back along the way it came, while that is open.
            if (leg + 1 >= behind.Count)
                break;
            float left = Vector3.Distance(from, behind[leg + 1]);
            var next = left <= 0.5f ? behind[++leg] : from + (behind[leg + 1] - from) * (0.5f / left);
            if (!OpenBetween(floor, from, next))
                break;
            (from, back) = (next, back + MathF.Min(left, 0.5f));
        }

        // Back along the way it came to where it steps aside from.
        for (int i = 1; i <= bestLeg; i++)
            route.Add(behind[i]);
        if (bestFrom != here)
            route.Add(bestFrom);
        route.Add(bestSpot);
        waitAt = bestSpot;

        // Hiding one on the stairs is the worst, then standing before where one coming off them walks on, before one at
        // rest or over another waiter or cut by the view, then standing where others walk, then standing where none could get round it.
        float Cost(Vector3 spot, float walk) => 100 * Hides(spot, camera, seenOnStairs)
            + ComingWeight * (Hides(spot, camera, seenComing) + (backOut ? 0 : HidesFrom(spot, camera, seenGoingOn)))
            + RestingWeight * HidesFrom(spot, camera, seenResting) + WaitingWeight * Hides(spot, camera, seenWaiting)
            + 10 * MathF.Max(0, WayClear - FromWay(spot))
            + (Keeper.IsSeenWholeOrNot(spot) ? 0 : CutWeight) + (Cramped(spot) ? 2 : 0) + walk * 0.1f;
    }

    /// <summary>
    /// Once another on the far side has taken the turn since it chose its spot, it looks again from there, as that one may
    /// walk on past it: a file of them coming off need not all go the first one's way. One on its own floor with the turn
    /// walks away from it, up or down, and moving then would only cross its way.
    /// </summary>
    void LookAgainForNewcomers(NavLink way)
    {
        var here = Node.Position;
        if (backingOut || here != waitAt || !Keeper.petCats.Exists(other => other != this && other.Node.IsActive && other.stairs == way
                && MathF.Abs(other.Node.Position.Y - here.Y) >= 1 && !choseFor.Contains(other)))
            return;
        var stopped = stoppedAt;
        ChooseWaitingSpot(false);
        stoppedAt = stopped;
        if (waitAt == Node.Position)
            return;
        resting?.Enabled = false;
        SetFlag(ConstantValue.ONMOVE, true);
    }

    /// <summary>
    /// The way it came, back to where it stands, for one that backs out: the corners it passed and, beyond the first, on
    /// straight back. Only where it stands, for any other.
    /// </summary>
    void GatherBehind(Vector3 here, bool backOut)
    {
        behind.Clear();
        behind.Add(here);
        if (!backOut)
            return;
        float length = 0;
        var corners = agent.Corners;
        for (int i = Math.Min(agent.NextCorner, corners.Count) - 1; i >= 0 && length < BackAtMost; i--)
        {
            if (Vector3.Distance(behind[^1], corners[i]) < 0.01f)
                continue;
            length += Vector3.Distance(behind[^1], corners[i]);
            behind.Add(corners[i]);
        }
        var onwards = Heading(here, agent.NextCorner);
        var last = (behind.Count > 1 ? behind[^1] - behind[^2] : -new Vector3(onwards.X, 0, onwards.Y)) with { Y = 0 };
        if (length < BackAtMost && last.LengthSquared() > 1e-6f)
            behind.Add(behind[^1] + Vector3.Normalize(last) * (BackAtMost - length));
    }

    /// <summary>Whether furniture or an edge stands close on either hand of a spot, across or along, so that one who comes by must brush past.</summary>
    static bool Cramped(Vector3 spot) => !HasRoom(spot, Vector2.UnitX) || !HasRoom(spot, Vector2.UnitY);

    /// <summary>Whether no other pet stands at the spot, or waits there.</summary>
    bool IsFree(Vector3 spot) => Keeper.petCats.TrueForAll(other => other == this || !other.Node.IsActive
        || (Vector3.Distance(other.Node.Position, spot) > PetManager.Room && (other.waitingFor == null || Vector3.Distance(other.waitAt, spot) > PetManager.Room)));

    /// <summary>Whether the straight way between two points keeps off those at rest, as the walks of others do.</summary>
    bool PassesNoneAtRest(Vector3 from, Vector3 to) => Keeper.petCats.TrueForAll(other => other == this || !other.Rests
        || MathF.Abs(other.Node.Position.Y - from.Y) > 1 || ToSegment(other.Node.Position, from, to) >= KeepOff);

    /// <summary>In steps narrower than the least that any piece keeps clear around it, so that none is stepped through.</summary>
    static bool OpenBetween(NavSurface floor, Vector3 from, Vector3 to)
    {
        int steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.3f);
        for (int step = 1; step <= steps; step++)
        {
            if (!floor.IsOpen(Vector3.Lerp(from, to, step / (float)steps), 0.1f))
                return false;
        }
        return true;
    }

    /// <summary>Where a pet on any flight or at its ends would be drawn, along the camera's right and up.</summary>
    void GatherStairs(Camera? camera)
    {
        seenOnStairs.Clear();
        if (camera == null)
            return;
        foreach (var link in Stage.Current.All<NavLink>())
        {
            var (foot, head) = (link.From.Position, link.To.Position);
            int steps = (int)MathF.Ceiling(Vector3.Distance(foot, head) / 0.5f);
            for (int step = 0; step <= steps; step++)
                seenOnStairs.Add(Seen(Vector3.Lerp(foot, head, step / (float)steps), camera));
            foreach (var end in (ReadOnlySpan<Vector3>)[foot, head])
            {
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                    seenOnStairs.Add(Seen(end + new Vector3(x, 0, z) * EndReach, camera));
            }
        }
    }

    /// <summary>
    /// The rest of its way on this floor, to the foot or head of the flight, for keeping clear of; and a little of it
    /// behind, where those coming off the flight walk on.
    /// </summary>
    void GatherWayOn(Vector3 here)
    {
        wayOn.Clear();
        var heading = Heading(here, agent.NextCorner);
        if (heading.LengthSquared() > 1e-6f)
            wayOn.Add(here - new Vector3(heading.X, 0, heading.Y) * (WayBehind / heading.Length()));
        wayOn.Add(here);
        var corners = agent.Corners;
        for (int i = agent.NextCorner; i < corners.Count && MathF.Abs(corners[i].Y - here.Y) < 1; i++)
            wayOn.Add(corners[i]);
    }

    /// <summary>
    /// Where those walking near it on its floor go next, and those coming off the stairs once they are off: one may be
    /// about to pass where it stands. Where those coming off go is drawn as the stairs are.
    /// </summary>
    void GatherTheirWays(Vector3 here, NavLink? way, Camera? camera)
    {
        theirWays.Clear();
        choseFor.Clear();
        seenComing.Clear();
        seenGoingOn.Clear();
        foreach (var other in Keeper.petCats)
        {
            bool coming = way != null && other.stairs == way;
            if (coming)
                choseFor.Add(other);
            if (other == this || !other.Node.IsActive || other.waitingFor != null || !other.agent.HasPath
                || (!coming && Vector3.Distance(other.Node.Position, here) > LookAhead))
                continue;
            var (from, left, corners) = (other.Node.Position, TheirWayAhead, other.agent.Corners);
            bool onMine = MathF.Abs(from.Y - here.Y) < 1;
            for (int i = other.agent.NextCorner; i < corners.Count && left > 0; i++)
            {
                if (!onMine || MathF.Abs(corners[i].Y - here.Y) >= 1)
                {
                    (from, onMine) = (corners[i], MathF.Abs(corners[i].Y - here.Y) < 1);
                    continue;
                }
                float leg = Vector3.Distance(from, corners[i]);
                var to = leg > left ? from + (corners[i] - from) * (left / leg) : corners[i];
                theirWays.Add((from, to));
                // Those coming off the stairs walk on past it: on the screen it keeps clear of them as of the stairs.
                float length = Vector3.Distance(from, to);
                for (float along = 0; coming && camera != null && along < length; along += 0.5f)
                {
                    var at = Vector3.Lerp(from, to, along / length);
                    if (TheirWayAhead - left + along < SeenComingFor)
                        seenComing.Add(Seen(at, camera));
                    else
                        seenGoingOn.Add(SeenAt(at, camera));
                }
                (from, left) = (to, left - leg);
            }
        }
    }

    /// <summary>How near a spot comes to its way on, to a flight, or to where others near it are walking.</summary>
    float FromWay(Vector3 spot)
    {
        float nearest = float.MaxValue;
        foreach (var (from, to) in theirWays)
            nearest = MathF.Min(nearest, ToSegment(spot, from, to));
        for (int i = 1; i < wayOn.Count; i++)
            nearest = MathF.Min(nearest, ToSegment(spot, wayOn[i - 1], wayOn[i]));
        foreach (var link in Stage.Current.All<NavLink>())
            nearest = MathF.Min(nearest, ToSegment(spot, link.From.Position, link.To.Position));
        return nearest;
    }

    /// <summary>How much, on the screen, one stepping aside to a spot lies over one on the stairs on the way, on the whole.</summary>
    float Passing(Vector3 from, Vector3 spot, Camera? camera)
    {
        float sum = 0;
        for (int step = 1; step < 4; step++)
            sum += Hides(Vector3.Lerp(from, spot, step / 4f), camera, seenOnStairs);
        return sum / 3;
    }

    /// <summary>How much of one waiting at a spot would lie, on the screen, over one at any of these places, at most.</summary>
    static float Hides(Vector3 spot, Camera? camera, List<(Vector2 Least, Vector2 Most)> seen)
    {
        if (camera == null)
            return 0;
        var (least, most) = Seen(spot, camera);
        float worst = 0;
        foreach (var (otherLeast, otherMost) in seen)
        {
            var both = Vector2.Min(most, otherMost) - Vector2.Max(least, otherLeast);
            if (both.X > 0 && both.Y > 0)
                worst = MathF.Max(worst, both.X * both.Y);
        }
        return worst;
    }

    /// <summary>
    /// Where those at rest, coming to rest or waiting on its floor near it are drawn: a waiter keeps from standing before
    /// their faces, or behind a waiter.
    /// </summary>
    void GatherResting(Vector3 here, Camera? camera)
    {
        seenResting.Clear();
        seenWaiting.Clear();
        if (camera == null)
            return;
        foreach (var other in Keeper.petCats)
        {
            // One that waits counts where it is going to stand, and one about to come to rest where it will rest: either
            // may not have got there yet, and once there stays a while.
            bool walks = other.StateMachine.isInState(other.charaterMoveState);
            if (walks && other.waitingFor == null
                && (MathF.Abs(other.Node.Position.Y - here.Y) >= 1 || other.agent.RemainingDistance > ComingToRest))
                continue;
            var there = other.waitingFor != null ? other.waitAt : walks ? other.agent.Destination : other.Node.Position;
            if (other == this || !other.Node.IsActive || MathF.Abs(there.Y - here.Y) >= 1 || Vector3.Distance(there, here) >= LookAhead + BackAtMost)
                continue;
            if (other.waitingFor != null)
                seenWaiting.Add(Seen(there, camera));
            else
                seenResting.Add(SeenAt(there, camera));
        }
    }

    /// <summary>How much of one waiting at a spot would lie, on the screen, over one at any of these places that it stands in front of, at most.</summary>
    static float HidesFrom(Vector3 spot, Camera? camera, List<(Vector2 Least, Vector2 Most, float Depth)> seen)
    {
        if (camera == null)
            return 0;
        var (least, most, depth) = SeenAt(spot, camera);
        float worst = 0;
        foreach (var (otherLeast, otherMost, otherDepth) in seen)
        {
            var both = Vector2.Min(most, otherMost) - Vector2.Max(least, otherLeast);
            if (both.X > 0 && both.Y > 0 && depth < otherDepth + PlainlyBehind)
                worst = MathF.Max(worst, both.X * both.Y);
        }
        return worst;
    }

    static (Vector2 Least, Vector2 Most, float Depth) SeenAt(Vector3 feet, Camera camera)
    {
        var (least, most) = Seen(feet, camera);
        return (least, most, Vector3.Dot(feet, camera.Node.Forward));
    }

    static (Vector2 Least, Vector2 Most) Seen(Vector3 feet, Camera camera)
    {
        var at = new Vector2(Vector3.Dot(feet, camera.Node.Right), Vector3.Dot(feet, camera.Node.Up));
        return (at - new Vector2(SeenHalfWidth, SeenBelow), at + new Vector2(SeenHalfWidth, SeenAbove));
    }

    static float ToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0 : Maths.Clamp01(Vector3.Dot(point - a, ab) / ab.LengthSquared());
        return Vector3.Distance(point, a + ab * t);
    }
}
