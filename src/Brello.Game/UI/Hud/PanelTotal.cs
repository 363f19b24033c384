/*
 * Holds the HUD's widgets and decides which of them show, from the player's save and the running
 * bar. OnStart binds the buttons and subscribes to events; after that UpdateStatus refreshes
 * badges when UpdateTotalPanel is triggered, and CheckUICondition opens buttons by level and
 * tutorial. The frame update in another part of the class calls StandOnBanner and
 * KeepHintClearOfPopups, which keep the bottom row above the banner and the upgrade hint out from
 * under popups. The hint closes a loop: buying from it triggers UpdateTotalPanel, which puts the
 * next upgrade in its place.
 */
namespace Brello.Game.UI.Hud;

/// <summary>The bar's HUD: its buttons, counters and badges. It runs only while a bar is shown.</summary>
public sealed partial class PanelTotal : Component
{
    public required Button btnUpgrade;
    public required Button btnSkin;
    public required Button btnMerchandise;
    public required Button btnExpand;
    public required Button btnShop;
    public required Button btnMarketing;
    public required Button btnInvite;
    public required Button btnSetting;
    public required Button btnDailyReward;
    public required Button btnCraftOutfit;
    public required Button btnAssign;
    public required Button btnAdsBoost;
    public Button? btnGameEvent;

    /// <summary>Only marks the event level; pressing it does nothing.</summary>
    public Button? btnGameEventProcess;
    public Button? btnHome;
    public required Button btnFrog;
    public Button? btnCallThef;
    public required Button btnWakeCatUp;
    public required Button btnMinigameBreakEgg;
    public required Button btnOpenQuestPanel;
    public required UIFoodStatus uIFoodStatus;
    public required LayoutGroup rightGroup;

    /// <summary>The share of the bar's dish levels that has been reached.</summary>
    public required Slider process;
    public required Node processHandle;
    public required Text txtTimeRemainInvite;
    public required Node objTextTimeInvite;
    public required Node imgNoticeExpand;
    public required Node upgradeAlert;
    public required Node objDailyNotice;
    public required Node objCraftNotice;
    public required Node objAssignNotice;
    public required Node objQuestNotice;
    public required Node objMktNotice;
    public required Node objBlock;
    public required Node objFishingAlert;

    /// <summary>The next-upgrade hint of the first bars.</summary>
    public required UIUpgradeSlot upgradeSlot;
    public required List<QuickIAPButton> quickIAPButtons;
    public required Node pointGemAdd;
    public required Node poinMoneyAdd;
    public required AdsRewardButton adsRewardButton;
    public required AdsFishReward adsFishReward;
    public required RectNode m_PanelContent;
    public required CanvasGroup canvasGroup;
    public required Button showUIBtn;
    public required UIBtnShop uIBtnShop;

    /// <summary>The served-customers quest box.</summary>
    public required Node panelEmeral;
    public required ValueChangeOnText gemShow;
    public required ValueChangeOnText gachaPointShow;
    public required ValueChangeOnText buildPointShow;
    /// <summary>
    /// CheckUICondition does not recheck this counter as it does the three above; it relies on its
    /// own start and its TutorialDone listener.
    /// </summary>
    public required ValueChangeOnText coinShow;

    /// <summary>Everything along the bottom edge, which stands on a banner advert while one shows instead of under it.</summary>
    public required RectNode bottomRow;

    /// <summary>How much of the foot of the screen a banner advert takes now.</summary>
    public Func<float> bannerHeight = () => 0;
    public Vector3 offSetFrog;

    /// <summary>
    /// Flipped by ShowUI. It starts as true, which is why OnStart hides the button that brings the
    /// HUD back.
    /// </summary>
    bool showing = true;

    /// <summary>There is an upgrade to hint at, which shows while no popup stands over the foot of the screen.</summary>
    bool hinting;

    static PlayerData Player => ProfileManager.Player;
    static GlobalResourceSave Wallet => Player.globalResourceSave;
    /// <summary>
    /// Null while no bar is running, so callers have to allow for that.
    /// </summary>
    static ADSObjectManager? Visitors => GameManager.Instance?.objectADSManager;

    /// <summary>
    /// Sets the progress slider without the effect that UpdateProcess adds, since opening the HUD
    /// is not progress.
    /// </summary>
    public void OnOpen()
    {
        Node.SetActive(true);
        process.Value = Player.GetUpgradeFoodProcess();
        uIBtnShop.LoadData();
    }

    public void OnClose() => Node.SetActive(false);

