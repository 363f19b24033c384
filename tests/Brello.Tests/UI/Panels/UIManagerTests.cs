/*
 * Tests how the UI manager makes, shows, stacks and closes panels, and the shared flags it keeps
 * about them. The test framework makes a new instance of the class for each test, so each starts
 * with a fresh level 3 game and disposes of it at the end. Most tests call the manager's Show and
 * Close methods directly, then read which panels are open and how the flags stand. Time is run
 * only where a closing animation, a scene switch or an advert needs it.
 */
using Brello.Local;

namespace Brello.Tests.UI.Panels;

public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Seconds of play to let pass before an interstitial can be expected.
    /// </summary>
    const float AdvertPacing = 310;

    readonly GameDriver game = new(level: 3);

    UIManager UI => game.UI;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryKindIsMadeOnceFromItsTemplateAndRegistersUnderItsOwnType()
    {
        // Neither the tutorial kind nor a number outside the enum has a panel, and both give null
        // instead of throwing.
        Assert.Null(UI.GetPanel(UIPanelType.PanelTutorial));
        Assert.Null(UI.GetPanel((UIPanelType)99));
        foreach (var type in Enum.GetValues<UIPanelType>().Where(type => type != UIPanelType.PanelTutorial))
        {
            // This must be asked before GetPanel, which makes a missing panel. One just made is
            // active, while one that was there already is still hidden.
            bool isNew = !UI.IsHavePanel(type);
            var panel = UI.GetPanel<UIPanel>(type);
            Assert.Equal((type, isNew), (panel.panelType, panel.Node.ActiveSelf));

            panel.SetActive(false);
            // Looking a panel up again gives the same node and does not switch it on.
            Assert.Same(panel.Node, UI.GetPanel(type));
            Assert.False(panel.Node.ActiveSelf);
        }
        game.ThrowOnError();
    }

    [Fact]
    public void OnlySomePanelsCloseTheOthersAndTheLatestIsOnTop()
    {
        UI.ShowPanelSetting();
        UI.ShowPanelShop(ValueType.Gems, closePopup: false);
        Assert.True(UI.IsOpen(UIPanelType.PanelSetting));
        // Later siblings are drawn over earlier ones, so the higher index means on top.
        Assert.True(UI.GetPanel(UIPanelType.PanelShop)!.SiblingIndex > UI.GetPanel(UIPanelType.PanelSetting)!.SiblingIndex);

        UI.ShowPanelUpgrade();
        Assert.Equal([UIPanelType.PanelUpgrade], Enum.GetValues<UIPanelType>().Where(UI.IsOpen));
        Assert.Equal((true, false), (UI.isHasPopupOnScene, UI.isHasShopPanel));
    }

    [Fact]
    public void ThePopupFlagIsOneFlagAndDialogsLeaveItAlone()
    {
        UI.ShowPanelSetting();
        UI.ShowPanelConfirm();
        UI.ClosePanelConfirm();
        // With isPanelShop true this close leaves the flag as it was.
        UI.ClosePanelBuyFurniture(isPanelShop: true);
        Assert.True(UI.isHasPopupOnScene);

        UI.ShowPanelShop(ValueType.None, closePopup: false);
        // The flag does not count popups: closing the shop clears it although the settings are
        // still open.
        UI.ClosePanelShop();
        Assert.True(UI.IsOpen(UIPanelType.PanelSetting));
        Assert.False(UI.isHasPopupOnScene);

        UI.ShowPanelConfirmShowADS(() => { }, "Free text");
        Assert.False(UI.isHasPopupOnScene);
    }

    [Fact]
    public void TheHandAndTheDishPanelWaitForOtherPopups()
    {
        UI.ShowPanelSetting();
        game.Hud.SetActiveNoticeQuest(true);
        // With the settings up, neither this nor the hand may open, so the settings stay the only
        // open panel.
        UI.ShowPanelMachineInfor(null);
        Assert.Equal([UIPanelType.PanelSetting], Enum.GetValues<UIPanelType>().Where(UI.IsOpen));

        UI.CloseAllPopUp();
        game.Hud.SetActiveNoticeQuest(true);
        Assert.True(UI.IsOpen(UIPanelType.PanelSupTutorial));
    }

    [Fact]
    public void AClosingPanelTakesNoInputAndComesBackIfShownAgain()
    {
        UI.ShowPanelSetting();
        game.Run(1);
        var settings = game.Panel<PanelSetting>();
        game.Tap(settings.btnExit);
        // The tap goes to a bare position, because the switch is on a panel that is closing. The
        // sound staying on shows that the tap did not get through.
        game.Tap(Driver.Middle(settings.soundSwitch));
        Assert.True(game.Wallet.soundOn);
        Assert.True(settings.IsClosing);

        // Shown again while still closing, the panel must recover and take input once more.
        UI.ShowPanelSetting();
        game.Run(1);
        game.Tap(settings.soundSwitch);
        Assert.False(game.Wallet.soundOn);
    }

    [Theory]
    [InlineData(UIPanelType.PanelNotify)]
    [InlineData(UIPanelType.PanelDailyReward)]
    public void TheTutorialIsHeldOnlyWhileItsPanelIsOpen(UIPanelType type)
    {
        if (type == UIPanelType.PanelNotify)
            UI.ShowPanelNotify(NotifyType.HungryNotify);
        else
            UI.ShowPanelDailyReward();
        Assert.True(UI.isHasPanelIgnoreTutorial);

        // Opening the upgrades closes the panel that held the tutorial back, and the hold must go
        // with it.
        UI.ShowPanelUpgrade();
        Assert.False(UI.isHasPanelIgnoreTutorial);
        Assert.False(RawImageManager.Instance.panelDaily.ActiveSelf);
    }

    [Fact]
    public void APopupDuringASwitchNeitherHidesNorCoversTheLoadingScreen()
    {
        game.Hud.ToCatHome();
        game.Step();
        UI.ShowPanelUpgrade();
        game.Step();
        // The topmost thing at the centre must belong to the loading screen, even though the popup
        // was opened after it.
        Assert.True(Canvas.HitTest(Screen.Center)!.IsWithin(PanelLoadScene.Instance.Node));

        game.RunUntilPlayable();
        Assert.True(UI.isHome);
        Assert.False(UI.IsOpen(UIPanelType.PanelLoadScene));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ClosingAsksForAnInterstitialUnlessAdvertsAreOffOrTheTutorialIsUp(bool removeAds, bool tutorial, bool shown)
    {
        // The longest frame allowed gets through the five minutes of waiting in the fewest steps.
        game.FrameTime = Stage.MaxFrameTime;
        game.Run(AdvertPacing);
        game.Wallet.SetRemoveAds(removeAds);
        UI.isHasTutorial = tutorial;
        // Closing the quests asks for no advert, and the settings do. Checking both in this order
        // shows that the advert comes from the second close.
        UI.ClosePanelQuest();
        Assert.Null(HouseAdvert.Showing);

        UI.ClosePanelSetting();
        game.Step(2);
        Assert.Equal(shown, HouseAdvert.Showing != null);
    }

    [Theory]
    [InlineData(2400, 100)]
    [InlineData(2268, 0)]
    public void OnlyVeryTallScreensLeaveRoomForANotch(float height, float inset)
    {
        var bar = new RectNode("Bar") { SizeDelta = Vector2.One };
        SafeArea.Fit(bar, new Vector2(1080, height));
        // At 2400 the bar loses 100 of its height and its middle drops by 50, so the bottom edge
        // stays and only the top comes down. At 2268, which is 2.1 times the width, nothing is
        // taken, and the starting size of one must be overwritten with zero.
        Assert.Equal((new Vector2(0, -inset), new Vector2(0, -inset / 2)), (bar.SizeDelta, bar.AnchoredPosition));
    }
}
