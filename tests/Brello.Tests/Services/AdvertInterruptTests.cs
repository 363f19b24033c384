/*
 * Checks that taps made just before, during and just after an advert card reach what the player
 * aimed at. Every test starts from ReadyForAnInterstitial, so a closing panel can bring a card at
 * once, and then drives the game through presses, releases and timed runs. Click gives the timing
 * of a real mouse, and BringACard gets a card up in one of three ways. The outcome is read from
 * HouseAdvert.Showing and from which panel or home mode is open at the end.
 */
using Brello.Local;
using Brello.Playtest.Play;
using static Brello.Tests.Services.ServiceFixtures;

namespace Brello.Tests.Services;

/// <summary>Taps around an advert card, timed as a mouse makes them: moved first, then held for a few frames.</summary>
public class AdvertInterruptTests
{
    static GameDriver ReadyForAnInterstitial()
    {
        // The short pacing of 15 seconds keeps the wait for the first interstitial brief.
        var game = Start(3, """{ "remote_interstital_rate_time": 15 }""");
        game.UI.CloseAllPopUp();
        game.RunUntil(AdsManager.Instance.IsReadyToShowInterstitial, 400);
        // Set only after the long wait, so that just the taps run in fine frames: the 0.15 s hold
        // in Click is then nine frames.
        game.FrameTime = 1 / 60f;
        return game;
    }

    /// <summary>
    /// The middle is worked out before the wait, so a target that moves meanwhile is still clicked
    /// where it stood.
    /// </summary>
    static void Click(GameDriver game, IHasNode target, float wait = 0.1f) => Click(game, Driver.Middle(target), wait);

    /// <summary>
    /// Moves, waits, presses, holds and releases, with one more step so that the release has been
    /// handled when the caller looks. A wait of 0 presses straight after the move.
    /// </summary>
    static void Click(GameDriver game, Vector2 point, float wait = 0.1f)
    {
        game.MoveTo(point);
        game.Run(wait);
        game.Press(point);
        game.Run(0.15f);
        game.Release();
        game.Step();
    }

    [Fact]
    public void ATapThatTheCardCameUpUnderIsCarriedOutWhenItCloses()
    {
        using var game = ReadyForAnInterstitial();
        game.GoToHouse();
        var hud = game.Find<PanelTotalHome>();
        game.Tap(hud.shopBtn);
        game.Run(2);
        game.Tap(hud.btnShowPanelFurnitureShop);
        // The pacing must have run out while the catalogue is still open, or closing it would
        // bring no card.
        game.RunUntil(AdsManager.Instance.IsReadyToShowInterstitial);

        // Close the catalogue and go straight on to Home; the card comes up at the close, under the second tap.
        Click(game, game.Panel<PanelFurnitureShop>().btnExit, wait: 0);
        Click(game, hud.shopReturnBtn, wait: 0.05f);
        // The mode has not changed yet, which shows that the tap was held back. Without this
        // check, a tap that went straight through would pass as well.
        Assert.Equal(HomeMode.Shop, HomeGameManager.Current.HomeMode);
        game.CloseAdvert();
        game.Run(2);

        Assert.Equal(HomeMode.Normal, HomeGameManager.Current.HomeMode);
    }

    [Fact]
    public void AFadingPanelLetsATapThroughToWhatShowsBeneathIt()
    {
        // The quest button is pressed right after the click on the exit, with no run between,
        // while the settings are still fading. The press lasts three frames, 0.05 s, and its
        // result is looked for only after the card has been closed.
        using var game = ReadyForAnInterstitial();
        game.UI.ShowPanelSetting();
        game.Run(1);
        Click(game, game.Find<PanelSetting>().btnExit, wait: 0);
        var quests = game.Hud.btnOpenQuestPanel;
        game.Press(Driver.Middle(quests));
        game.Step(3);
        game.Release();
        game.Run(0.5f);
        game.CloseAdvert();
        game.Run(1);

        Assert.True(game.UI.IsOpen(UIPanelType.PanelQuest));
    }

    [Fact]
    public void ACardAskedForDuringAPressWaitsForTheRelease()
    {
        using var game = ReadyForAnInterstitial();
        var quests = game.Hud.btnOpenQuestPanel;
        game.Press(Driver.Middle(quests));
        // Asked for in the middle of the press: the card exists at once but only waits, and no
        // modal is up to take the release away from the button.
        AdsManager.Instance.ShowInterstitial();
        game.Run(0.2f);
        Assert.True(HouseAdvert.Showing is { IsWaiting: true });
        Assert.Null(game.Stage.Modal);

        game.Release();
        game.Step(2);
        // One release does both: the quest panel opens from it, and the card stops waiting.
        Assert.Equal((false, true), (HouseAdvert.Showing!.IsWaiting, game.UI.IsOpen(UIPanelType.PanelQuest)));
        game.CloseAdvert();
        Assert.Null(HouseAdvert.Showing);
    }

