namespace Brello.Tests.Content.Cats;

/// <summary>Two cats, one a little nearer an eye that looks along +z from a little above, so that its head stands over the other's face.</summary>
public sealed class SidestepTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world;

    public SidestepTests()
    {
        world = stage.Stage.Root;
        world.AddChild("Eye", new Vector3(0, 0, -20)).With(new Camera { Size = 10 }).Euler = new Vector3(20, 0, 0);
    }

    public void Dispose() => stage.Dispose();

    Sidestep Cat(string name, Vector3 at, bool walking, bool guest = false, float hat = 0, string? doing = null)
    {
        var rig = world.AddChild(name, at).Adopt(new CatRig());
        rig.Animator.SetFlag(doing ?? (walking ? "OnMove" : "OnCook"), true);
        if (hat > 0)
        {
            // Twice as tall as it is wide, or taller, standing on the crown.
            var toque = new MeshBuilder();
            toque.Box((0, 0.5 + hat, 0), (hat, 2 * hat, 0.5), Palette.Red);
            rig.HatAnchor.AddChild("Toque").Add(new MeshRenderer(toque.Build()));
        }
        var cat = rig.Node.Add(new Sidestep(rig));
        cat.Face.Guarded = guest;
        return cat;
    }

    bool FrontFades(Sidestep front)
    {
        stage.Step();
        stage.Stage.Present();
        return front.IsFaded;
    }

    // Walkers step aside for one another, and a guest never fades for anyone walking behind it; whatever stands or passes
    // before a guest at rest fades, and so does a cook at work before a guest walking by.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, true)]
    public void ACatBeforeAGuestsFaceFadesUnlessTheGuestIsWalkingBehindAnotherWalkerOrAGuest(
        bool frontWalks, bool frontIsGuest, bool guestWalks, bool fades)
    {
        var front = Cat("Front", Vector3.Zero, frontWalks, frontIsGuest);
        Cat("Guest", new Vector3(0, 0.1f, 1.2f), guestWalks, guest: true);
        Assert.Equal(fades, FrontFades(front));
    }

    // A face just over a bare head is not covered by it; under a hat it is, however tall the hat; beside a tall narrow one, it is not.
    [Theory]
    [InlineData(0, 0, 0.75f, false)]
    [InlineData(0.5f, 0, 0.75f, true)]
    [InlineData(0.9f, 0, 1.5f, true)]
    [InlineData(0.5f, 0.8f, 0.9f, false)]
    public void AHeadCoversWhatLiesUnderItsEarsAndAHatWhatLiesUnderTheHat(float hatWidth, float x, float y, bool fades)
    {
        var front = Cat("Cook", Vector3.Zero, walking: false, hat: hatWidth);
        Cat("Guest", new Vector3(x, y, 1.2f), walking: false, guest: true);
        Assert.Equal(fades, FrontFades(front));
    }

    // A guest that eats side-on leans its head and paws over its plate: it covers a face on that side beyond the width of its
    // head, and no more of one on the other.
    [Theory]
    [InlineData(90, true)]
    [InlineData(-90, false)]
    public void AGuestTurnedToEatFadesForAFaceOnTheSideItLeansTo(float yaw, bool fades)
    {
        var front = Cat("Eater", Vector3.Zero, walking: false, guest: true, doing: "OnEat");
        front.Node.LocalEuler = new Vector3(0, yaw, 0);
        Cat("Guest", new Vector3(0.75f, 0, 1.2f), walking: false, guest: true, doing: "OnSit");
        // Settled into its pose, then watched for long enough to make up its mind.
        for (int i = 0; i < 20; i++)
            stage.Step();
        for (int i = 0; i < 40; i++)
            FrontFades(front);
        Assert.Equal(fades, FrontFades(front));
    }

    // Only what stands over the face fades: a hat and head over a face further up leave the body solid, and a body over a face
    // further down leaves the head solid.
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(-2f, false)]
    public void OnlyThePartOverTheFaceFades(float y, bool headOver)
    {
        var front = Cat("Cook", Vector3.Zero, walking: false, hat: 0.9f);
        Cat("Guest", new Vector3(0, y, 1.2f), walking: false, guest: true);
        for (int i = 0; i < 40; i++)
            FrontFades(front);
        var head = front.Node.FindAll<MeshRenderer>().Single(part => part.Node.Name == "Toque").Node.Parent!.Parent!;
        var parts = front.Node.FindAll<MeshRenderer>().ToLookup(part => IsUnder(part.Node, head));
        Assert.True(front.IsFaded);
        Assert.Equal(headOver, parts[true].All(part => part.Fade < 1));
        Assert.Equal(!headOver, parts[false].All(part => part.Fade < 1));
    }

    static bool IsUnder(Node node, Node parent)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == parent)
                return true;
        }
        return false;
    }

    // Once the face behind is clear, a cat at rest stays faded a while, lest it blink at the edge of a face, while a walker, moving
    // steadily off it, soon comes back.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWalkerComesBackSoonerThanACatAtRestOnceTheFaceIsClear(bool walking, bool stillFaded)
    {
        var front = Cat("Front", Vector3.Zero, walking);
        var guest = Cat("Guest", new Vector3(0, 0.1f, 1.2f), walking: false, guest: true);
        for (int i = 0; i < 40; i++)
            FrontFades(front);
        Assert.True(front.IsFaded);
        guest.Node.Parent!.Position = new Vector3(3, 0.1f, 1.2f);
        for (int i = 0; i < 12; i++)
            FrontFades(front);
        Assert.Equal(stillFaded, front.Node.FindAll<MeshRenderer>().Min(part => part.Fade) <= 0.5f);
    }

    // A face covered for single frames, as by a neighbour caught between two states, or uncovered for one, as a cook chopping
    // at its edge, does not make the cat in front blink: it stays solid in the one case and faded in the other.
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(10, 9, true)]
    public void ACatDoesNotBlinkForAFaceCoveredOrUncoveredForAFrame(int every, int coveredFrames, bool fades)
    {
        var front = Cat("Front", Vector3.Zero, walking: false);
        var guest = Cat("Guest", new Vector3(3, 0.1f, 1.2f), walking: false, guest: true);
        FrontFades(front);
        var fading = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            guest.Node.Parent!.Position = new Vector3(frame % every < coveredFrames ? 0 : 3, 0.1f, 1.2f);
            FrontFades(front);
            fading.Add(front.Node.FindAll<MeshRenderer>().Min(part => part.Fade));
        }
        Assert.True(fading.Zip(fading.Skip(1)).All(pair => pair.Second <= pair.First), string.Join(" ", fading));
        Assert.Equal(fades, fading[^1] < 1);
    }
}
