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
        var shown = CameraController.Instance.Node.Position;
        game.Run(5);
        Assert.Equal(shown, CameraController.Instance.Node.Position);
        Assert.InRange(OffCentre(frog.Node), 0, 150);

        Click(game, ((RectNode)frog.objPanel).ScreenRect.Center);
        game.Run(0.6f);
        Assert.True(game.Panel<PanelConfirmADS>().Node.IsActive);
    }
}
