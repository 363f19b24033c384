namespace Brello.Game.CatHouse.Pets;

// A flight is about one cat wide, so pets cannot pass on it: they take turns, all those going one way before any going the
// other, and the rest wait short of it, where there is room to pass them.
public sealed partial class PetCat
{
    /// <summary>How far short of its first flight a pet waits for its turn, and how far past the last it must get before the turn passes.</summary>
    const float WaitShort = 1.6f, ClearOff = 1.6f;

    /// <summary>
    /// A narrow way to a flight, such as a passage to the head of the stairs, is as good as the flight: a pet takes its turn
    /// before it, looking this far along its walk, and gives it up only once out of it. Narrow is less than this to either side.
    /// </summary>
    const float LookAhead = 6, Side = 0.6f;

    /// <summary>How far along its walk, in steps of a half, a pet looks for a narrow way before it.</summary>
    const int Probes = 4, ProbesWhenOpposed = 7;

    /// <summary>How much further off a pet looks for a narrow way, and so stops short of it, while one comes through it the other way.</summary>
    const float FurtherWhenOpposed = 1.5f;

    /// <summary>How far behind another a pet waits, or steps onto the stairs after it; and how far aside of its way it waits.</summary>
    const float QueueGap = 1.5f, StepOff = 1.8f;

    /// <summary>
    /// Seconds off the stairs after which a pet gives up its turn wherever it is, so that one that cannot get past another
    /// at the end of a narrow way never keeps those waiting for ever.
    /// </summary>
    const float HoldAtMost = 5;

    /// <summary>Seconds that one may wait for the stairs while others keep following those going the other way, before they wait for it.</summary>
    const float FollowAtMost = 8;

    /// <summary>Flights whose ends are this near, with a landing between, are one stairs: no one waits on the landing.</summary>
    const float Meet = 1.5f;

    /// <summary>How far a corner of a walk may lie from a flight's end, where its floor's grid stops short of it, and be its end.</summary>
    const float AtEnd = 0.5f;

    /// <summary>The stairs, known by their lowest flight, that it has its turn on, or that it waits for, and whether it climbs them.</summary>
    NavLink? stairs, waitingFor;
    bool climbing;

    /// <summary>When it began to wait: a time, not a count of seconds, which would differ by a frame between those counted before and after.</summary>
    double waitingSince;

    /// <summary>How far it has to go to its next flight, none while on one; and whether it has been on one of the stairs it has its turn on.</summary>
    float toFlight;
    bool climbed;

    /// <summary>Where it waits, off its way, and where it stopped to; and whether it backed out of a narrow way to get there.</summary>
    Vector3 waitAt, stoppedAt;
    bool backingOut;

    /// <summary>Where it stepped onto the stairs, or off its last flight or the narrow way beyond: the turn passes once it is clear of there.</summary>
    Vector3 clearOf;

    /// <summary>Where and when it stepped off its last flight: a narrow way further on, such as along a wall to other stairs, is no longer theirs.</summary>
    Vector3 offAt;
    double offSince;

    /// <summary>
    /// Keeps its turn while on the stairs or on the way to them, gives it up once clear of them, and short of stairs that it
    /// has no turn on takes one, or waits.
    /// </summary>
    void TakeTurnOnStairs()
    {
        var (flight, entry, exit, ahead) = NextFlight();
        var way = flight is null ? null : LowestOf(flight);
        toFlight = ahead;
        if (stairs != null && way == stairs)
        {
            if (ahead == 0)
                (clearOf, offAt, offSince, climbed) = (exit, exit, Time.Elapsed, true);
            agent.IsStopped = !climbed && GivesWay(way);
            return;
        }
        if (stairs != null)
            agent.IsStopped = false;
        if (stairs != null && Vector3.Distance(Node.Position, offAt) < LookAhead && !HasRoom(Node.Position, Heading(Node.Position, agent.NextCorner)))
            clearOf = Node.Position;
        if (stairs != null && Vector2.Distance(Node.Position.XZ(), clearOf.XZ()) < ClearOff && Time.Elapsed - offSince < HoldAtMost)
            return;

        // Not at the stairs yet, nor at a narrow way to them, nor behind one that waits for them: it walks on.
        stairs = null;
        bool queued = way != null && QueuesBehind(way);
        bool up = exit.Y > entry.Y, opposed = way != null && GoesAfter(way, up);
        // Where one comes through a narrow way the other way, it stops further short of it, so as not to meet it at its mouth.
        var (lookAhead, probes) = opposed ? (LookAhead + FurtherWhenOpposed, ProbesWhenOpposed) : (LookAhead, Probes);
        if (way == null || (!queued && waitingFor != way && ahead > WaitShort && (ahead > lookAhead || HasRoomAhead(probes))))
        {
            Hold(null, false);
            return;
        }
        if (queued || opposed || Follows(way, up))
        {
            // Where there is no room to pass, one that others come through first gets out of their way.
            Hold(way, up, backOut: !queued && opposed && !HasRoom(Node.Position, Heading(Node.Position, agent.NextCorner)));
            return;
        }
        Hold(null, false);
        (stairs, climbing, clearOf, offAt, offSince, climbed) = (way, up, entry, entry, double.MaxValue, false);
    }

