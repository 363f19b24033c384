/*
 * Answers the presses on the HUD's buttons. OnStart calls BindButtons, which connects the buttons
 * to their handlers; most of these go through Press, which plays the sound, opens a panel and
 * reports the press. Waking the cats takes several steps: the click opens a confirmation,
 * confirming leads to AdsManager, and its callback WakeCat changes the save and refreshes the
 * badges. The frog and thief handlers work on the visitors of the running bar and do without them
 * when there is no bar.
 */
namespace Brello.Game.UI.Hud;

public sealed partial class PanelTotal
{
    static UIManager Panels => UIManager.instance;

    public void OpenUpgradePanel() => Press(Panels.ShowPanelUpgrade, "Upgrade_Btn");

    public void OpenSkinPanel() => Press(Panels.ShowPanelSkin, "Outfit_Btn");

    public void OpenMerchandisePanel() => Press(Panels.ShowPanelMerchandise, "Merchandise_Btn");

    public void OpenShopPanel() => Press(() => Panels.ShowPanelShop(ValueType.None, closePopup: true), "Shop_Btn");

    public void OpenExpandPanle() => Press(Panels.ShowPanelBusinessGrowth, "Business_Growth_Btn");

    public void OpenPanelMarketing() => Press(Panels.ShowPanelMarketing, "Marketing_Btn");

    public void OpenPanelInvite() => Press(Panels.ShowPanelIntive, "Invite_Btn");

    public void OpenPanelSetting() => Press(Panels.ShowPanelSetting, "Setting_Btn");

    public void OpenPanelDailyReward() => Press(Panels.ShowPanelDailyReward, "Daily_rewards_Btn");

    public void OpenPanelCraft() => Press(Panels.ShowPanelCraftOutfit, "Costume_studio_Btn");

    public void OpenPanelAssign() => Press(Panels.ShowPanelAssignStaff, "Assign_staff_Btn", sound: false);

    public void OpenPanelBoost() => Press(Panels.ShowPanelBoost, "Boost_Btn", sound: false);

    public void OpenMinigameBreakEgg() => Press(Panels.ShowPanelMinigameBreakEgg, "Minigame_break_egg_Btn", sound: false);

    public void OpenQuestPanel() => Press(Panels.ShowPanelQuest, "Quest_Btn", sound: false);

    public void OpenPanelGameEvent() => Press(Panels.ShowPanelGameEvent);

    public void OpenPanelGacha() => Press(() => Panels.ShowPanelGacha(null));

    /// <summary>
    /// Bypasses Press, so no button sound is played here, though the press is still reported.
    /// MinOfflineTime is set after the switch, so the home's value is the one that stands at the
    /// end.
    /// </summary>
    public void ToCatHome()
    {
        LoadSceneManager.Instance.ToCatHome();
        Player.SwitchMainGame();
        Player.MinOfflineTime = ConstantValue.MIN_OFFLINE_HOME_TIME;
        PelkoAnalyticsManager.Instance.TrackButtonClick("Cat_house_Btn");
    }

    public void FocusOnFrog()
    {
        PlayButtonSound();
        // Visitors is null without a running bar, and the frog may be missing too; the press then
        // makes its sound and leaves the camera alone.
        if (Visitors?.GetFrogTransform() is { } frog)
        {
            CameraController.Instance.CameraFocusOnFrog(frog, offSetFrog, null);
            Visitors.HoldFrog();
        }
    }

    /// <summary>
    /// Wakes nobody yet: OnConfirmWatchAds is only handed over, to be run by the confirmation
    /// panel.
    /// </summary>
    public void WakeCatAdsOnClick() => Panels.ShowPanelConfirmShowADS(OnConfirmWatchAds, "Some cats getting lazy \nPet now to wake 'em up");

    public void CallThef()
    {
        if (!IsDone(TutorialType.CatchThef))
            Player.tutorialSave.AddTutorialDone(TutorialType.CatchThef);
        // Without a running bar this does nothing, but the tutorial above has been marked as done
        // all the same.
        Visitors?.CallThef(false);
    }

    void OnConfirmWatchAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.WakeCatUp, WakeCat);

    void WakeCat()
    {
        Player.skinSave.WakeAllUp();
        // Works out the wake button and the badges again now that the cats' state has changed.
        UpdateStatus();
        // The bar's own objects are told only while the main game is the active one.
        if (Player.MainGame)
            GameManager.Instance?.UpdateHasLeft();
    }

    /// <summary>
    /// Meant to run once, from OnStart: the handlers are added with +=, so a second run would make
    /// one click act twice. Buttons that a layout may lack are null and are skipped by ?.
    /// </summary>
    void BindButtons()
    {
        btnUpgrade.Clicked += OpenUpgradePanel;
        btnSkin.Clicked += OpenSkinPanel;
        btnMerchandise.Clicked += OpenMerchandisePanel;
        btnShop.Clicked += OpenShopPanel;
        btnExpand.Clicked += OpenExpandPanle;
        btnMarketing.Clicked += OpenPanelMarketing;
        btnInvite.Clicked += OpenPanelInvite;
        btnSetting.Clicked += OpenPanelSetting;
        btnDailyReward.Clicked += OpenPanelDailyReward;
        btnCraftOutfit.Clicked += OpenPanelCraft;
        btnAssign.Clicked += OpenPanelAssign;
        btnAdsBoost.Clicked += OpenPanelBoost;
        btnMinigameBreakEgg.Clicked += OpenMinigameBreakEgg;
        btnOpenQuestPanel.Clicked += OpenQuestPanel;
        btnHome?.Clicked += ToCatHome;
        btnGameEvent?.Clicked += OpenPanelGameEvent;
        btnFrog.Clicked += FocusOnFrog;
        btnWakeCatUp.Clicked += WakeCatAdsOnClick;
        btnCallThef?.Clicked += CallThef;
        // Bound in any build but visible only in the test build.
        btnCallThef?.SetActive(ProfileManager.IsTestBuild);
        showUIBtn.Clicked += ShowUI;
    }

    /// <summary>
    /// Opens first and reports afterwards, so a press whose panel fails to open with an exception
    /// is not reported. Without a name nothing is reported, as for the game event and gacha panels.
    /// Handlers that pass sound: false open their panel without the click from here.
    /// </summary>
    static void Press(Action open, string? reportedAs = null, bool sound = true)
    {
        if (sound)
            PlayButtonSound();
        open();
        if (reportedAs != null)
            PelkoAnalyticsManager.Instance.TrackButtonClick(reportedAs);
    }

    static void PlayButtonSound() => SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
}
