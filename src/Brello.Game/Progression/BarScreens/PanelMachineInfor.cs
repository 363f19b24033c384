/*
 * Shows a dish's level, profit and price, and sells levels while the button is held. SetUpToShow
 * copies level and price from the machine into fields, and OnUpdate decides from those copies, so
 * it must run again after each change; BuyLevel does so itself. The hold handler only sets flags
 * through Upgrade, and the buying happens in OnUpdate, paced by timeReEnter. OnOpen and Close show
 * and hide the node, and hiding lets go of the machine.
 */
namespace Brello.Game.Progression.BarScreens;

/// <summary>The pop-up of one dish. Holding its button buys level after level; a tap anywhere else closes it.</summary>
public sealed class PanelMachineInfor : UIPanel
{
    public const float CoinStep = 30.5f;

    const string NEW_MENU = "New Menu!";
    const float RepeatSeconds = 0.12f;

    /// <summary>A click can outlast one repeat, and must still buy a single level.</summary>
    const float ClickSeconds = 0.35f;

    const float BannerSeconds = 2;
    const float PopSeconds = 0.02f;
    const int TutorialLevel = 10;

    /// <summary>The card; a press outside it closes the pop-up.</summary>
    public required RectNode popupRect;

    public required Text txtLevel;
    public required Text txtName;
    public required Text txtProfit;
    public required Text txtTimeMake;
    public required Text txtPrice;
    public required Slider sliderUpgradeProcess;
    public required HoldHandler holdUpgrade;
    public required Image imgButtonUpgrade;
    public required Image imgIcon;
    public required Button btnClose;
    public required List<Image> stars;
    public required Sprite blackStarColor;

    /// <summary>The earned star of each group of five.</summary>
    public required List<Sprite> starOnState;

    public required Sprite sprButtonOnable;
    public required Sprite sprButtonDisable;

    /// <summary>What only an unlocked dish shows.</summary>
    public required Node wrapUnlock;

    public required Node wrapLock;
    public required Node levelMaxObject;
    public required Node priceObjectButton;

    /// <summary>The banner of a star just reached.</summary>
    public required Node upgradeStarDone;

    public required Node pointSpawnValueEffect;
    public required RectNode priceRect;
    public required RectNode coinRect;

    public IMachineController? currentMachine;
    public bool checkMachineAbleToUpgrade;

    BigNumber currentPriceUpgrade = new(0);
    Routine? bannerTimer;
    bool onUpgrade;
    /// <summary>
    /// True once the present hold has bought a level; it selects the short pause over the long
    /// first one.
    /// </summary>
    bool repeating;
    float timeReEnter;
    /// <summary>
    /// The machine's level as of the last SetUpToShow.
    /// </summary>
    int level;
    long openedInFrame;

    public void SetUpToShow(IMachineController? machine, bool afterUpgrade)
    {
        if (machine == null)
        {
            UIManager.instance.ClosePanelMachineInfor();
            return;
        }

        currentMachine = machine;
        level = machine.GetFoodLevel();
        int levelMax = machine.GetFoodLevelMax();
        imgIcon.Sprite = machine.GetIconSprite();
        txtName.Value = machine.GetFoodName();
        // At the cap the price gives way to the maximum mark. At level 0 the dish is still locked,
        // and the level, profit, time and star details are not filled in.
        levelMaxObject.SetActive(level == levelMax);
        priceObjectButton.SetActive(level != levelMax);
        wrapUnlock.SetActive(level > 0);
        wrapLock.SetActive(level <= 0);
        if (level <= 0)
        {
            txtLevel.Value = NEW_MENU;
        }
        else
        {
            TextAnimManager.Instance.ChangeText(txtLevel, $"Level {level}", PopSeconds);
            TextAnimManager.Instance.ChangeText(txtProfit, machine.GetFoodBaseProfit().ToString(), PopSeconds);
            txtTimeMake.Value = $"{machine.GetTimeMakeFood():F1}s";
            // SetUpStar reads the level field, so the field has to be set by now.
            SetUpStar(levelMax, afterUpgrade);
        }

        currentPriceUpgrade = new BigNumber(machine.GetFoodPriceUpgrade());
        PriceTag.Show(txtPrice, priceRect, coinRect, currentPriceUpgrade.ToString(), textX: -31, CoinStep);
    }

    public void SetUpStar(int levelMax, bool afterUpgrade)
    {
        // Past the maximum the row shrinks to its last star, drawn with the third sprite; stars
        // must not be empty and starOnState needs three entries.
        if (level > levelMax)
        {
            foreach (var star in stars)
                star.SetActive(star == stars[^1]);
            stars[^1].Sprite = starOnState[2];
            return;
        }

        var menus = ProfileManager.Config.GetMenuDataConfig();
        var row = StarRow.For(menus.GetCurrentStar(level), menus.GetMaxStar(levelMax));
        foreach (var (i, star) in stars.Index())
        {
            star.SetActive(i < row.Slots);
            // The sprite follows the group and starts over when the groups outnumber the sprites:
            // with three sprites, group 3 uses the first again.
            star.Sprite = i < row.Earned ? starOnState[row.Group % starOnState.Count] : blackStarColor;
        }

        int last = currentMachine?.GetLastLevelStar() ?? 0, next = currentMachine?.GetNextLevelStar() ?? 0;
        // Equal milestones would make the division below 0 / 0, so they count as a milestone and
        // leave the bar empty; this also covers a missing machine. At the cap the bar is full.
        bool onMilestone = level == levelMax || next == last;
        // Between milestones the bar shows the share covered: with last 10, next 25 and level 16
        // it stands at 6 / 15 = 0.4.
        sliderUpgradeProcess.Value = level == levelMax ? 1 : onMilestone ? 0 : (float)(level - last) / (next - last);
        // Merely opening a dish that stands on a milestone must not raise the banner, so a
        // purchase is required.
        if (onMilestone && afterUpgrade)
            ShowX2Revenue();
        UIManager.instance.uiPooling.GetProcessEffect(pointSpawnValueEffect);
    }