    /// <summary>
    /// Whether one going the same way has just stepped on, a step off: those that follow one another go a step apart. Or
    /// whether one going the same way is still on its way to the stairs and would not yet be a step up them by the time
    /// this one got there: coming from two sides, the two would meet at their foot.
    /// </summary>
    bool Follows(NavLink way, bool up) => Keeper.petCats.Exists(other => other != this && other.Node.IsActive && other.climbing == up
        && other.stairs == way && (Vector3.Distance(other.Node.Position, Node.Position) < QueueGap
            || (!other.climbed && other.toFlight > QueueGap && toFlight / Pace < (other.toFlight + QueueGap) / other.Pace)));

    /// <summary>
    /// Whether a pet is on the stairs going the other way, or has waited longer to go the other way. One that would go the
    /// way that another is taking them now follows it rather than stand while its own way is open; the other's turn comes
    /// as soon as no more follow, or once it has waited long enough.
    /// </summary>
    bool GoesAfter(NavLink way, bool up)
    {
        bool following = Keeper.petCats.Exists(other => other != this && other.Node.IsActive && other.stairs == way && other.climbing == up
            && (other.toFlight == 0 || !other.climbed));
        return Keeper.petCats.Exists(other => other != this && other.Node.IsActive && other.climbing != up
            && (other.stairs == way || (other.waitingFor == way && WaitedLonger(other, way)
                && (!following || Time.Elapsed - other.waitingSince > FollowAtMost))));
    }

    /// <summary>Whether one going the same way is a step off and on the stairs already, or nearer them: they step on one at a time.</summary>
    bool GivesWay(NavLink way)
    {
        foreach (var other in Keeper.petCats)
        {
            if (other != this && other.stairs == way && other.climbing == climbing
                && (other.climbed || other.toFlight < toFlight || (other.toFlight == toFlight && other.petId < petId))
                && Vector3.Distance(other.Node.Position, Node.Position) < QueueGap)
                return true;
        }
        return false;
    }

    /// <summary>Whether one that has waited longer for the same stairs stands near: it waits a step off, not beside or in it, and goes after.</summary>
    /// <remarks>Looked for from further off than a walker steps aside from one that waits, so that it stops before that.</remarks>
    bool QueuesBehind(NavLink way)
    {
        foreach (var other in Keeper.petCats)
        {
            var away = other.Node.Position - Node.Position;
            if (other != this && other.waitingFor == way && WaitedLonger(other, way) && MathF.Abs(away.Y) < 1 && away.XZ().Length() < QueueGap)
                return true;
        }
        return false;
    }

    bool WaitedLonger(PetCat other, NavLink way)
    {
        double mine = waitingFor == way ? waitingSince : Time.Elapsed;
        return other.waitingSince < mine || (other.waitingSince == mine && other.petId < petId);
    }

    /// <summary>Waits for the stairs off its way, facing them; or goes on, from wherever it stepped to.</summary>
    void Hold(NavLink? way, bool up, bool backOut = false)
    {
        bool was = waitingFor != null;
        if (!was && way != null)
            waitingSince = Time.Elapsed;
        waitingFor = way;
        if (way != null)
            climbing = up;
        if (was && way != null)
        {
            // The turn has gone to one coming through the narrow way that it stands in, having found no room aside.
            if (backOut && !backingOut && waitAt == stoppedAt)
            {
                backingOut = true;
                resting?.Enabled = false;
                ChooseWaitingSpot(backOut);
                SetFlag(ConstantValue.ONMOVE, waitAt != Node.Position);
            }
            LookAgainForNewcomers(way);
            bool there = Node.Position == waitAt;
            var from = Node.Position;
            Node.Position = Maths.MoveTowards(Node.Position, route[routeAt], baseSpeed * Time.Delta);
            // It turns the way it steps, backing out of a narrow way too, and once there to the way it waits for.
            var stepped = (Node.Position - from).XZ();
            agent.TurnTowards(stepped.LengthSquared() > 1e-8f ? stepped : (NearerEnd(way) - Node.Position).XZ());
            if (Node.Position == route[routeAt] && routeAt < route.Count - 1)
                routeAt++;
            if (there != (Node.Position == waitAt))
                SetFlag(ConstantValue.ONMOVE, false);
            // There it stands in the way of others' walks as one at rest does, such as theirs off the stairs.
            if (Node.Position == waitAt && !Rests)
                Settle();
            return;
        }
        if (was == (way != null))
            return;
        agent.IsStopped = way != null;
        SetFlag(ConstantValue.ONMOVE, way == null);
        SetFlag(ConstantValue.ONRUN, way == null && running);
        backingOut = backOut;
        if (way != null)
        {
            ChooseWaitingSpot(backOut);
            SetFlag(ConstantValue.ONMOVE, waitAt != Node.Position);
            if (waitAt == Node.Position)
                Settle();
        }
        else
        {
            resting?.Enabled = false;
            if (agent.HasPath)
                agent.SetDestination(agent.Destination);
        }
    }

