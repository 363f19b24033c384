using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

/// <summary>The check on a visitor at its act, in a busy tower where guests sit by the safe.</summary>
public sealed class VisitorCheckTests : IDisposable
{
    readonly GameDriver game = new GameDriver(7).Grow().Calm();
    readonly ThiefCat thief;

    public VisitorCheckTests()
    {
        game.RunUntil(() => BarShoots.EveryFloorDines(game.Bar()), timeout: 120);
        thief = game.AwaitThief();
    }

    public void Dispose() => game.Dispose();

    List<string> Measure()
    {
        game.Stage.Present();
        Standoff.PlaceAll();
        return new SceneCheck().Measure("fixture").FindAll(problem => problem.Contains(thief.Node.Path));
    }

    Customer Seated() => game.Bar().lobbyManager.tables.SelectMany(table => table.servingPositions).Select(seat => seat.customer)
        .OfType<Customer>().First(guest => guest.m_Animator?.State is "Sit" or "Eat");

    [Fact]
    public void AThiefInASeatedGuestOrBeforeItsFaceIsReported()
    {
        var guest = Seated();
        var toEye = Vector3.Normalize((-Camera.Main!.Node.Forward) with { Y = 0 });
        thief.Node.Position = guest.Node.Position with { Y = thief.Node.Position.Y } + toEye * 0.3f;
        var problems = Measure();
        Assert.Contains(problems, problem => problem.Contains("stands inside") && problem.Contains("Customer"));
        Assert.Contains(problems, problem => problem.Contains("covers the face of") && problem.Contains("Customer"));
    }

    // Visitors are drawn nearer the eye than they stand, so what stands a step before them does not hide them; a thing far
    // nearer the eye does.
    [Theory]
    [InlineData(4, false)]
    [InlineData(24, true)]
    public void WhatStandsBeforeAVisitorHidesItOnlyFromFarNearer(float nearer, bool reported)
    {
        var face = thief.Node.FindAll<ClearZone>()[0];
        var box = new MeshBuilder();
        box.Box((0, 0, 0), (3, 3, 0.4), Palette.Red);
        game.Stage.Root.AddChild("Screen", face.Center - Camera.Main!.Node.Forward * nearer).Add(new MeshRenderer(box.Build()));
        Assert.Equal(reported, Measure().Any(problem => problem.Contains("Screen hides the face of")));
    }

    /// <summary>The safe is measured against the thief at work wherever it stands: clear beside it, and all but gone behind it.</summary>
    [Fact]
    public void TheSafeIsMeasuredHiddenOnlyWhereTheThiefStandsBeforeIt()
    {
        var (safe, camera) = (game.Visitors().stealSafe.Node, Camera.Main!);
        var toEye = Vector3.Normalize((-camera.Node.Forward) with { Y = 0 });
        thief.Node.Position = safe.Position + camera.Node.Right * 3;
        Assert.Equal(0, SceneCheck.SafeCover(camera));
        thief.Node.Position = safe.Position + toEye;
        Assert.InRange(SceneCheck.SafeCover(camera)!.Value, 0.9f, 1);
    }

    /// <summary>Both drawn over the bar, a visitor standing to act behind another is hidden by it, faces showing or not.</summary>
    [Theory]
    [InlineData(0, -1.6f, true)]
    [InlineData(0, 1.6f, true)]
    [InlineData(2.2f, 0, false)]
    public void AVisitorStandingBehindAnotherIsReported(float across, float nearer, bool reported)
    {
        game.Visitors().SpawnPolice();
        game.Run(0.1f);
        var police = game.Find<PoliceCat>();
        var camera = Camera.Main!;
        var toEye = Vector3.Normalize((-camera.Node.Forward) with { Y = 0 });
        police.Node.Position = thief.Node.Position + camera.Node.Right * across + toEye * nearer;
        var problems = Measure();
        Assert.Equal(reported, problems.Exists(problem => problem.Contains("stands behind") && problem.Contains(police.Node.Path)));
    }

    /// <summary>A label in the world over the safe that the thief is cutting hides what the story is about.</summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(6, false)]
    public void ALabelOverTheSafeAtStakeIsReported(float above, bool reported)
    {
        var safe = game.Visitors().stealSafe.Node;
        Canvas.ForLabel(safe, "Bubble", Vector3.UnitY * above, new Vector2(120, 100)).Picture(null).Fill();
        game.Stage.Present();
        var problems = SceneCheck.OverTheSafe("fixture", Camera.Main!).ToList();
        Assert.Equal(reported, problems.Exists(problem => problem.Contains("Bubble")));
    }
}
