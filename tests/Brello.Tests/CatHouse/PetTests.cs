using Brello.Playtest.Play;
using Brello.Playtest.Shots;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

public sealed class PetTests : IDisposable
{
    readonly GameDriver game = new();

    public PetTests()
    {
        game.Furnish();
        game.EnterHouse();
    }

    static PetManager Pets => House.petManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void PetsUseFurnitureOnEveryLevelAndNeverWalkThroughIt()
    {
        Assert.Equal(6, Pets.petCats.Count);
        var used = new HashSet<Furniture>();
        var solid = House.furnitures.FindAll(piece => piece.model.Get<NavObstacle>() != null);
        game.FrameTime = 0.1f;
        for (int frame = 0; frame < 3000; frame++)
        {
            game.Step();
            foreach (var pet in Pets.petCats)
            {
                if (pet.StateMachine.isInState(pet.charaterDoWorkState) && pet.interactFurniture is { } piece)
                    used.Add(piece);

                // Beds are climbed into and out of.
                Assert.DoesNotContain(solid, piece => piece.furnitureType != FurnitureType.Bed && IsInside(pet, piece));
            }
        }

        Assert.Equal([0, 1, 2], used.Select(piece => piece.floor).Distinct().Order());
        Assert.Equal([FurnitureInteract.Interact, FurnitureInteract.Rest, FurnitureInteract.Treat],
            used.Select(piece => piece.furnitureInteract).Distinct().Order());

        static bool IsInside(PetCat pet, Furniture piece) => piece.model.InverseTransformPoint(pet.Node.Position) is var local
            && MathF.Abs(local.Y) < 0.5f && Rect.Around(Vector2.Zero, piece.model.Require<NavObstacle>().Size).Contains(local.XZ());
    }

