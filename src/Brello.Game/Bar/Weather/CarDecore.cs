namespace Brello.Game.Bar.Weather;

public sealed record StreetLine(List<Node> pointInLine);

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

    public void SetTimeIdleSetting(float seconds) => timeIdleSetting = seconds;

    public void SetStreetLine(StreetLine line)
    {
        (route, currentPointIndex, moveNow, onIdle) = (line.pointInLine, 0, true, false);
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
