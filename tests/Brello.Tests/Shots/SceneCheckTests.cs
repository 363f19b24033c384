using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

/// <summary>A scene small enough to see each fault: faces side by side, facing a camera that looks along +z.</summary>
public sealed class SceneCheckTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world, eye;

    public SceneCheckTests()
    {
        world = stage.Stage.Root;
        eye = world.AddChild("Eye", new Vector3(0, 0, -20)).With(new Camera { Size = 10 });
    }

    public void Dispose() => stage.Dispose();

    Node Face(string name, Vector3 at) => world.AddChild(name, at).With(new ClearZone(0.5f));

    RectNode Label(Node owner, Vector3 at, bool makesWay = true)
    {
        var label = Canvas.ForLabel(owner, "Timer", at, new Vector2(58));
        label.Picture(null).Fill();
        if (makesWay)
            label.Parent!.Add(new Standoff());
        return label;
    }

    List<string> Present(SceneCheck check)
    {
        stage.Step();
        stage.Stage.Present();
        Standoff.PlaceAll();
        return check.Measure("fixture");
    }

    [Fact]
    public void ALabelOnAFaceIsReportedAndOneThatMakesWayIsNot()
    {
        var cat = Face("Cook", Vector3.Zero);
        Label(cat, Vector3.Zero, makesWay: false);
        Assert.Contains(Present(new SceneCheck()), problem => problem.Contains("covers the face of Cook"));

        var other = Face("Waiter", new Vector3(4, 0, 0));
        var (first, second) = (Label(other, Vector3.Zero), Label(other, Vector3.Zero));
        var problems = Present(new SceneCheck());
        Assert.DoesNotContain(problems, problem => problem.Contains("face of Waiter"));
        Assert.False(first.ScreenRect.Overlaps(second.ScreenRect), "two labels on one spot should spread out");
        Assert.True(first.ScreenRect.Min.Y > Camera.Main!.WorldToScreen(other.Position).Y, "a label makes way upwards, over the head");
    }

    // A row of arrows that are tapped where they stand, with a timer that may not go far: it fades rather than lie on one.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LabelsOnOneAnotherAreReportedAndOneWithNoRoomFades(bool makesWay, bool reported)
    {
        var owner = world.AddChild("Stations", new Vector3(0, 4, 0));
        for (int i = -4; i <= 4; i++)
            Label(owner, Vector3.UnitX * i * 0.6f, makesWay: false).Parent!.Add(new Standoff { Stays = true });
        var timer = Label(owner, new Vector3(0.1f, 0, 0), makesWay: false);
        if (makesWay)
            timer.Parent!.Add(new Standoff { Reach = 0.05f });

        var problems = Present(new SceneCheck());
        Assert.Equal(reported, problems.Any(problem => problem.Contains("lie on one another")));
        Assert.Equal(makesWay, LabelsUnderHud.Opacity(timer) < 0.5f);
    }

    // A timer that may not go far, edge to edge with a row of arrows: it reads as one with them unless it fades. Its reach is
    // less than the room a label must leave, so that even far to either side it cannot lift clear.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LabelsThatTouchAreReportedAndOneWithNoRoomFades(bool makesWay, bool reported)
    {
        var owner = world.AddChild("Stations", new Vector3(0, 4, 0));
        var middle = Label(owner, Vector3.Zero, makesWay: false);
        Present(new SceneCheck());
        var size = Standoff.Painted(middle).Size / Camera.Main!.Zoom;
        // Apart, but with no room between them for the timer.
        for (int i = 1; i <= 4; i++)
        {
            foreach (int side in (int[])[-1, 1])
                Label(owner, Vector3.UnitX * side * i * size.X * 1.2f, makesWay: false);
        }
        foreach (var arrow in owner.FindAll<Canvas>())
            arrow.Node.Add(new Standoff { Stays = true });
        var timer = Label(owner, new Vector3(0.3f * size.X, size.Y * 1.01f, 0), makesWay: false);
        if (makesWay)
            timer.Parent!.Add(new Standoff { Reach = 0.01f, Drop = 0.01f });

        var problems = Present(new SceneCheck());
        Assert.True(reported == problems.Any(problem => problem.Contains("touch")), string.Join("; ", problems));
        Assert.Equal(makesWay, LabelsUnderHud.Opacity(timer) < 0.5f);
    }

    [Theory]
    [InlineData(0.3f, 0.2f, "stand inside one another")]
    [InlineData(0.5f, 1f, "faces of")]
    [InlineData(3f, 1f, null)]
    public void CatsTooCloseAreReported(float aside, float behind, string? problem)
    {
        Face("Cook", Vector3.Zero);
        Face("Waiter", new Vector3(aside, 0, behind));
        var problems = Present(new SceneCheck());
        if (problem == null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, found => found.Contains(problem));
    }

    [Fact]
    public void AnEmptySceneCannotPass()
    {
        var check = new SceneCheck();
        Assert.Empty(Present(check));
        Assert.Equal(3, check.Vacant("fixture").Count());
    }

    [Theory]
    [InlineData(0, 0, -1, 0.12f)]
    [InlineData(0, 0, 1.5f, 1f)]
    [InlineData(2, 0, -1, 1f)]
    [InlineData(0, 0, -8, 1f)]
    public void EffectsFadeOnlyRightInFrontOfAFace(float x, float y, float z, float kept)
    {
        Face("Cook", Vector3.Zero);
        stage.Step();
        Assert.Equal(kept, ClearZone.Veil(new Vector3(x, y, z), 0.2f, Vector3.UnitZ), 0.01f);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0.5f, false)]
    public void ASolidThingBeforeACustomersFaceIsReportedUnlessItFades(float aside, float fade, bool reported)
    {
        Face("Customer", Vector3.Zero).Get<ClearZone>()!.Guarded = true;
        var box = new MeshBuilder();
        box.Box((0, 0, 0), (1.4, 1.4, 0.4), Palette.Red);
        world.AddChild("Counter", new Vector3(aside, 0, -2)).Add(new MeshRenderer(box.Build()) { Fade = fade });

        var problems = Present(new SceneCheck());
        Assert.Equal(reported, problems.Any(problem => problem.Contains("Counter hides the face of Customer")));
    }

    Sidestep Cat(string name, Vector3 at)
    {
        // At work, so that neither leans out of the way.
        var rig = world.AddChild(name, at).Adopt(new CatRig());
        rig.Animator.SetFlag("OnCook", true);
        return rig.Node.Add(new Sidestep(rig));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACatInFrontOfAFaceIsReportedUnlessItFadesForACustomer(bool customer)
    {
        // Seen from the side and a little above, the cat nearer the eye stands over the face of the one behind.
        eye.Euler = new Vector3(20, 0, 0);
        var (front, behind) = (Cat("Cook", new Vector3(0, 0, 0)), Cat("Customer", new Vector3(0, 0.1f, 1.2f)));
        behind.Face.Guarded = customer;
        var problems = Present(new SceneCheck());

        Assert.Equal(customer, front.IsFaded);
        Assert.True(!customer == problems.Any(problem => problem.Contains("Cook") && problem.Contains("hides the face of Customer")), string.Join("; ", problems));
    }

    // Turned aside, a round head's box stands well beyond it: the cat is measured by its outline, as its fade is.
    [Fact]
    public void ACatTurnedAsideIsMeasuredByItsOutlineNotItsBox()
    {
        eye.Euler = new Vector3(20, 0, 0);
        var front = Cat("Cook", Vector3.Zero);
        front.Node.LocalEuler = new Vector3(0, 45, 0);
        var behind = Cat("Waiter", new Vector3(0.6f, 0.3f, 1.2f));
        var problems = Present(new SceneCheck());

        // The cook stands over a corner of the face, less than the check allows.
        Assert.InRange(front.Outline(Camera.Main!).Covering(behind.Face.OnScreen(Camera.Main!)), 0.1f, 0.4f);
        Assert.DoesNotContain(problems, problem => problem.Contains("hides the face of Waiter"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(100, 0, 1)]
    [InlineData(50, 0, 0.5f)]
    // Two buttons over one outline add up, and the one that covers more is named.
    [InlineData(50, 25, 0.75f)]
    public void AnOutlineUnderTheHudIsMeasuredByHowMuchOfItIsCovered(float fromLeft, float fromRight, float share)
    {
        var cook = new Rect(new Vector2(100, 100), new Vector2(200, 200));
        List<(Rect, string)> hud =
        [
            (new Rect(new Vector2(100, 0), new Vector2(100 + fromLeft, 400)), "No Ads"),
            (new Rect(new Vector2(200 - fromRight, 0), new Vector2(200, 400)), "Starter"),
        ];

        var under = SceneCheck.UnderHud(cook, hud);
        Assert.Equal(share, under.Share, 0.01f);
        Assert.Equal(share > 0 ? "No Ads" : "", under.By);
    }
}
