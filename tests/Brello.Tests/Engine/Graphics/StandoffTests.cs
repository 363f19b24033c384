/*
 * Checks label placing in the running game, at crowded views that a player can bring about. Each
 * test grows a game, lets it run, moves the camera, and then presents a frame and places the
 * labels before measuring them.
 */
using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Engine.Graphics;

public sealed class StandoffTests
{
    [Theory]
    [InlineData(450)]
    [InlineData(-450)]
    public void NoLabelIsLeftCutByTheEdgeOfTheScreen(float pan)
    {
        using var game = new GameDriver(2).Grow().Calm();
        game.Run(20);
        // Drags the view to one side, which brings other labels to the screen's edges.
        game.Press(Screen.Center);
        game.MoveTo(Screen.Center + new Vector2(pan, 0));
        game.Release();
        game.Run(0.5f);

        game.Stage.Present();
        Standoff.PlaceAll();
        var bounds = Screen.Bounds;
        // A label is cut when it straddles the left or right edge by more than half a unit. One
        // wholly outside does not count, nor does one marked to stay.
        var cut = Stage.Current.All<Standoff>().Where(label => !label.Stays)
            .SelectMany(label => label.Node.Children.OfType<RectNode>().Where(rect => rect.IsActive && Standoff.ShowsAnything(rect)))
            .Select(Standoff.Painted)
            .Where(rect => rect.Min.X < bounds.Min.X - 0.5f && rect.Max.X > bounds.Min.X
                || rect.Max.X > bounds.Max.X + 0.5f && rect.Min.X < bounds.Max.X)
            .ToList();
        Assert.Empty(cut);
    }

    // Close up, a busy bar has more bubbles than room beside the HUD: those left over fade rather than lie under a button's caption.
    [Fact]
    public void NoLabelLiesInFullUnderAHudButtonOrItsCaption()
    {
        using var game = new GameDriver(4).Grow();
        game.UI.CloseAllPopUp();
        game.Run(45);
        game.Wheel(Screen.Center, 30);
        game.Run(1);

        game.Stage.Present();
        Standoff.PlaceAll();
        Assert.Empty(LabelsUnderHud.Problems());
    }
}