    /// <summary>
    /// Seen from the opening view, the pets rest and play wholly in sight or out of it, never cut by its edge or under the
    /// HUD; and those walking pass through the view, rather than along its edge or under a button.
    /// </summary>
    [Fact]
    public void PetsAtTheOpeningViewStayClearOfItsEdgesAndTheHudAndOnlyPassThem()
    {
        CameraController.Instance.HomeCamera();
        var faults = CatFraming.Watch(game, "the opening view", seconds: 180);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A piece put between the eye and a pet's resting spot sends it to rest beside, where its face shows.</summary>
    [Fact]
    public void APetRestsWhereNothingStandsBeforeItsFace()
    {
        var pet = Pets.petCats[0];
        var spot = Pets.GetIdlePos(pet.petId).Position;
        game.RunUntil(() => pet.agent.HasArrived && Vector3.Distance(pet.Node.Position, spot) < 0.5f, timeout: 20);

        // The bookcase, between the spot and the eye, a step off it.
        var toEye = -CameraController.Instance.myCamera.Node.Forward;
        var bookcase = House.furnitures.Single(piece => piece.Node.Name == "Decor 4");
        var ahead = Vector3.Normalize(toEye with { Y = 0 }) * 1.2f;
        bookcase.Node.Position = new Vector3(spot.X + ahead.X, bookcase.Node.Position.Y, spot.Z + ahead.Z);
        game.Step();
        Pets.CatAskForRest(pet);
        game.RunUntil(() => pet.agent.HasArrived, timeout: 20);
        game.Run(0.5f);

        var faults = CatFraming.Problems("beside the bookcase", body => body.IsWithin(pet.Node));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(Vector3.Distance(pet.Node.Position, spot) > 0.5f);
    }

    /// <summary>
    /// A pet sent to rest a little behind another, as the eye sees them, further off than two may rest but near enough for the
    /// one in front to stand over its face, rests beside instead.
    /// </summary>
    [Fact]
    public void APetRestsWhereNoOtherStandsOverItsFace()
    {
        var (front, behind) = (Pets.petCats[0], Pets.petCats[1]);
        var spot = Pets.GetIdlePos(front.petId).Position;
        game.RunUntil(() => front.agent.HasArrived && Vector3.Distance(front.Node.Position, spot) < 0.5f, timeout: 20);

        var fromEye = Vector3.Normalize(CameraController.Instance.myCamera.Node.Forward with { Y = 0 });
        var marker = Pets.GetIdlePos(behind.petId);
        marker.Position = spot + fromEye * 1.6f;
        Pets.CatAskForRest(behind);
        game.RunUntil(() => behind.agent.HasArrived, timeout: 20);
        game.Run(0.5f);

        Assert.True(Vector3.Distance(behind.Node.Position, marker.Position) > 0.5f, $"it rests at {behind.Node.Position}, behind the one at {spot}");
        var faults = CatFraming.Problems("one behind the other", body => body.IsWithin(front.Node) || body.IsWithin(behind.Node));
        Assert.DoesNotContain(faults, fault => fault.Contains("before the face"));
    }

    /// <summary>
    /// A pet that walks across the lawn just before one at rest fades while it covers that face, from a moment after it comes on
    /// it; and a bookcase that a walker passes behind fades while it hides the walker, and is solid again once it has gone by.
    /// The walk is led along a straight line, as the way round that a pet takes to pass one at rest depends on the garden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatStandsBeforeAPetFadesWhileItDoes(bool behindTheBookcase)
    {
        House.furnitures.ForEach(piece => piece.isFree = false);
        var (rester, walker) = (Pets.petCats[0], Pets.petCats[1]);
        Pets.petCats.Where(pet => pet != rester && pet != walker).ToList().ForEach(pet => pet.Node.SetActive(false));
        game.PanTo(Spot);
        game.Run(1);
        var camera = CameraController.Instance.myCamera;
        var (toEye, across) = (Vector3.Normalize(-camera.Node.Forward with { Y = 0 }), Vector3.Normalize(camera.Node.Right with { Y = 0 }));
        var line = Spot + toEye * (behindTheBookcase ? 0 : 1.2f);
        var (from, to) = (line - across * 3, line + across * 3);

        rester.agent.Warp(Spot);
        rester.ToIdlePosition(game.Stage.Root.AddChild("Spot", Spot));
        var bookcase = House.furnitures.Single(piece => piece.Node.Name == "Decor 4");
        var screen = bookcase.Node.FindAll<MeshRenderer>();
        if (behindTheBookcase)
        {
            // Between the eye and the middle of the walk, with the one at rest out of the way.
            rester.Node.SetActive(false);
            bookcase.Node.Position = (Spot + toEye * 1.5f) with { Y = bookcase.Node.Position.Y };
        }
        walker.agent.Warp(from);
        walker.ToIdlePosition(game.Stage.Root.AddChild("Beyond", to + across * 3));
        game.Run(0.2f);

        game.FrameTime = 1 / 30f;
        var (front, face) = (walker.Node.Find<Sidestep>()!, rester.Node.Find<Sidestep>()!.Face);
        var (covering, solidOver, hidden, solidBefore) = (0, 0, 0, 0);
        const int Frames = 90;
        for (int frame = 0; frame <= Frames; frame++)
        {
            // Put on the line, and left to its walk for the frame.
            walker.Node.Position = Vector3.Lerp(from, to, frame / (float)Frames);
            game.Step();
            game.Stage.Present();
            Assert.True(front.IsWalking, $"the walker stopped at {frame}");
            if (!behindTheBookcase && front.Outline(camera).Covering(face.OnScreen(camera)) > 0.4f)
                (covering, solidOver) = (covering + 1, solidOver + (front.IsFaded ? 0 : 1));
            if (behindTheBookcase && CatFraming.Problems("behind the bookcase", body => body.IsWithin(walker.Node))
                    .Exists(fault => fault.Contains("behind")))
                solidBefore++;
            hidden += screen.Exists(part => part.Fade < 1) ? 1 : 0;
        }

        if (behindTheBookcase)
        {
            Assert.True(hidden > 5, $"the bookcase faded for {hidden} frames");
            Assert.Equal(0, solidBefore);
            walker.agent.Warp(to + across * 3);
            game.Run(1);
            game.Stage.Present();
            Assert.All(screen, part => Assert.Equal(1, part.Fade));
        }
        else
        {
            // A cat takes a tenth of a second to fade.
            Assert.True(covering > 10, $"the walker covered the face for {covering} frames");
            Assert.InRange(solidOver, 0, 4);
            Assert.Equal(0, hidden);
        }
    }

    /// <summary>Open lawn in the garden.</summary>
    static readonly Vector3 Spot = new(-9, HouseShell.GroundLevel, -15.5f);

    [Fact]
    public void TwoPetsNeverRestAtOneSpotTogether()
    {
        // The only piece left to go to has its spot beside the first pet's resting marker.
        var piece = House.furnitures.Single(piece => piece.Node.Name == "Decor 0");
        House.furnitures.ForEach(other => other.isFree = other == piece);
        var (resting, worker) = (Pets.petCats[0], Pets.petCats[1]);
        game.RunUntil(() => !resting.StateMachine.isInState(resting.charaterMoveState), timeout: 5);
        Assert.InRange(Vector3.Distance(resting.Node.Position, piece.interactObj.Position), 0, 1);

        Pets.CatAskForWork(worker);
        NoTwoRestTogether(seconds: 60);
        Assert.Contains(Pets.petCats, pet => pet.interactFurniture == piece);
    }

    [Fact]
    public void APetThatThePlayerCallsBesideAnotherSendsItAside()
    {
        var piece = House.furnitures.Single(piece => piece.Node.Name == "Decor 0");
        var resting = Pets.petCats[0];
        game.RunUntil(() => !resting.StateMachine.isInState(resting.charaterMoveState), timeout: 5);
        Use(piece);
        Assert.NotEqual(resting, Pets.petCats.Single(pet => pet.interactFurniture == piece));
        NoTwoRestTogether(seconds: 20);
    }

    [Fact]
    public void APetThatThePlayerCallsBesideAWorkingPetSendsItAside()
    {
        // Two pieces whose spots are a step apart; a pet plays at the first.
        var (first, second) = (House.furnitures.Single(piece => piece.Node.Name == "Decor 0"), House.furnitures.Single(piece => piece.Node.Name == "Decor 2"));
        var floor = NavSurface.Under(first.interactObj.Position)!;
        second.interactObj.Position = floor.NearestWalkable(first.interactObj.Position + new Vector3(0.8f, 0, 0));
        Assert.InRange(Vector3.Distance(first.interactObj.Position, second.interactObj.Position), 0.5f, 1.1f);
        House.furnitures.ForEach(piece => piece.isFree = piece == first);
        var worker = Pets.petCats[0];
        Assert.True(Pets.CatAskForWork(worker));
        game.RunUntil(() => worker.StateMachine.isInState(worker.charaterDoWorkState), timeout: 20);

        // Another pet is on its way to the second piece, so that the call picks it and not a pet at random.
        var called = Pets.petCats[1];
        called.CallToInteract(second, call: false);
        Use(second);
        Assert.Equal(called, Pets.petCats.Single(pet => pet.interactFurniture == second));
        Assert.NotEqual(first, worker.interactFurniture);
        game.RunUntil(() => called.StateMachine.isInState(called.charaterDoWorkState), timeout: 20);
        NoTwoRestTogether(seconds: 10);
    }

    [Fact]
    public void TwoPetsWalkingAtEachOtherStepAsideWithoutWavering()
    {
        // Down one line across open lawn, with room to either side, below what the opening view shows; the other pets are put away.
        var (from, to) = (new Vector3(-13, HouseShell.GroundLevel, -19), new Vector3(-7.5f, HouseShell.GroundLevel, -19));
        var lawn = NavSurface.Under(from)!;
        Assert.All(Enumerable.Range(0, 17).SelectMany(i => (float[])[-1.5f, 0, 1.5f], (i, off) => Vector3.Lerp(from, to, i / 16f) + new Vector3(0, 0, off)),
            at => Assert.True(Vector2.Distance(lawn.NearestWalkable(at).XZ(), at.XZ()) < 0.05f, $"{at} is not open lawn"));
        House.furnitures.ForEach(piece => piece.isFree = false);
        var (one, other) = (Pets.petCats[0], Pets.petCats[1]);
        Pets.petCats.Where(pet => pet != one && pet != other).ToList().ForEach(pet => pet.Node.SetActive(false));
        one.agent.Warp(from);
        other.agent.Warp(to);
        one.ToIdlePosition(game.Stage.Root.AddChild("There", to));
        other.ToIdlePosition(game.Stage.Root.AddChild("Here", from));

        game.FrameTime = 1 / 30f;
        float nearest = float.MaxValue;
        var (sways, last, lastStep) = (new int[2], new[] { one.Node.Position.Z, other.Node.Position.Z }, new float[2]);
        for (int frame = 0; frame < 30 * 6 && (one.StateMachine.isInState(one.charaterMoveState) || other.StateMachine.isInState(other.charaterMoveState)); frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector2.Distance(one.Node.Position.XZ(), other.Node.Position.XZ()));
            // A walker that wavers steps one way and back again, over and over.
            foreach (var (i, pet) in ((PetCat[])[one, other]).Index())
            {
                float step = pet.Node.Position.Z - last[i];
                if (MathF.Abs(step) > 1e-4f)
                {
                    sways[i] += step * lastStep[i] < 0 ? 1 : 0;
                    lastStep[i] = step;
                }
                last[i] = pet.Node.Position.Z;
            }
        }
        Assert.False(one.StateMachine.isInState(one.charaterMoveState) || other.StateMachine.isInState(other.charaterMoveState), "the walks never ended");
        Assert.True(nearest > 1, $"the pets came {nearest} apart");
        Assert.All(sways, count => Assert.InRange(count, 0, 2));
        Assert.Equal((to.X, from.X), (one.Node.Position.X, other.Node.Position.X));
    }

