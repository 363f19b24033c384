using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Cameras;

/// <summary>A move that shows the player something stays on it until the player acts, as a player with a mouse would find.</summary>
public sealed class ShowingMoveTests
{
    static void Click(GameDriver game, Vector2 point)
    {
        game.Press(point);
        game.Run(0.15f);
        game.Release();
    }

    static float OffCentre(Node target) => Vector2.Distance(Camera.Main!.WorldToScreen(target.Position).XY(), Screen.Center);

    [Fact]
    public void TheFrogButtonStaysOnTheFrogAndItsBubbleTakesTheTap()
    {
        using var game = new GameDriver(2).Calm();
        var frog = game.AwaitFrog();
        game.RunUntil(() => frog.objPanel.IsActive);
        Click(game, Driver.Middle(game.Hud.btnFrog));
        game.Run(1.5f);

        // The sun comes out just as the player reaches for the frog; it waits to be tapped.
        EnvironmentManager.Instance.SetWeather(sunny: true);
        var shown = CameraController.Instance.Node.Position;
        game.Run(5);
        Assert.Equal(shown, CameraController.Instance.Node.Position);
        Assert.InRange(OffCentre(frog.Node), 0, 150);

        // As drawn, where the bubble may have made way for a face.
        game.Stage.Present();
        Standoff.PlaceAll();
        Click(game, ((RectNode)frog.objPanel).ScreenRect.Center);
        game.Run(0.6f);
        Assert.True(game.Panel<PanelConfirmADS>().Node.IsActive);
    }

    [Fact]
    public void AFrogShownAndLeftAloneStillGoesHomeWhenTheSunComesOut()
    {
        using var game = new GameDriver(2).Calm();
        var frog = game.AwaitFrog();
        game.RunUntil(() => frog.objPanel.IsActive);
        Click(game, Driver.Middle(game.Hud.btnFrog));
        EnvironmentManager.Instance.SetWeather(sunny: true);
        game.Run(12);
        Assert.False(frog.canTouch);
        Assert.False(game.Hud.btnFrog.Node.IsActive);
    }

    // The city corner's thief acts inside the view's limits; those of the noodle shop, the harbour hall and the tower act on the
    // front street, which at full zoom lies past them, so the view goes beyond them for as long as the thief acts.
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void WhileAThiefIsOutTheViewEasesBackToItAndThenBackWithinItsLimits(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        game.Wheel(Screen.Center, 30);
        var thief = game.AwaitThief();
        game.Run(2);
        // The frame's edge is where the ease stops, give or take a pixel; the middle of a standing cat is what it keeps there.
        var free = Rect.Around(CameraController.FreeFrame.Center, CameraController.FreeFrame.Size + new Vector2(4));
        Vector2 Seen() => Camera.Main!.WorldToScreen(thief.Node.Position + Vector3.UnitY * 1.2f).XY();

        game.Press(new Vector2(900, 1500));
        game.MoveTo(new Vector2(100, 300));
        game.Run(1);
        Assert.False(free.Contains(Seen()), $"the drag should have taken the thief out of the frame, to {Seen()}");

        game.Release();
        game.Run(2);
        Assert.True(free.Contains(Seen()), $"the thief is at {Seen()}");

        game.RunUntil(() => !game.Visitors().isHaveThef, timeout: 60);
        game.Run(3);
        var limit = ProfileManager.Config.GetLevelData(level).sizeMax;
        var at = CameraController.Instance.Node.Position;
        Assert.True(MathF.Abs(at.X) <= limit + 0.01f && MathF.Abs(at.Z) <= limit + 0.01f, $"the view rests at {at}, past {limit}");
    }

    [Fact]
    public void ATapOnWhatAMoveShowedKeepsTheViewBeyondItsLimitsAndADragBringsItBack()
    {
        using var game = new GameDriver(level: 4);
        var rig = CameraController.Instance;
        var target = game.Stage.Root.AddChild("Target", new Vector3(40, 0, -30));
        rig.CameraFocusOnFrog(target, Vector3.Zero);
        game.Run(2);
        var shown = rig.Node.Position;

        Click(game, new Vector2(540, 1000));
        game.Run(2);
        Assert.Equal(shown, rig.Node.Position);

        game.Drag(new Vector2(540, 1000), new Vector2(600, 1000));
        game.Run(2);
        Assert.True(Vector3.Distance(shown, rig.Node.Position) > 5, "a drag brings the view back inside its limits");
    }
}
