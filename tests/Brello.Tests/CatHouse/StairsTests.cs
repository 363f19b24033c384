using Brello.Content.Models.Cats;
using Brello.Playtest.Play;
using static Brello.Content.Models.House.HouseShell;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

/// <summary>A flight is about one cat wide: pets take turns on it.</summary>
public sealed class StairsTests
{
    // A pet's body is about 1.1 wide: nearer than that, two on one flight would be inside each other.
    const float Apart = 1.1f;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TwoPetsSentUpAndDownTheStairsAtOnceNeverMeetOnThemAndBothArrive(bool upRuns, bool downRuns)
    {
        using var game = FurnishedHouse();
        var (climber, descender) = TwoAlone();

        // From a step short of the foot of the lower flight, and from a step short of the passage to the head of the upper one.
        var (below, above) = (new Vector3(-7, FloorLevel, 4), new Vector3(-2, LoftLevel, 7.5f));
        climber.agent.Warp(below);
        descender.agent.Warp(above);
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(0, LoftLevel, 6)));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-4, FloorLevel, 2)));
        game.Step();
        foreach (var (pet, runs) in ((PetCat, bool)[])[(climber, upRuns), (descender, downRuns)])
        {
            pet.baseSpeed = ConstantValue.CAT_BASE_SPEED * (runs ? 2 : 1);
            pet.agent.Speed = pet.baseSpeed;
        }

        float nearest = WalkBoth(game, climber, descender);
        Assert.True(nearest > Apart, $"the pets came {nearest} apart");
    }

    [Fact]
    public void OneInThePassageToTheStairsWhenAnotherHasTheTurnBacksOutOfItsWay()
    {
        using var game = FurnishedHouse();
        var (climber, descender) = TwoAlone();

        // The climber takes the turn first, from short of the foot; the other is halfway along the passage to the head.
        climber.agent.Warp(new Vector3(-7, FloorLevel, 4));
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(0, LoftLevel, 6)));
        game.Step();
        descender.agent.Warp(new Vector3(-3.85f, LoftLevel, 10.5f));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-4, FloorLevel, 2)));

        float nearest = WalkBoth(game, climber, descender);
        Assert.True(nearest > Apart, $"the pets came {nearest} apart");
    }

    [Fact]
    public void TwoThatWaitedApartToGoUpStepOnOneAfterTheOtherRatherThanMeetAtTheFoot()
    {
        using var game = FurnishedHouse();
        var pets = Alone(3);
        var (descender, climbers) = (pets[0], pets.Skip(1).Take(2).ToList());
        game.FrameTime = 1 / 30f;

        // One comes down from the loft to the garden, slowly. One going up from the garden steps backs out of the way along the
        // wall for it, and one from the room waits for it too, a few metres off: once it is by, the two come to the foot from
        // two sides.
        descender.agent.Warp(new Vector3(-3.6f, LoftLevel, 10.5f));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Garden", new Vector3(-6, GroundLevel, -14)));
        game.Step();
        descender.agent.Speed = descender.baseSpeed = ConstantValue.CAT_BASE_SPEED / 2;
        foreach (var (pet, from) in climbers.Zip((Vector3[])[new(-7.4f, FloorLevel, -2), new(-1, FloorLevel, 2.5f)]))
        {
            game.Step(45);
            pet.agent.Warp(from);
            pet.ToIdlePosition(game.Stage.Root.AddChild("Loft", new Vector3(0, LoftLevel, 6)));
        }

        var foot = game.Stage.Root.FindAll<NavLink>().Select(link => link.From.Position.Y < link.To.Position.Y ? link.From.Position : link.To.Position)
            .Single(low => MathF.Abs(low.Y - FloorLevel) < 0.1f);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 30 * 40 && climbers.Exists(Walking); frame++)
        {
            game.Step();
            var (a, b) = (climbers[0].Node.Position, climbers[1].Node.Position);
            if (Vector3.Distance(a, foot) < 1.5f && Vector3.Distance(b, foot) < 1.5f)
                nearest = MathF.Min(nearest, Vector3.Distance(a, b));
        }

        Assert.False(climbers.Exists(Walking), "the walks never ended");
        Assert.All(climbers, pet => Assert.Equal(LoftLevel, pet.Node.Position.Y, tolerance: 0.1f));
        Assert.True(nearest > Apart, $"at the foot of the stairs the two came {nearest} apart");
    }

    [Fact]
    public void OneThatWouldGoTheWayTheStairsAreTakenNowFollowsRatherThanWaitForOneGoingTheOtherWay()
    {
        using var game = FurnishedHouse();
        var pets = Alone(3);
        var (first, climber, second) = (pets[0], pets[1], pets[2]);
        game.FrameTime = 1 / 30f;

        // One goes down and has the turn; one below waits to go up; then another comes to go down while the first is on the
        // stairs. The turn would go to the one below, which waited longer, but the way down is open now.
        foreach (var (pet, from, to) in ((PetCat, Vector3, Vector3)[])[(first, new(-2, LoftLevel, 7.5f), new(-4, FloorLevel, -4)),
            (climber, new(-7, FloorLevel, 3), new(2, LoftLevel, 5)), (second, new(-2, LoftLevel, 7.5f), new(-6, FloorLevel, -2))])
        {
            pet.agent.Warp(from);
            pet.ToIdlePosition(game.Stage.Root.AddChild("There", to));
            game.Step();
            bool runs = pet.agent.Speed > pet.baseSpeed * 1.5f;
            pet.baseSpeed = ConstantValue.CAT_BASE_SPEED / (runs ? 2 : 1);
            pet.agent.Speed = ConstantValue.CAT_BASE_SPEED;
            game.Step(30);
        }

        var arrived = new Dictionary<PetCat, int>();
        for (int frame = 0; frame < 30 * 60 && arrived.Count < 3; frame++)
        {
            game.Step();
            foreach (var pet in (PetCat[])[first, climber, second])
            {
                if (!pet.StateMachine.isInState(pet.charaterMoveState))
                    arrived.TryAdd(pet, frame);
            }
        }

        Assert.Equal(3, arrived.Count);
        Assert.Equal(FloorLevel, second.Node.Position.Y, tolerance: 0.1f);
        Assert.Equal(LoftLevel, climber.Node.Position.Y, tolerance: 0.1f);
        Assert.True(arrived[second] < arrived[climber], $"the second down arrived {(arrived[second] - arrived[climber]) / 30f:F1} s after the one going up");
    }

    [Fact]
    public void OneWaitingAtTheHeadOfTheGardenStepsIsNotDrawnOverOneClimbingThem()
    {
        using var game = FurnishedHouse();
        var (climber, descender) = TwoAlone();
        // The climber has the turn, and dawdles, so that the other waits for it.
        climber.agent.Warp(new Vector3(-11.8f, GroundLevel, -9.8f));
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(-4, FloorLevel, -4)));
        game.Step();
        climber.agent.Speed = climber.baseSpeed = ConstantValue.CAT_BASE_SPEED / 3;
        descender.agent.Warp(new Vector3(-6, FloorLevel, -6));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-6, GroundLevel, -14)));

        var camera = CameraController.Instance.myCamera;
        var (steps, was) = (game.Stage.Root.FindAll<NavLink>().Single(link => link.From.Position.Y < FloorLevel - 1), descender.Node.Position);
        var (watched, worst) = (0, 0f);
        game.FrameTime = 1 / 30f;
        for (int frame = 0; frame < 30 * 30 && Walking(descender); frame++)
        {
            game.Step();
            bool still = descender.Node.Position == was;
            was = descender.Node.Position;
            if (!still || Near(climber.Node.Position, steps) > 1)
                continue;
            watched++;
            var (above, below) = (Drawn(climber), Drawn(descender));
            var both = above.Intersect(below);
            worst = MathF.Max(worst, both.Width * both.Height / MathF.Min(above.Width * above.Height, below.Width * below.Height));
        }

        Assert.True(watched > 30, $"the descender waited {watched} frames while the other was on the steps");
        Assert.True(worst < 0.05f, $"on the screen, {worst:P0} of the smaller of the two lay over the other");

        Rect Drawn(PetCat pet) => pet.Node.FindAll<Sidestep>().First().Body(camera);
    }

    [Fact]
    public void OneWaitingToGoDownIsNotKeptWaitingForEverByAFileOfOthersGoingUp()
    {
        using var game = FurnishedHouse();
        var pets = Alone(6);
        var (descender, climbers) = (pets[0], pets.Skip(1).ToList());
        game.FrameTime = 1 / 30f;
        // One comes to go up every two seconds and a half, soon enough to follow the one before; those that are up come round
        // again. The one going down comes to the stairs once the file has begun.
        int down = -1;
        for (int frame = 0, sent = 0; frame < 30 * 60 && down < 0; frame++)
        {
            if (frame == 100)
            {
                descender.agent.Warp(new Vector3(-2, LoftLevel, 7.5f));
                descender.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-4, FloorLevel, 2)));
            }
            if (frame % 75 == 0 && climbers.Find(pet => !pet.StateMachine.isInState(pet.charaterMoveState)) is { } next)
            {
                next.agent.Warp(new Vector3(-6.5f, FloorLevel, 2));
                next.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(sent++ % 3 * 2, LoftLevel, 5)));
            }
            pets.ForEach(pet => pet.agent.Speed = pet.baseSpeed = ConstantValue.CAT_BASE_SPEED);
            game.Step();
            if (frame >= 100 && descender.Node.Position.Y < LoftLevel - 1)
                down = frame;
        }

        Assert.True(down >= 0 && down - 100 < 30 * 25, $"the one going down set off down after {(down - 100) / 30f:F1} s");
    }

    [Fact]
    public void OneWaitingForTheGardenStepsStandsInTheWayOfOthersWalks()
    {
        using var game = FurnishedHouse();
        var pets = Alone(3);
        var (climber, waiter, walker) = (pets[0], pets[1], pets[2]);
        game.FrameTime = 1 / 30f;
        // The climber has the turn, and dawdles, so that the other waits for it at the head of the steps.
        climber.agent.Warp(new Vector3(-11.8f, GroundLevel, -9.8f));
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(-4, FloorLevel, -4)));
        game.Step();
        climber.agent.Speed = climber.baseSpeed = ConstantValue.CAT_BASE_SPEED / 3;
        waiter.agent.Warp(new Vector3(-6, FloorLevel, -6));
        waiter.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-6, GroundLevel, -14)));
        walker.agent.Warp(new Vector3(0, FloorLevel, -6));
        var (still, was) = (0, waiter.Node.Position);
        for (int frame = 0; frame < 30 * 10 && still < 15; frame++)
        {
            game.Step();
            still = waiter.Node.Position == was ? still + 1 : 0;
            was = waiter.Node.Position;
        }

        // One sent from beside it to its far side.
        var floor = NavSurface.Under(was)!;
        var (from, to) = (floor.NearestWalkable(was - 2.5f * Vector3.UnitX), floor.NearestWalkable(was + 2.5f * Vector3.UnitX));
        walker.agent.Warp(from);
        walker.ToIdlePosition(game.Stage.Root.AddChild("Past", to));
        walker.agent.Speed = walker.baseSpeed = ConstantValue.CAT_BASE_SPEED;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 30 * 10 && Walking(walker); frame++)
        {
            game.Step();
            if (Walking(waiter) && waiter.Node.Position == was)
                nearest = MathF.Min(nearest, Vector2.Distance(walker.Node.Position.XZ(), was.XZ()));
        }

        Assert.True(still >= 15, "the other never waited");
        Assert.False(Walking(walker), "the walk never ended");
        Assert.True(nearest > 0.8f, $"the walker came {nearest} from the one waiting at {was}, going from {from} to {to}");
    }

    [Fact]
    public void OneWaitingToGoUpTheGardenStepsIsNotDrawnOverOneWalkingOffThem()
    {
        using var game = FurnishedHouse();
        var (descender, waiter) = TwoAlone();
        game.FrameTime = 1 / 30f;
        // The descender has the turn and walks off along the house wall, the way that the other comes to the steps by.
        descender.agent.Warp(new Vector3(-8, FloorLevel, -5));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Lawn", new Vector3(7.2f, GroundLevel, -13.85f)));
        waiter.agent.Warp(new Vector3(-2.84f, GroundLevel, -12.17f));
        waiter.ToIdlePosition(game.Stage.Root.AddChild("Room", new Vector3(-6, FloorLevel, -1)));
        game.Step();
        foreach (var pet in (PetCat[])[descender, waiter])
            pet.agent.Speed = pet.baseSpeed = ConstantValue.CAT_BASE_SPEED;

        // While the one off the steps walks its first metres, and the other has yet to go up them, wherever it waits.
        var foot = game.Stage.Root.FindAll<NavLink>().Single(link => link.From.Position.Y < FloorLevel - 1).From.Position;
        var (watched, worst) = OverlapWhile(game, descender, waiter, () =>
        {
            var (off, at) = (descender.Node.Position, waiter.Node.Position);
            return Walking(descender) && MathF.Abs(off.Y - GroundLevel) <= 0.1f && Vector3.Distance(off, foot) <= 6 && MathF.Abs(at.Y - GroundLevel) <= 0.1f;
        });

        Assert.Equal(FloorLevel, waiter.Node.Position.Y, tolerance: 0.1f);
        Assert.True(watched > 15, $"the two were on the lawn together for {watched} frames");
        Assert.True(worst < 0.05f, $"on the screen, {worst:P0} of the smaller of the two lay over the other");
    }

    [Theory]
    [InlineData(4, 4.5f)]
    [InlineData(2.5f, 3.8f)]
    [InlineData(0, 4)]
    public void OneWaitingInTheLoftIsNotDrawnOverOneWalkingOnFromTheStairs(float x, float z)
    {
        using var game = FurnishedHouse();
        var (climber, descender) = TwoAlone();
        game.FrameTime = 1 / 30f;
        // The climber has the turn and, once up, walks on across the loft, further than the first few metres off the stairs.
        climber.agent.Warp(new Vector3(-7, FloorLevel, 4));
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(x, LoftLevel, z)));
        game.Step();
        descender.agent.Warp(new Vector3(-1, LoftLevel, 6.5f));
        descender.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-4, FloorLevel, 2)));
        foreach (var pet in (PetCat[])[climber, descender])
            pet.agent.Speed = pet.baseSpeed = ConstantValue.CAT_BASE_SPEED;

        var was = descender.Node.Position;
        var (watched, worst) = OverlapWhile(game, climber, descender, () =>
        {
            var (up, at) = (climber.Node.Position, descender.Node.Position);
            bool still = at == was;
            was = at;
            return still && Walking(climber) && MathF.Abs(up.Y - LoftLevel) <= 0.1f && MathF.Abs(at.Y - LoftLevel) <= 0.1f;
        });

        Assert.Equal(FloorLevel, descender.Node.Position.Y, tolerance: 0.1f);
        Assert.True(watched > 15, $"the one going down waited in the loft for {watched} frames while the other walked there");
        Assert.True(worst < 0.05f, $"on the screen, {worst:P0} of the smaller of the two lay over the other");
    }

    /// <summary>
    /// Steps until both walks end, forty seconds at most, and returns in how many frames <paramref name="watched"/> held, and the
    /// most of the smaller of the two that lay over the other on the screen in those, with the first behind the second.
    /// </summary>
    static (int Watched, float Worst) OverlapWhile(GameDriver game, PetCat far, PetCat near, Func<bool> watched)
    {
        var camera = CameraController.Instance.myCamera;
        var (frames, worst) = (0, 0f);
        for (int frame = 0; frame < 30 * 40 && (Walking(far) || Walking(near)); frame++)
        {
            game.Step();
            if (!watched())
                continue;
            frames++;
            worst = MathF.Max(worst, Overlap(far, near, camera));
        }
        Assert.False(Walking(far) || Walking(near), "the walks never ended");
        return (frames, worst);
    }

    /// <summary>How much of the smaller of the two lies over the other on the screen, when the first stands behind the second;
    /// nought otherwise.</summary>
    static float Overlap(PetCat far, PetCat near, Camera camera)
    {
        if (Vector3.Dot(far.Node.Position - near.Node.Position, camera.Node.Forward) <= 0)
            return 0;
        var (behind, before) = (Drawn(far), Drawn(near));
        var both = behind.Intersect(before);
        return both.Width * both.Height / MathF.Min(behind.Width * behind.Height, before.Width * before.Height);

        Rect Drawn(PetCat pet) => pet.Node.FindAll<Sidestep>().First().Body(camera);
    }

    [Fact]
    public void OneWaitingForTheStairsDoesNotStandBeforeTheFaceOfOneAtRest()
    {
        // Where it waits with none at rest near it.
        Vector3 alone, behind;
        using (var first = WaitingFor(atRest: null))
        {
            alone = House.petManager.petCats[1].Node.Position;
            behind = Vector3.Normalize(CameraController.Instance.myCamera.Node.Forward with { Y = 0 }) * 1.4f;
        }

        // One at rest a little behind that spot, as the camera looks: standing there again, it would hide the face.
        using var game = WaitingFor(atRest: alone + behind);
        var (waiter, resting) = (House.petManager.petCats[1], House.petManager.petCats[2]);
        var camera = CameraController.Instance.myCamera;
        Assert.False(Walking(resting), "the one at rest got up");
        var face = resting.Node.FindAll<Sidestep>().First().Face.OnScreen(camera);
        float covered = waiter.Node.FindAll<Sidestep>().First().Outline(camera).Covering(face);
        Assert.True(covered < 0.2f, $"waiting at {waiter.Node.Position}, it covered {covered:P0} of the face of the one at rest at {resting.Node.Position}; alone it waited at {alone}");
    }

    [Theory]
    [InlineData(-4, -4)]
    [InlineData(-5, -8)]
    public void TwoWaitingForTheStairsDoNotStandOverEachOthersFaces(float x, float z)
    {
        // The first waits while the climber dawdles up; a second comes to go down too and waits, from here.
        using var game = WaitingFor(atRest: null);
        var (climber, first, second) = (House.petManager.petCats[0], House.petManager.petCats[1], House.petManager.petCats[2]);
        climber.agent.Speed = climber.baseSpeed = ConstantValue.CAT_BASE_SPEED / 10;
        second.Node.SetActive(true);
        second.agent.Warp(new Vector3(x, FloorLevel, z));
        second.ToIdlePosition(game.Stage.Root.AddChild("Down too", new Vector3(-5, GroundLevel, -15)));
        Assert.True(StandsStill(game, second), "the second never waited");
        Assert.True(Walking(first) && Walking(second) && MathF.Abs(first.Node.Position.Y - FloorLevel) < 0.1f, "the two no longer both wait");

        var camera = CameraController.Instance.myCamera;
        foreach (var (near, far) in ((PetCat, PetCat)[])[(first, second), (second, first)])
        {
            var (outline, face) = (near.Node.FindAll<Sidestep>().First().Outline(camera), far.Node.FindAll<Sidestep>().First().Face);
            if (Vector3.Dot(face.Center - near.Node.FindAll<Sidestep>().First().Face.Center, camera.Node.Forward) <= 0)
                continue;
            float covered = outline.Covering(face.OnScreen(camera));
            Assert.True(covered < 0.2f, $"waiting at {near.Node.Position}, one covered {covered:P0} of the face of the other waiting at {far.Node.Position}");
        }
    }

    /// <summary>
    /// One dawdles up the garden steps while another comes to go down them and waits, beside one at rest there or none;
    /// stepped until that one stands still.
    /// </summary>
    static GameDriver WaitingFor(Vector3? atRest)
    {
        var game = FurnishedHouse();
        var pets = Alone(3);
        var (climber, waiter, resting) = (pets[0], pets[1], pets[2]);
        game.FrameTime = 1 / 30f;
        climber.agent.Warp(new Vector3(-11.8f, GroundLevel, -9.8f));
        climber.ToIdlePosition(game.Stage.Root.AddChild("Up", new Vector3(-4, FloorLevel, -4)));
        game.Step();
        climber.agent.Speed = climber.baseSpeed = ConstantValue.CAT_BASE_SPEED / 3;
        if (atRest is { } there)
        {
            resting.agent.Warp(NavSurface.Under(there)!.NearestWalkable(there));
            resting.StartIdle();
        }
        else
        {
            resting.Node.SetActive(false);
        }
        waiter.agent.Warp(new Vector3(-6, FloorLevel, -6));
        waiter.ToIdlePosition(game.Stage.Root.AddChild("Down", new Vector3(-6, GroundLevel, -14)));
        Assert.True(StandsStill(game, waiter), "it never waited");
        return game;
    }

    /// <summary>Steps until a pet has stood still for half a second, for ten seconds at most; whether it did.</summary>
    static bool StandsStill(GameDriver game, PetCat pet)
    {
        var (still, was) = (0, pet.Node.Position);
        for (int frame = 0; frame < 30 * 10 && still < 15; frame++)
        {
            game.Step();
            still = pet.Node.Position == was ? still + 1 : 0;
            was = pet.Node.Position;
        }
        return still >= 15;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OverTenMinutesEveryPetKeepsReachingItsGoals(int seed)
    {
        using var game = new GameDriver(seed: seed);
        game.Furnish();
        game.EnterHouse();
        var pets = House.petManager.petCats;
        game.FrameTime = 0.1f;
        var (arrivals, walked) = (new int[pets.Count], new float[pets.Count]);
        for (int frame = 0; frame < 6000; frame++)
        {
            game.Step();
            foreach (var (i, pet) in pets.Index())
            {
                if (Walking(pet))
                {
                    walked[i] += game.FrameTime;
                    Assert.True(walked[i] < 60, $"pet {i} has walked for a minute, at {pet.Node.Position}");
                }
                else if (walked[i] > 0)
                {
                    (walked[i], arrivals[i]) = (0, arrivals[i] + 1);
                }
            }
        }

        // Each rests or plays for 10 to 20 seconds at a time.
        Assert.All(arrivals, count => Assert.InRange(count, 15, 60));
    }

    /// <summary>The house furnished and entered, with every piece taken, so that the pets only walk where they are sent.</summary>
    static GameDriver FurnishedHouse()
    {
        var game = new GameDriver();
        game.Furnish();
        game.EnterHouse();
        House.furnitures.ForEach(piece => piece.isFree = false);
        return game;
    }

    static (PetCat, PetCat) TwoAlone()
    {
        var pets = Alone(2);
        return (pets[0], pets[1]);
    }

    /// <summary>The first few pets, with the rest of them out of the house.</summary>
    static List<PetCat> Alone(int count)
    {
        var pets = House.petManager.petCats;
        pets.Skip(count).ToList().ForEach(pet => pet.Node.SetActive(false));
        return pets.Take(count).ToList();
    }

    /// <summary>Steps until both have ended their walks, up and down, and says how near they came.</summary>
    static float WalkBoth(GameDriver game, PetCat climber, PetCat descender)
    {
        game.FrameTime = 1 / 30f;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 30 * 40 && (Walking(climber) || Walking(descender)); frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(climber.Node.Position, descender.Node.Position));
        }

        Assert.False(Walking(climber) || Walking(descender), "the walks never ended");
        Assert.Equal(LoftLevel, climber.Node.Position.Y, tolerance: 0.1f);
        Assert.Equal(FloorLevel, descender.Node.Position.Y, tolerance: 0.1f);
        return nearest;
    }

    /// <summary>How far a point is from a flight.</summary>
    static float Near(Vector3 point, NavLink flight)
    {
        var (foot, head) = (flight.From.Position, flight.To.Position);
        float along = Math.Clamp(Vector3.Dot(point - foot, head - foot) / Vector3.DistanceSquared(foot, head), 0, 1);
        return Vector3.Distance(point, Vector3.Lerp(foot, head, along));
    }

    static bool Walking(PetCat pet) => pet.StateMachine.isInState(pet.charaterMoveState);
}