    [Fact]
    public void OfTwoPetsWhoseWalksCrossOneLetsTheOtherBy()
    {
        // Two diagonals of open lawn that cross at their middles, walked at one pace from their ends at once.
        House.furnitures.ForEach(piece => piece.isFree = false);
        var (one, other) = (Pets.petCats[0], Pets.petCats[1]);
        Pets.petCats.Where(pet => pet != one && pet != other).ToList().ForEach(pet => pet.Node.SetActive(false));
        const float Ground = HouseShell.GroundLevel;
        foreach (var (pet, from, to) in ((PetCat, Vector3, Vector3)[])[(one, new(-12, Ground, -20), new(-8, Ground, -16)), (other, new(-12, Ground, -16), new(-8, Ground, -20))])
        {
            pet.agent.Warp(from);
            pet.ToIdlePosition(game.Stage.Root.AddChild("There", to));
        }
        game.Step();
        foreach (var pet in (PetCat[])[one, other])
        {
            bool runs = pet.agent.Speed > pet.baseSpeed * 1.5f;
            pet.baseSpeed = ConstantValue.CAT_BASE_SPEED / (runs ? 2 : 1);
            pet.agent.Speed = ConstantValue.CAT_BASE_SPEED;
        }

        game.FrameTime = 1 / 30f;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 30 * 6 && (Walking(one) || Walking(other)); frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector2.Distance(one.Node.Position.XZ(), other.Node.Position.XZ()));
        }
        Assert.False(Walking(one) || Walking(other), "the walks never ended");
        Assert.True(nearest > 1, $"the pets came {nearest} apart");

        static bool Walking(PetCat pet) => pet.StateMachine.isInState(pet.charaterMoveState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalkerGoesRoundOneRestingInAPassageRatherThanThroughIt(bool restsBeforeItSetsOff)
    {
        House.furnitures.ForEach(piece => piece.isFree = false);
        var (rester, walker) = (Pets.petCats[0], Pets.petCats[1]);
        Pets.petCats.Where(pet => pet != rester && pet != walker).ToList().ForEach(pet => pet.Node.SetActive(false));
        game.FrameTime = 1 / 30f;

        // The garden's resting spot lies in the middle of a passage a pet wide between two pieces; the lawn beyond the upper
        // piece is the way round.
        const float Ground = HouseShell.GroundLevel;
        var spot = new Vector3(-3, Ground, -13);
        rester.agent.Warp(restsBeforeItSetsOff ? spot : spot + new Vector3(0, 0, 0.6f));
        rester.ToIdlePosition(game.Stage.Root.AddChild("Spot", spot));
        for (int frame = 0; restsBeforeItSetsOff && frame < 30 * 5 && Walking(rester); frame++)
            game.Step();
        walker.agent.Warp(new Vector3(-5.5f, Ground, -13));
        walker.ToIdlePosition(game.Stage.Root.AddChild("Beyond", new Vector3(1.25f, Ground, -13)));
        game.Step();
        foreach (var pet in (PetCat[])[rester, walker])
            pet.agent.Speed = pet.baseSpeed = ConstantValue.CAT_BASE_SPEED;

        float nearest = float.MaxValue;
        for (int frame = 0; frame < 30 * 10 && Walking(walker); frame++)
        {
            game.Step();
            if (!Walking(rester))
                nearest = MathF.Min(nearest, Vector2.Distance(rester.Node.Position.XZ(), walker.Node.Position.XZ()));
        }

        Assert.False(Walking(walker), "the walk never ended");
        Assert.Equal(1.25f, walker.Node.Position.X, tolerance: 0.05f);
        Assert.True(nearest > 0.8f, $"the walker came {nearest} from the one at rest");

        static bool Walking(PetCat pet) => pet.StateMachine.isInState(pet.charaterMoveState);
    }

    void NoTwoRestTogether(float seconds)
    {
        game.FrameTime = 0.1f;
        for (int frame = 0; frame < seconds * 10; frame++)
        {
            game.Step();
            var still = Pets.petCats.FindAll(pet => !pet.StateMachine.isInState(pet.charaterMoveState));
            foreach (var (a, b) in still.SelectMany(a => still.Where(b => a.petId < b.petId).Select(b => (a, b))))
                Assert.True(Vector3.Distance(a.Node.Position, b.Node.Position) > 1, $"pets {a.petId} and {b.petId} rest inside one another at {a.Node.Position}");
        }
    }

    [Fact]
    public void ACalledPetNapsInItsBedUntilThePlayerBuilds()
    {
        var bed = House.furnitures.Single(piece => piece.Node.Name == "Bed 0");
        Use(bed);
        var pet = Pets.petCats.Single(pet => pet.interactFurniture == bed);
        Assert.Equal(2 * pet.baseSpeed, pet.agent.Speed);
        game.RunUntil(() => pet.m_Animator?.State == "Nap", timeout: 15);
        Assert.Equal((bed.interactObj, true), (pet.Node.Parent, pet.emoObj.IsActive));

        var drawer = game.OpenDrawer();
        Assert.Equal((false, true, true), (pet.Node.IsActive, Pets.mainCat.IsActive, bed.isFree));
        game.Tap(drawer.btnExit);
        game.Step(2);
        Assert.Equal((true, false), (pet.Node.IsActive, Pets.mainCat.IsActive));
        Assert.NotEqual("Nap", pet.m_Animator?.State);
        Assert.Equal(0, pet.Node.Position.Y, tolerance: 0.1f);
    }

    /// <summary>
    /// However the player turns a table, the pet called to it plays on the side where it faces both the table and the eye, so
    /// that its face, not the back of its head, is what the player sees.
    /// </summary>
    [Theory]
    [InlineData(FaceDirection.Front)]
    [InlineData(FaceDirection.Right)]
    [InlineData(FaceDirection.Back)]
    [InlineData(FaceDirection.Left)]
    public void APetAtPlayShowsItsFaceHoweverItsPieceIsTurned(FaceDirection facing)
    {
        var table = House.furnitures.Single(piece => piece.Node.Name == "Table 6");
        while (table.direction != facing)
            table.Rotate();
        Use(table);
        var pet = Pets.petCats.Single(pet => pet.interactFurniture == table);
        game.RunUntil(() => pet.StateMachine.isInState(pet.charaterDoWorkState), timeout: 20);
        game.Run(0.5f);

        var toEye = Vector2.Normalize(-CameraController.Instance.myCamera.Node.Forward.XZ());
        var looks = Vector2.Normalize(pet.Node.Forward.XZ());
        Assert.True(Vector2.Dot(looks, toEye) >= PetManager.FacingAtLeast, $"the pet looks {looks}, the eye is {toEye} off");
        var toTable = Vector2.Normalize((table.model.Position - pet.Node.Position).XZ());
        Assert.True(Vector2.Dot(looks, toTable) > 0.5f, $"the pet looks {looks}, the table is {toTable} off");
        var faults = CatFraming.Problems($"at the table turned {facing}", body => body.IsWithin(pet.Node));
        Assert.DoesNotContain(faults, fault => fault.Contains("away"));
    }

    [Fact]
    public void LampsFollowTheNightAndTheirSwitch()
    {
        var lamp = House.furnitures.Single(piece => piece.Node.Name == "Lamp 2");
        Assert.False(lamp.interactObj.IsActive);
        EnvironmentManager.Instance.SetDayTime(false);
        game.RunUntil(() => lamp.interactObj.IsActive, timeout: 10);
        Use(lamp);
        Assert.False(lamp.interactObj.IsActive);
    }

    [Fact]
    public void ASpotBesideAMarkerIsAlwaysMeasuredFromTheMarker()
    {
        var first = Pets.standarPosition[0].pos.Position;
        for (int i = 0; i < 10; i++)
        {
            var offset = Pets.GetIdlePos(2 * Pets.standarPosition.Count).Position - first;
            Assert.InRange(MathF.Abs(offset.X), 5, 9);
            Assert.InRange(offset.Z * MathF.Sign(offset.X), 5, 9);
        }

        Assert.Equal(first, Pets.GetIdlePos(0).Position);
    }

    void Use(Furniture piece)
    {
        game.PanTo(piece.Node.Position);
        game.Tap(piece);
        game.Run(0.1f);
        game.Tap(HouseHud.interactBtn);
    }
}
