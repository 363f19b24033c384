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

    // In the city corner the thief acts inside the view's limits; where one acts on a bar's front street, as in the noodle shop,
    // the limits stop the view short of it at full zoom.
    [Fact]
    public void WhileAThiefIsOutTheViewEasesBackToIt()
    {
        using var game = new GameDriver(5).Grow().Calm();
        game.Wheel(Screen.Center, 30);
        var thief = game.AwaitThief();
        game.Run(2);
        var free = new Rect(Screen.Size * new Vector2(0.2f, 0.22f), Screen.Size * new Vector2(0.8f, 0.8f));
        Vector2 Seen() => Camera.Main!.WorldToScreen(thief.Node.Position + Vector3.UnitY).XY();

        game.Press(new Vector2(900, 1500));
        game.MoveTo(new Vector2(100, 300));
        game.Run(1);
        Assert.False(free.Contains(Seen()), $"the drag should have taken the thief out of the frame, to {Seen()}");

        game.Release();
        game.Run(2);
        Assert.True(free.Contains(Seen()), $"the thief is at {Seen()}");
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