    /// <summary>Refreshes the badges, and the buttons that depend on the state of the bar.</summary>
    public void UpdateStatus()
    {
        UpdateUpgradeHint();
        int level = Player.currentLevel;
        var menu = Player.GetMenuSave();
        // Needs three things: expansion is possible, the player stands in the furthest bar
        // reached, and a further bar exists. Levels count from zero, so with 10 levels the last is
        // 9, and 10 != 9 + 1 is false: no notice there.
        imgNoticeExpand.SetActive(
            menu.CanExpandNewMap() && level == Wallet.reachedLevel && ProfileManager.Config.GetLevelDataConfig().levelDatas.Count != level + 1);
        // Without a running bar the notice keeps its last state instead of being hidden.
        if (GameManager.Instance is { } bar)
            objAssignNotice.SetActive(bar.characterManager.IsHasAssignable());
        uIFoodStatus.UpdateFoodStatus();
        uIFoodStatus.SetActive(IsDone(TutorialType.BuyCatFood));
        btnWakeCatUp.SetActive(Player.skinSave.CheckCatLeft() && Player.homeSave.GetCurrentRemain() > 0);
        objMktNotice.SetActive(menu.CheckHasMarketingAvailable());
        // Levels count from zero, so this opens in the third bar. Event levels are negative and
        // hide it as well.
        btnMinigameBreakEgg.SetActive(level > 1);
        Player.outfitMaterialManager.CheckCraftAble();
    }

    /// <summary>Shows the buttons that the player's level and finished tutorials have opened.</summary>
    public void CheckUICondition()
    {
        CheckAdsBoost();
        CheckQuickIAP();
        gemShow.CheckCondition();
        gachaPointShow.CheckCondition();
        buildPointShow.CheckCondition();
        // Also true when there is no bar at all. This only ever hides the button; ShowFrogButton
        // is what shows it.
        if (Visitors is not { isHaveFrog: true })
            CloseFrogButton();
        btnDailyReward.SetActive(Wallet.reachedLevel > 2 && !Player.dailyRewardManager.endDaily);
        // Negative level numbers stand for event levels, where expanding and quests are closed and
        // the event marker takes their place.
        bool inEvent = Player.currentLevel < 0;
        btnExpand.SetActive(!inEvent && IsDone(TutorialType.UpgradeToLevel10));
        btnGameEventProcess?.SetActive(inEvent);
        btnOpenQuestPanel.SetActive(!inEvent);
        btnCraftOutfit.SetActive(IsDone(TutorialType.Marketing));
        panelEmeral.SetActive(IsDone(TutorialType.BuildCatHome));
        // Stays last, because the SetActive calls above would overwrite anything hidden before
        // them.
        TutorialManager.Instance.HideUnreachedTargets();
    }

    public void CheckAdsBoost() => btnAdsBoost.SetActive(Player.GetCurrentLevel() > 0);

    public void CheckQuickIAP() => quickIAPButtons.ForEach(button => button.Check());

    public void ShowFrogButton() => btnFrog.SetActive(true);

    public void CloseFrogButton() => btnFrog.SetActive(false);

    /// <summary>
    /// Holds only until the next CheckUICondition, which sets this button again from the level and
    /// the daily reward state.
    /// </summary>
    public void ActiveBtnDaily(bool active) => btnDailyReward.SetActive(active);

    public void SetActiveNoticeDailyReward(bool active) => objDailyNotice.SetActive(active);

    public void SetActiveNoticeCraft(bool active) => objCraftNotice.SetActive(active);

    /// <summary>
    /// Turning the notice on also opens the sub-tutorial at the quest button, on each such call;
    /// turning it off leaves that panel as it is.
    /// </summary>
    public void SetActiveNoticeQuest(bool active)
    {
        objQuestNotice.SetActive(active);
        if (active)
            UIManager.instance.OpenPanelSubTutorial(btnOpenQuestPanel.Node, isRect: true, fromQuest: false);
    }

    public void ActiveFishingAlert() => objFishingAlert.SetActive(Wallet.CheckShowAlertFishing());

    public void ShowTimeInvited() => SetTimeInvited(true);

    public void CloseTimeInvited() => SetTimeInvited(false);

    /// <summary>
    /// A missing manager counts as not invited, so the time is hidden.
    /// </summary>
    public void UpdateTimeOnButtonInvite() => SetTimeInvited(InviteHelperManager.Instance is { isOnInvited: true });

    public void ChangeTimeInvitedText(string text) => txtTimeRemainInvite.Value = text;

    public void UpdateProcess()
    {
        process.Value = Player.GetUpgradeFoodProcess();
        UIManager.instance.uiPooling.GetProcessEffect(processHandle);
    }

    public void TurnOnBlock() => objBlock.SetActive(true);

    public void TurnOffBlock() => objBlock.SetActive(false);

    public Vector3 GetPositionOfBtnCraft() => btnCraftOutfit.Node.Position;

