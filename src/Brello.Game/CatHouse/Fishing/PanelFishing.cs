namespace Brello.Game.CatHouse.Fishing;

/// <summary>The screen of the lake: one button that casts and then strikes, the timing bar, an extra try for an advert, and the trade.</summary>
public sealed class PanelFishing : UIPanel
{
    public required Animator animBtnPull;
    public required Button btnPull, btnExit, btnExitPanelTrade, btnOpenPanelTrade, btnWatchPull;
    public required PanelTrading panelTrade;

    /// <summary>Where a caught fish flies to.</summary>
    public required Node pointTrade;

    public required Node objIconButtonPull;
    public required Text txtBtnPull;
    public required PanelRangeOfTakeFish panelRangeOfTakeFish;

    /// <summary>The tutorial's step that a cast completes.</summary>
    public TutorialObject? tutorialObject;

    public required ValueChangeOnText woodText, bronzeText, goldText;

    /// <summary>From a cast until the buttons are ready for the next.</summary>
    bool casting;

    bool atLake;

    static FishingLake Lake => HomeGameManager.Current.fishingLake;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public void InitData()
    {
        atLake = btnExit.Interactable = btnOpenPanelTrade.Interactable = true;
        panelTrade.SetActive(false);
        ClosePanelRangeOfTakeFish();
        CheckInteractAble();
    }

    /// <summary>Offers a cast while a try is left, and after that an advert for one more.</summary>
    public void CheckInteractAble()
    {
        casting = false;
        OfferPull(Wallet.CheckTodayFishingCount());
        ShowStrike(false);
    }

    public void PullByAds()
    {
        PlayButtonSound();
        AdsManager.WatchOrSkip(WatchVideoRewardType.MoneyRewardAds, WatchAds);
    }

    public void WatchAds()
    {
        DeactiveBtnWatchPull();
        Wallet.ConsumeTodayFishingCount();
        Wallet.AddWatchFishingCountToday();
    }

    public void Pull()
    {
        if (!casting)
            Cast();
        else if (panelRangeOfTakeFish is { Node.ActiveSelf: true, stopCursor: false })
            Strike();
    }

    public void TurnOffBtnPull() => btnPull.SetActive(false);

    public void AbleButtonPull()
    {
        animBtnPull.SetFlag("Alert", true);
        btnPull.Interactable = true;
    }

    /// <summary>A try has come back. During a cast that can wait: the button must not appear before the bite.</summary>
    public void DeactiveBtnWatchPull()
    {
        if (!casting)
            OfferPull(true);
    }

    public void OnCatchedFail()
    {
        CheckInteractAble();
        AbleBtnExit();
    }

    /// <summary>The exit comes a second late, so that a hasty tap cannot leave the lake.</summary>
    public void AbleBtnExit()
    {
        btnOpenPanelTrade.Interactable = true;
        After(1, () => btnExit.Interactable = true);
    }

    public void ShowPanelRangeOfTakeFish(FishMaterialType grade)
    {
        panelRangeOfTakeFish.InitData(grade, Lake.onTutorial);
        panelRangeOfTakeFish.SetActive(true);
        btnPull.SetActive(true);
    }

    public void ClosePanelRangeOfTakeFish()
    {
        panelRangeOfTakeFish.stopCursor = false;
        panelRangeOfTakeFish.SetActive(false);
    }

    public void OpenPanelFishReward(FishMaterialType grade, Vector3 catFishing)
    {
        var currency = grade switch
        {
            FishMaterialType.WoodFish => ValueType.WoodFish,
            FishMaterialType.BronzeFish => ValueType.BronzeFish,
            _ => ValueType.GoldFish,
        };
        if (Camera.Main is { } camera)
            Fly(camera.WorldToScreen(catFishing), pointTrade, currency, 1);
    }

    public void OnTradeEffect(Vector3 pointSpawnEffect, ValueType valueType, int amount)
    {
        var counter = valueType switch { ValueType.WoodFish => woodText, ValueType.BronzeFish => bronzeText, _ => goldText };
        Fly(pointSpawnEffect, counter.pointValueTarget, valueType, amount);
        btnExitPanelTrade.Interactable = true;
    }

    public void OpenTradePanel()
    {
        btnExitPanelTrade.Interactable = !TutorialManager.Instance.onTutorial;
        SoundManager.instance.PlaySoundEffect(SoundID.UI_POPUP);
        panelTrade.SetActive(true);
        panelTrade.OnInitData();
        panelTrade.SetPanelFishing(this);
    }

    public void ExitTradePanel()
    {
        PlayButtonSound();
        panelTrade.SetActive(false);
        SoundManager.instance.PlayBGMusic(TimeInDay.Day);
    }

    public void ExitPanel()
    {
        PlayButtonSound();
        LeaveLake();
        UIManager.instance.ClosePanelFishing();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelFishing;
        base.OnCreate();
        btnPull.Clicked += Pull;
        btnWatchPull.Clicked += PullByAds;
        btnExit.Clicked += ExitPanel;
        btnExitPanelTrade.Clicked += ExitTradePanel;
        btnOpenPanelTrade.Clicked += OpenTradePanel;
        ShowStrike(false);
    }

    /// <summary>Another screen may close this one, which must not leave the player at the lake without a button.</summary>
    protected override void OnDisable()
    {
        if (atLake && HomeGameManager.Instance is { Node.IsActive: true })
            LeaveLake();
        atLake = false;
    }

    static void Fly(Vector3 from, Node to, ValueType currency, int amount) =>
        UIManager.instance.uiPooling.GetValueChangeEffect(from, true).DoMove(to.Position, from, currency, $"{amount}");

    void Cast()
    {
        casting = true;
        // The last cast's delayed exit must not open in the middle of this one.
        StopRoutines();
        Lake.CatFishingNow();
        Lake.CallFishToCatch();
        Lake.OnPull();
        btnPull.Interactable = btnExit.Interactable = btnOpenPanelTrade.Interactable = false;
        ShowStrike(true);

        if (Lake.onTutorial)
        {
            CameraController.Instance.stay = true;
            TutorialManager.Instance.StopTutorial();
            UIManager.instance.ClosePanelTutorial();
            if (tutorialObject != null)
                TutorialManager.Instance.DoneStepNow(tutorialObject);
        }
        else
        {
            Wallet.AddTodayFishingCount();
        }

        SoundManager.instance.PlaySoundEffect(SoundID.MiniFishingRodWhip);
        TurnOffBtnPull();
    }

    void Strike()
    {
        ShowStrike(false);
        btnPull.Interactable = false;
        Lake.OnCatchedFish(panelRangeOfTakeFish.StopCursor());
    }

    void LeaveLake()
    {
        atLake = false;
        if (casting)
            Lake.AbandonCast();
        casting = false;
        Lake.ResetLake();
        CameraController.Instance.OutOfFishingMode();
        CameraController.Instance.stay = false;
        UIManager.instance.ShowPanelHome();
        Lake.FishingModeOff();
    }

    void OfferPull(bool hasTry)
    {
        btnPull.SetActive(btnPull.Interactable = hasTry);
        btnWatchPull.SetActive(!hasTry && Wallet.CheckCountFishingWatch());
    }

    void ShowStrike(bool strike)
    {
        animBtnPull.SetFlag("Alert", false);
        txtBtnPull.Value = strike ? "Pull" : "1x";
        objIconButtonPull.SetActive(!strike);
    }
}
