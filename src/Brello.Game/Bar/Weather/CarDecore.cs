namespace Brello.Game.Bar.Weather;

public sealed record StreetLine(List<Node> pointInLine)
{
    /// <summary>Whether the line runs this near a spot, seen from above.</summary>
    public bool Passes(Vector3 spot, float near)
    {
        for (int i = 1; i < pointInLine.Count; i++)
        {
            var (from, to) = (pointInLine[i - 1].Position.XZ(), pointInLine[i].Position.XZ());
            var along = to - from;
            float t = along.LengthSquared() > 1e-6f ? Maths.Clamp01(Vector2.Dot(spot.XZ() - from, along) / along.LengthSquared()) : 0;
            if (Vector2.Distance(spot.XZ(), from + along * t) < near)
                return true;
        }
        return false;
    }
}

/// <summary>A vehicle that is only there to be seen. It drives through the points of a line, and then waits to be sent again.</summary>
public sealed class CarDecore : Component
{
    public required NavAgent agent;

    /// <summary>How near a point counts as reached.</summary>
    public float ditanceTurn = 0.5f;

    public bool onIdle = true;
    public float timeIdle;
    public float timeIdleSetting;

    List<Node> route = [];
    Vector3 currentPoint;
    int currentPointIndex;
    bool moveNow;

    // Held out of sight: it waits there until the act is over, even once the view eases round to take it in.
    bool heldAway;

    // A vehicle meeting a visitor that stands to act in its way, as a robbery on the street, waits this far short of it until
    // the act is over, rather than driving before the one the player watches; one already nearer drives on past.
    public const float HoldReach = 3.5f, HoldFrom = 6.5f, DrivesOn = 3.5f;

    // How far a vehicle reaches from its middle, in world units: one held this far out of the picture is not seen. Held where
    // it comes into sight, just short of the act, it waited at the screen's edge, under the interface's corner buttons.
    const float Length = 2.5f;

    /// <summary>Whether a vehicle here, heading for a point, waits for someone standing at a spot.</summary>
    /// <param name="inSight">Whether the vehicle can be seen: one out of sight waits there, however far ahead the spot is.</param>
    public static bool Holds(Vector3 at, Vector3 heading, Vector3 spot, bool inSight = true)
    {
        var way = (heading - at).XZ();
        if (way.LengthSquared() < 1e-6f)
            return false;
        way = Vector2.Normalize(way);
        var offset = (spot - at).XZ();
        float ahead = Vector2.Dot(offset, way), aside = MathF.Abs(way.X * offset.Y - way.Y * offset.X);
        return aside < HoldReach && ahead > DrivesOn && (ahead < HoldFrom || !inSight);
    }

    /// <summary>Waits while any of these spots is ahead in its way, just short of it or out of sight, and drives on once none is.</summary>
    public void HoldFor(List<Vector3> spots)
    {
        if (onIdle || moveNow)
            return;
        // The sight test costs a projection, and most steps nobody acts.
        bool hold = false, unseen = spots.Count > 0 && (heldAway || !InSight());
        foreach (var spot in spots)
            hold |= Holds(Node.Position, currentPoint, spot, inSight: !unseen);
        (agent.IsStopped, heldAway) = (hold, hold && unseen);
    }

    bool InSight() => Camera.Main is not { } camera
        || Rect.Around(Screen.Center, Screen.Size + new Vector2(2 * Length * camera.Zoom)).Contains(camera.WorldToScreen(Node.Position).XY());

    public void SetTimeIdleSetting(float seconds) => timeIdleSetting = seconds;

    public void SetStreetLine(StreetLine line)
    {
        (route, currentPointIndex, moveNow, onIdle, heldAway) = (line.pointInLine, 0, true, false, false);
        agent.IsStopped = false;
        agent.Warp(route[0].Position);
    }

    public void CarMove(Vector3 point)
    {
        moveNow = false;
        agent.SetDestination(point);
    }

    protected override void OnUpdate()
    {
        if (onIdle)
        {
            timeIdle += Time.Delta;
            return;
        }

        if (moveNow)
            CarMove(currentPoint = route[currentPointIndex].Position);
        if (Vector3.Distance(Node.Position, currentPoint) > ditanceTurn)
            return;

        moveNow = ++currentPointIndex < route.Count;
        if (!moveNow)
            (onIdle, timeIdle) = (true, 0);
    }
}