    Vector3 NearerEnd(NavLink way) =>
        Vector3.DistanceSquared(way.From.Position, Node.Position) <= Vector3.DistanceSquared(way.To.Position, Node.Position) ? way.From.Position : way.To.Position;

    void LeaveStairs()
    {
        (stairs, waitingFor) = (null, null);
        agent.IsStopped = false;
    }

    /// <summary>Whether another could pass a pet that stands here, going this way.</summary>
    static bool HasRoom(Vector3 here, Vector2 heading)
    {
        if (NavSurface.Under(here) is not { } floor)
            return false;
        if (heading.LengthSquared() < 1e-6f)
            return true;
        heading = Vector2.Normalize(heading) * Side;
        var right = new Vector3(heading.Y, 0, -heading.X);
        return floor.IsOpen(here + right, 0.1f) && floor.IsOpen(here - right, 0.1f);
    }

    /// <summary>Whether there is room to pass all along the next few metres of its walk, in so many steps of a half.</summary>
    bool HasRoomAhead(int probes)
    {
        var (corners, at, from) = (agent.Corners, agent.NextCorner, Node.Position);
        float left = 0.5f;
        for (int probe = 0; probe < probes && at < corners.Count;)
        {
            float leg = Vector3.Distance(from, corners[at]);
            if (leg < left)
            {
                (left, from) = (left - leg, corners[at++]);
                continue;
            }
            from += (corners[at] - from) * (left / leg);
            if (!HasRoom(from, Heading(from, at)))
                return false;
            (left, probe) = (0.5f, probe + 1);
        }
        return true;
    }

    Vector2 Heading(Vector3 from, int corner) => corner < agent.Corners.Count ? (agent.Corners[corner] - from).XZ() : Node.Forward.XZ();

    /// <summary>The flight that it is on, or that its walk takes next, and how far it has to go to get to it.</summary>
    (NavLink? Flight, Vector3 Entry, Vector3 Exit, float Ahead) NextFlight()
    {
        var (corners, next) = (agent.Corners, agent.NextCorner);
        if (next > 0 && next < corners.Count && FlightBetween(corners[next - 1], corners[next]) is { } on)
            return (on, corners[next - 1], corners[next], 0);
        var (from, ahead) = (Node.Position, 0f);
        for (int i = next; i + 1 < corners.Count; i++)
        {
            ahead += Vector3.Distance(from, corners[i]);
            from = corners[i];
            if (FlightBetween(corners[i], corners[i + 1]) is { } flight)
                return (flight, corners[i], corners[i + 1], ahead);
        }
        return default;
    }

    bool OnFlight()
    {
        var (corners, next) = (agent.Corners, agent.NextCorner);
        return next > 0 && next < corners.Count && FlightBetween(corners[next - 1], corners[next]) != null;
    }

    static NavLink? FlightBetween(Vector3 a, Vector3 b)
    {
        foreach (var link in Stage.Current.All<NavLink>())
        {
            if (Joins(link.From.Position, link.To.Position) || Joins(link.To.Position, link.From.Position))
                return link;
        }
        return null;

        bool Joins(Vector3 start, Vector3 end) => Vector3.Distance(start, a) < AtEnd && Vector3.Distance(end, b) < AtEnd;
    }

    /// <summary>Down from flight to flight over the landings to the first.</summary>
    static NavLink LowestOf(NavLink flight)
    {
        var links = Stage.Current.All<NavLink>();
        for (int steps = 0; steps < links.Count; steps++)
        {
            var below = flight;
            foreach (var other in links)
            {
                if (other != flight && Vector3.Distance(High(other), Low(flight)) < Meet)
                    below = other;
            }
            if (below == flight)
                break;
            flight = below;
        }
        return flight;

        static Vector3 Low(NavLink link) => link.From.Position.Y < link.To.Position.Y ? link.From.Position : link.To.Position;
        static Vector3 High(NavLink link) => link.From.Position.Y < link.To.Position.Y ? link.To.Position : link.From.Position;
    }
}
