using Brello.Local;
using Brello.Playtest.Play;
using static Brello.Tests.Services.ServiceFixtures;

namespace Brello.Tests.Services;

public class AdvertInterruptTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTapAfterAnAdvertThatAClosedPanelBroughtIsNotLost(bool closedByHand)
    {
        using var game = Start(3, """{ "remote_interstital_rate_time": 30 }""");
        game.UI.CloseAllPopUp();
        game.RunUntil(AdsManager.Instance.IsReadyToShowInterstitial, 400);
        game.Tap(game.Hud.btnShop);
        game.Run(1);
        game.Tap(game.Panel<PanelShop>().exitBtn);
        Assert.NotNull(HouseAdvert.Showing);

        if (closedByHand)
            game.Tap(HouseAdvert.Showing.Layout.Close);
        else
            game.Run(HouseAdvert.Duration + 0.5f);
        game.Step();
        Assert.Null(HouseAdvert.Showing);

        game.Tap(game.Hud.btnShop);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelShop));
    }
}