    /// <summary>
    /// The first two bring an interstitial as a panel closes, the last a rewarded advert that the
    /// player accepts.
    /// </summary>
    public enum Cause { ShopClosed, SettingsClosed, RewardedOffer }

    /// <summary>Brings a card up the way a player would, from the bar.</summary>
    static void BringACard(GameDriver game, Cause cause)
    {
        switch (cause)
        {
            case Cause.ShopClosed:
                game.Tap(game.Hud.btnShop);
                game.Run(1);
                Click(game, game.Panel<PanelShop>().exitBtn);
                game.Run(0.5f);
                break;
            case Cause.SettingsClosed:
                game.Tap(game.Hud.btnSetting);
                game.Run(1);
                Click(game, game.Find<PanelSetting>().btnExit);
                game.Run(0.5f);
                break;
            case Cause.RewardedOffer:
                // The offer is put up directly with a reward that does nothing, since only the
                // card matters here. The caller finds it showing as soon as the click is over.
                game.UI.ShowPanelConfirmShowADS(
                    () => AdsManager.WatchOrSkip(WatchVideoRewardType.MoneyRewardAds, () => { }), AdsReward.Money, null);
                game.Run(1);
                Click(game, game.Panel<PanelConfirmADS>().btnAcceptShowADS);
                break;
        }
    }

    // However the card came and however it went, the very next tap reaches what it was aimed at.
    [Theory]
    [InlineData(Cause.ShopClosed, true, 0.3f)]
    [InlineData(Cause.ShopClosed, true, 0f)]
    [InlineData(Cause.ShopClosed, false, 0.3f)]
    [InlineData(Cause.SettingsClosed, true, 0.3f)]
    [InlineData(Cause.SettingsClosed, false, 0f)]
    [InlineData(Cause.RewardedOffer, true, 0.3f)]
    [InlineData(Cause.RewardedOffer, false, 0.1f)]
    public void TheTapAfterACardIsNotLost(Cause cause, bool closedByHand, float after)
    {
        using var game = ReadyForAnInterstitial();
        BringACard(game, cause);
        Assert.NotNull(HouseAdvert.Showing);

        // Either the card is closed after a second, or it runs out by itself. The second way ends
        // when the card is gone or is over but still up, with a second to spare before the wait
        // times out.
        if (closedByHand)
            Click(game, HouseAdvert.Showing.Layout.Close, wait: 1);
        else
            game.RunUntil(() => HouseAdvert.Showing is null or { IsOver: true }, HouseAdvert.Duration + 1);
        // A card that is over may stay up until it is collected, so it is cleared here. If none is
        // left, the step is skipped.
        if (HouseAdvert.Showing is { } collect)
            Click(game, collect.Layout.Collect, wait: 0.2f);
        Assert.Null(HouseAdvert.Showing);

        Click(game, game.Hud.btnOpenQuestPanel, wait: after);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelQuest));
    }

    // Its close button lies over the settings: a click on it as the countdown runs out must not open them, for the
    // player's next tap would only shut them again.
    [Fact]
    public void AClickOnTheCloseButtonJustAsTheCardEndsByItselfReachesNothingBeneath()
    {
        using var game = ReadyForAnInterstitial();
        BringACard(game, Cause.SettingsClosed);
        // Taken while the card is up, because its layout cannot be reached once Showing is null.
        var close = Driver.Middle(HouseAdvert.Showing!.Layout.Close);
        game.MoveTo(close);
        game.RunUntil(() => HouseAdvert.Showing == null, HouseAdvert.Duration + 1);

        // Lands 0.1 s after the card went, on the spot where its button was.
        Click(game, close, wait: 0.1f);
        Click(game, Driver.Middle(game.Hud.btnOpenQuestPanel), wait: 0.3f);
        game.Run(1);
        Assert.Equal((false, true), (game.UI.IsOpen(UIPanelType.PanelSetting), game.UI.IsOpen(UIPanelType.PanelQuest)));

        // Only for a moment.
        game.UI.CloseAllPopUp();
        // About 2.2 s after the card went: 0.1 and 0.15 for the first click, 0.3 and 0.15 for the
        // second, the second's run of 1 s, and 0.5 here.
        Click(game, game.Hud.btnSetting, wait: 0.5f);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelSetting));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTapAfterAnAdvertThatAClosedPanelBroughtIsNotLost(bool closedByHand)
    {
        using var game = ReadyForAnInterstitial();
        game.Tap(game.Hud.btnShop);
        game.Run(1);
        Click(game, game.Panel<PanelShop>().exitBtn);
        Assert.NotNull(HouseAdvert.Showing);

        // The unattended card gets a fixed run half a second longer than its duration, and both
        // ways then get another second, so this tap comes well after the card, not on its heels.
        if (closedByHand)
            Click(game, HouseAdvert.Showing.Layout.Close, wait: 1);
        else
            game.Run(HouseAdvert.Duration + 0.5f);
        game.Run(1);
        Assert.Null(HouseAdvert.Showing);

        Click(game, game.Hud.btnOpenQuestPanel);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelQuest));
    }
}