    /// <summary>Hides the HUD and the bar's floating labels, leaving only the button that brings them back.</summary>
    public void ShowUI()
    {
        // Hiding works through the canvas group and not by deactivating the node, so OnUpdate and
        // the event listeners keep running, and badges are up to date when the HUD returns.
        showing = !showing;
        (canvasGroup.Alpha, canvasGroup.BlocksInput) = (showing ? 1 : 0, showing);
        UIManager.instance.CamControlShow();
        showUIBtn.SetActive(!showing);
        // Without a bar there are no floating labels to switch, and the HUD itself has already
        // been handled.
        if (GameManager.Instance is not { } bar)
            return;

        bar.pooling.ActiveFoodUI(showing);
        bar.pooling.ActiveCoinUI(showing);
    }

    /// <summary>
    /// Catches up on the fishing state whenever the HUD is enabled; the ChangeFishingCount listener
    /// covers changes after that.
    /// </summary>
    protected override void OnEnable() => ActiveFishingAlert();

    protected override void OnStart()
    {
        BindButtons();
        SafeArea.Fit(m_PanelContent, Screen.Size);
        UpdateTimeOnButtonInvite();
        EventManager.AddListener(EventName.UpdateTotalPanel, UpdateStatus);
        EventManager.AddListener(EventName.ChangeFishingCount, ActiveFishingAlert);
        UpdateStatus();
        showUIBtn.SetActive(false);
    }

    // Popups stand over the hint's place, and half a hint would be a button half hidden; so it steps aside for them.
    void KeepHintClearOfPopups() => upgradeSlot.SetActive(hinting && !Panels.isHasPopupOnScene && !UnderAPanel((RectNode)upgradeSlot.Node));

    /// <summary>
    /// Probes three points, 8 units inside the Max.Y edge: near the left end, in the middle and
    /// near the right end. For x from 100 to 300 and Max.Y at 500 these are (108, 492), (200, 492)
    /// and (292, 492). One covered point is enough.
    /// </summary>
    static bool UnderAPanel(RectNode widget)
    {
        var area = widget.ScreenRect;
        return Covered(new Vector2(area.Min.X + 8, area.Max.Y - 8)) || Covered(new Vector2(area.Center.X, area.Max.Y - 8))
            || Covered(new Vector2(area.Max.X - 8, area.Max.Y - 8));

        // A point counts as covered when what is hit there sits inside a UIPanel. PanelTotal is a
        // plain Component, so hitting the HUD's own widgets does not count by itself, and neither
        // does hitting nothing.
        static bool Covered(Vector2 point) => Canvas.HitTest(point)?.GetInParents<UIPanel>() != null;
    }

    void StandOnBanner()
    {
        float lift = bannerHeight();
        // Runs every frame but writes only on a change, which spares the layout needless updates.
        // When a banner of height 120 appears, the row moves once to (0, 120) and is then left
        // alone until the height changes.
        if (bottomRow.AnchoredPosition.Y != lift)
            bottomRow.AnchoredPosition = new Vector2(0, lift);
    }

    void UpdateUpgradeHint()
    {
        var upgrades = Player.GetUpgradeSave();
        bool available = upgrades.CheckUpgradeAvailable();
        upgradeAlert.SetActive(available);
        // The alert shows in any bar, the hint only in the first two and after the Upgrade
        // tutorial. In bar 2 with an upgrade available, the alert is on, hint is null and the row
        // is hidden.
        var hint = available && Player.currentLevel is 0 or 1 && IsDone(TutorialType.Upgrade) ? upgrades.GetUpgradeAvailable() : null;
        // Sets the flag together with the row, because KeepHintClearOfPopups derives the row's
        // visibility from the flag each frame; a row switched without it would be switched back.
        upgradeSlot.SetActive(hinting = hint != null);
        if (hint == null)
            return;

        upgradeSlot.InitData(hint);
        upgradeSlot.CheckUpgraded();
        upgradeSlot.floor = -1;
        upgradeSlot.CheckEnoughMoney();
        upgradeSlot.SetActionCallBack(OnHintUpgrade);
    }

    void OnHintUpgrade(SlotBase<UpgradeData> slot)
    {
        // Applying the upgrade can refresh the HUD, which puts the next upgrade and its price into the row.
        var price = new BigNumber(upgradeSlot.tempPrice);
        PlayButtonSound();
        // The upgrade is applied before the money is taken, so the amount charged has to be the
        // copy made above and not the row's current price.
        Player.OnUpgrade(slot.slotData);
        Player.ConsumeMoney(price);
        // Leads back to UpdateStatus through the listener from OnStart, so the row shows the next
        // upgrade, or hides if none is left.
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
    }

    void SetTimeInvited(bool shown)
    {
        objTextTimeInvite.SetActive(shown);
        // Showing or hiding the time changes the space its button needs, so the group is marked
        // first and the flush then arranges it at once.
        rightGroup.Invalidate();
        LayoutGroup.Flush();
    }

    static bool IsDone(TutorialType tutorial) => Player.tutorialSave.IsDoneTutorial(tutorial);
}
