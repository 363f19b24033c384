using Brello.Playtest.Play;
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
