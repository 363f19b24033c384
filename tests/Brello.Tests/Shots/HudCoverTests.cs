using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class HudCoverTests
{
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.4f, false)] // wholly under the card
    [InlineData(0, false)]
    public void AReachableHudButtonHalfUnderACardIsFound(float cover, bool found)
    {
        using var game = new GameDriver(level: 3);
        game.UI.CloseAllPopUp();
        game.Step();
        var upgrade = game.Hud.btnUpgrade.Rect.ScreenRect;
        if (cover > 0)
        {
            // A sheet that is no pop-up, as a machine's card at the foot of the screen is.
            var canvas = game.Stage.Root.Adopt(Canvas.ForScreen("Sheet", order: 5));
            var card = canvas.Card(upgrade.Width * cover, upgrade.Height * 1.4f);
            card.Rect.Pivot = Pin.Right;
            card.Rect.AnchoredPosition = new Vector2(upgrade.Max.X - Screen.Width / 2 + 2, upgrade.Center.Y - Screen.Height / 2);
        }
        game.Step();

        Assert.Equal(found, HudCover.Problems().Any(problem => problem.Contains("Upgrade")));
    }
}