    public void AddGemAnimation()
    {
        var start = pointSpawnValueEffect.Position;
        UIManager.instance.uiPooling.GetValueChangeEffect(start, true).DoMove(
            UIManager.instance.panelTotal.pointGemAdd.Position, start, ValueType.Gems, $"{ConstantValue.FOOD_MILESTONE_REWARD}", null, false);
    }

    public void ShowX2Revenue()
    {
        upgradeStarDone.SetActive(true);
        // The old timer is stopped so that a star reached within the two seconds gets its banner
        // for the full time.
        bannerTimer?.Stop();
        bannerTimer = After(BannerSeconds, TurnOffX2Revenue);
    }

    public void TurnOffX2Revenue()
    {
        // During a tutorial the banner stays up when its time ends; SetShown takes it down later.
        if (!TutorialManager.Instance.onTutorial)
            upgradeStarDone.SetActive(false);
    }

    /// <summary>
    /// Press and release both reset the pace, so a new press can buy in the next update and is
    /// again followed by the longer pause.
    /// </summary>
    public void Upgrade(bool held) => (onUpgrade, repeating, timeReEnter) = (held, false, 0);

    public void OnOpen()
    {
        // Noted so that OnUpdate can ignore the press that is still being handled in this frame.
        openedInFrame = Time.Frame;
        SetShown(true);
    }

    public void OnClose() => CloseAnimated(UIManager.instance.ClosePanelMachineInfor);

    public void Close()
    {
        // A tutorial is about to take over. Only the first dish starts it, so any other would stay open for ever.
        bool isFirstDish = currentMachine == GameManager.Instance?.kitchenManager.foodControllers[0];
        if (isFirstDish && level >= TutorialLevel && !ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.UpgradeToLevel10))
        {
            // Undoes the closing and leaves the panel shown, with its machine kept for the
            // tutorial.
            openAndCloseAnim?.Reopen();
            return;
        }

        PlayButtonSound();
        SetShown(false);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelMachineInfor;
        base.OnCreate();
        TextAnimManager.Instance.RegisterText(txtLevel);
        TextAnimManager.Instance.RegisterText(txtProfit);
        btnClose.Clicked += OnClose;
        holdUpgrade.Held += Upgrade;
    }

    // However it is hidden: the panel outlives the bar, and its dish would keep the whole bar after a switch.
    protected override void OnDisable() => currentMachine = null;

    protected override void OnUpdate()
    {
        var ui = UIManager.instance;
        // Checked every frame, since money may come in while the pop-up is open. Without a machine
        // or a GameManager the result is false.
        checkMachineAbleToUpgrade = level < currentMachine?.GetFoodLevelMax() && GameManager.Instance?.IsHaveEnoughMoney(currentPriceUpgrade) == true;
        imgButtonUpgrade.Sprite = checkMachineAbleToUpgrade ? sprButtonOnable : sprButtonDisable;

        if (onUpgrade && timeReEnter <= 0 && checkMachineAbleToUpgrade && currentMachine != null)
        {
            if (ui.isHasTutorial && TutorialManager.Instance.GetCurrentTutorial()?.tutorialType == TutorialType.UpgradeToLevel10)
            {
                // This tutorial ends the hold before another level is bought, and the player has
                // to press again.
                onUpgrade = false;
                return;
            }
            BuyLevel(currentMachine);
        }
        // Counts down after the purchase, so a hold buys at about 0, 0.35, 0.47 and 0.59 seconds,
        // each rounded up to a frame. A click shorter than 0.35 seconds buys one level.
        if (timeReEnter > 0)
            timeReEnter -= Time.Delta;

        // The press that opened the pop-up landed on the machine, which is outside it too.
        if (Input.Pressed && Time.Frame != openedInFrame && !ui.isHasTutorial && !popupRect.ScreenRect.Contains(Input.Pointer))
        {
            ui.ClosePanelMachineInfor();
            CameraController.Instance.StayCamera();
        }
        btnClose.Interactable = !TutorialManager.Instance.onTutorial;
    }

    void BuyLevel(IMachineController machine)
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_POP);
        // Payment and analytics must come before SetUpToShow, which replaces currentPriceUpgrade
        // with the price of the following level.
        ProfileManager.Player.ConsumeMoney(currentPriceUpgrade);
        PelkoAnalyticsManager.Instance.TrackConsumeMoney("upgrade_food_level", currentPriceUpgrade.ToString());
        machine.OnUpgradeFood(AddGemAnimation);
        // Rereads level, price and stars from the machine, so the next purchase in the same hold
        // is judged by new values.
        SetUpToShow(machine, true);
        (timeReEnter, repeating) = (repeating ? RepeatSeconds : ClickSeconds, true);
        openAndCloseAnim?.ButtonActive();
        UIManager.instance.panelTotal.UpdateProcess();
    }

    void SetShown(bool shown)
    {
        // Ends a hold cut off by the closing; otherwise the next dish opened could start buying by
        // itself.
        onUpgrade = false;
        upgradeStarDone.SetActive(false);
        Node.SetActive(shown);
    }
}
