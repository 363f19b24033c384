/*
 * Checks walking agents on a stage, from finding a way to arriving. The room is a 12 by 12 floor
 * turned by 30 degrees, so places are written in the room's own coordinates, turned into world
 * ones for the agent, and read back as local positions. Obstacles, floors and links are added by
 * each test before the agent is sent off.
 */
namespace Brello.Tests.Engine.Navigation;

public sealed class NavAgentTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node room;
    readonly NavAgent agent;

    public NavAgentTests()
    {
        room = stage.Stage.Root.AddChild("Room", yaw: 30).With(new NavSurface(Rect.Around(default, new Vector2(12))));
        agent = room.AddChild("Walker", new Vector3(-4, 0, 0)).Add(new NavAgent());
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ItWalksRoundFurnitureByANearlyShortestWay()
    {
        var furniture = Rect.Around(default, new Vector2(2, 6));
        room.Add(new NavObstacle(furniture.Size));
        agent.SetDestination(room.TransformPoint(new Vector3(4, 0, 0)));
        // The furniture spans x -1 to 1 and z -3 to 3. Round its corners the way is 4.24 + 2 +
        // 4.24 = 10.49, against 8 straight through.
        Assert.InRange(agent.RemainingDistance, 10.4f, 12);

        stage.RunUntil(() =>
        {
            // Asserted inside the condition, so that it holds along the way and not just at the
            // end.
            Assert.False(furniture.Contains(agent.Node.LocalPosition.XZ()));
            return agent.HasArrived;
        });

        Assert.InRange(Vector3.Distance(agent.Node.LocalPosition, new Vector3(4, 0, 0)), 0, 0.01f);
    }

    [Fact]
    public void AWalkToAWalledOffPlaceEndsAtTheWallUntilTheWallGoes()
    {
        var wall = room.Add(new NavObstacle(new Vector2(1, 12)));
        // The wall covers the floor's whole depth and its near face is at x -0.5, so the walker
        // stops a little before it.
        Assert.InRange(WalkTo(new Vector3(4, 0, 0)).X, -1.3f, -0.5f);

        // Switching the obstacle off must open the floor again for the next walk.
        wall.Enabled = false;
        Assert.Equal(4, WalkTo(new Vector3(4, 0, 0)).X, 0.01f);
    }

    /// <summary>A passage as wide as a pet between two pieces across the room, with one resting in its middle.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AYieldingObstacleIsWalkedRoundWhereThereIsAWayRoundAndThroughWhereThereIsNone(bool wayRound)
    {
        // One piece reaches the wall; the other leaves a way round its far side, or reaches the wall too.
        float edge = 0.75f + NavSurface.Clearance, far = wayRound ? 3 : 6;
        // Fills z from -6 to -edge, one side of a passage twice edge wide.
        room.AddChild("Near piece", new Vector3(0, 0, -(6 + edge) / 2)).Add(new NavObstacle(new Vector2(4, 6 - edge)));
        // Fills z from edge to far. With far at 3, the floor from z 3 to 6 stays open as the way
        // round.
        room.AddChild("Far piece", new Vector3(0, 0, (far + edge) / 2)).Add(new NavObstacle(new Vector2(4, far - edge)));
        var resting = room.AddChild("Resting", default(Vector3)).Add(new NavObstacle(new Vector2(1.1f)) { Yields = true });

        agent.SetDestination(room.TransformPoint(new Vector3(4, 0, 0)));
        float nearest = float.MaxValue;
        stage.RunUntil(() =>
        {
            // Keeps the walker's least distance from the middle of the room, where the resting one
            // lies.
            nearest = MathF.Min(nearest, agent.Node.LocalPosition.XZ().Length());
            return agent.HasArrived;
        });

        Assert.Equal(4, agent.Node.LocalPosition.X, 0.01f);
        // Over 0.8 means the walker kept clear of the middle, and less that it went through.
        Assert.Equal(wayRound, nearest > 0.8f);
        // It closes no floor to those that ask what is open, such as the one resting there.
        Assert.True(room.Require<NavSurface>().IsOpen(resting.Node.Position, 0.1f));
    }

    [Fact]
    public void ItTakesTheStairsToAnotherFloor()
    {
        var loft = room.AddChild("Loft", new Vector3(0, 4, 0)).With(new NavSurface(Rect.Around(default, new Vector2(12))));
        // The head's height is 0 in the loft, which is itself 4 up.
        room.Add(new NavLink(room.AddChild("Foot", new Vector3(5, 0, 0)), loft.AddChild("Head", new Vector3(5, 0, 4))));

        agent.SetDestination(room.TransformPoint(new Vector3(-4, 4, 0)));

        // About 9 to the foot, 5.7 up the flight and 9.8 across the loft make 24.5. A way that
        // left out the stairs would be far shorter.
        Assert.True(agent.RemainingDistance > 20);
        Assert.Equal(4, WalkTo(new Vector3(-4, 4, 0)).Y, 0.01f);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(0f)]
    public void OneSentOffHalfwayUpTheStairsGoesOnOrBackAlongThemNotThroughTheAir(float height)
    {
        var loft = room.AddChild("Loft", new Vector3(0, 4, 0)).With(new NavSurface(Rect.Around(default, new Vector2(12))));
        var (foot, head) = (new Vector3(5, 0, 0), new Vector3(5, 4, 4));
        room.Add(new NavLink(room.AddChild("Foot", foot), loft.AddChild("Head", new Vector3(5, 0, 4))));
        // Halfway is (5, 2, 2), on neither floor.
        agent.Warp(room.TransformPoint((foot + head) / 2));

        agent.SetDestination(room.TransformPoint(new Vector3(-4, height, 0)));
        stage.RunUntil(() =>
        {
            var at = agent.Node.LocalPosition;
            // The nearest point on the flight, clamped to its two ends. At (5, 2, 2) the share is
            // 16 / 32 = 0.5, which gives that same point back.
            var onFlight = foot + (head - foot) * Math.Clamp(Vector3.Dot(at - foot, head - foot) / (head - foot).LengthSquared(), 0, 1);
            Assert.True(MathF.Abs(at.Y) < 0.01f || MathF.Abs(at.Y - 4) < 0.01f || Vector3.Distance(at, onFlight) < 0.01f, $"in the air at {at}");
            return agent.HasArrived;
        });

        Assert.Equal(height, agent.Node.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Starts from wherever the agent stands, so a second call goes on from the end of the first.
    /// </summary>
    Vector3 WalkTo(Vector3 place)
    {
        agent.SetDestination(room.TransformPoint(place));
        stage.RunUntil(() => agent.HasArrived);
        return agent.Node.LocalPosition;
    }
}
