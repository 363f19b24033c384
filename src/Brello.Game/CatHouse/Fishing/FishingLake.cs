namespace Brello.Game.CatHouse.Fishing;

/// <summary>The lake in the cat house. It passes each step of a cast between the screen, the cat and the fish, and banks the catch.</summary>
public sealed partial class FishingLake : Component
{
    const float TimeBeforeBite = 2;
    const float TimeNibbling = 1;

    /// <summary>Enough for the trade that the tutorial goes on to teach.</summary>
    const int TutorialWoodFish = 9;

    /// <summary>Where the float lands and the hooked fish swims to.</summary>
    public required Node pointFishCatched;

    public required Node pointCamera;
    public required Node objFishingAlert;
    public required Node objTimeCoolDown;
    public required Node pointFishing;
    public required CatFishing fishingCat;
    public required Text txtTimePullCount;
    public required Text txtTimeCoolDown;

    /// <summary>A cast is out.</summary>
    public bool onAbleToPull;

    /// <summary>The hooked fish. After a miss it stays set until the next bite.</summary>
    public Fish? fishCatched;

    public bool isCanFishing;
    public bool onTutorial;

    bool onCoolDown;
    int secondShown = -1;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    /// <summary>The fishing screen, which starts out hidden when this is its first use.</summary>
    static PanelFishing Panel
    {
        get
        {
            var ui = UIManager.instance;
            bool isNew = !ui.IsHavePanel(UIPanelType.PanelFishing);
            var panel = ui.GetPanel<PanelFishing>(UIPanelType.PanelFishing);
            if (isNew)
                panel.SetActive(false);
            return panel;
        }
    }

    public void OpenPanelFishing()
    {
        if (onTutorial)
            CameraController.Instance.StopFollow();
        objFishingAlert.SetActive(false);
        fishingCat.OnIdle();

        var ui = UIManager.instance;
        ui.ShowPanelFishing();
        ui.ClosePanelTotal();
        ui.ClosePanelHome();
    }

    /// <summary>Shows the wait for the next try, if one is used.</summary>
    public void OnFishingMode() => ShowCoolDown(Wallet.CheckOnCoolDown());

    public void FishingModeOff() => ShowCoolDown(false);

    public void CanFishing() => isCanFishing = Wallet.CheckCanFishingMore();

    public void CatFishingNow() => fishingCat.OnFishing(pointFishCatched);

    public void CallFishToCatch() => After(TimeBeforeBite, () => needFreeFish = true);

    public void OnPull() => onAbleToPull = true;

    public void FishTakeBait()
    {
        fishCatched?.OnTakeBait();
        if (onTutorial)
            CallTutorialContinue();
        ActivePullButton();
    }

    public void ActivePullButton() => Panel.AbleButtonPull();

    public void CallAblePanelFishingPulling() => Run(IE_TakedBait());

    public void CallFishStruggle()
    {
        fishingCat.OnPulling();
        fishCatched?.OnStruggle();
    }

    /// <param name="catchedFail">True for a catch.</param>
    public void OnCatchedFish(bool catchedFail)
    {
        Log.Info($"{catchedFail}");
        fishCatched?.OnCatched(catchedFail);
    }

    public void AddMaterial()
    {
        if (onTutorial)
            Wallet.AddFishMaterial(FishMaterialType.WoodFish, TutorialWoodFish);
        if (fishCatched != null)
            Wallet.AddFishMaterial(fishCatched.fishType, 1);
    }

    /// <summary>The fish has landed in the cat's hand.</summary>
    public void Celebrate()
    {
        fishingCat.OnCelebrate(CallFishBackLake);
        if (fishCatched != null)
            Panel.OpenPanelFishReward(fishCatched.fishType, fishingCat.Node.Position);
        onAbleToPull = false;
        fishingCat.ResetPositionOfBuoy();
        Panel.ClosePanelRangeOfTakeFish();
    }

    public void CallFishBackLake()
    {
        if (onTutorial)
        {
            onTutorial = false;
            CallTutorialContinue();
        }
        Release();
        Panel.CheckInteractAble();
    }

    public void BuoyGoin()
    {
        fishingCat.buoyController.SetPointDefault();
        fishingCat.buoyController.GoInBuoy();
        onAbleToPull = false;
    }

    public void FailCatchedFish()
    {
        fishCatched?.StateMachine.ChangeState(MoveFish.Instance);
        BuoyGoin();
        Panel.OnCatchedFail();
        fishingCat.OnFail();
        Panel.ClosePanelRangeOfTakeFish();
    }

    /// <summary>Drops a cast that is under way, as when another screen takes the fishing screen's place.</summary>
    public void AbandonCast()
    {
        StopRoutines();
        needFreeFish = onAbleToPull = false;
        fishingCat.ResetPositionOfBuoy();
        Release();
    }

    public void ResetLake()
    {
        CanFishing();
        ResetCatFish();
    }

    /// <summary>Sends the cat to its spot with nothing to do there, so that it falls asleep.</summary>
    public void ResetCatFish()
    {
        fishingCat.OnMoveSetup(pointFishing, CatReadyToFishing);
        fishingCat.ResetAll();
    }

    public void CatFishingSleep() => fishingCat.OnSleepMode();

    public void CatReadyToFishing() => fishingCat.OnIdle();

    public void AbleBtnExit() => Panel.AbleBtnExit();

    public void CallBuoyFollow(Vector3 position, bool playAnim) => fishingCat.BuoyFollowFish(position, playAnim);

    public void CallBuoyActive() => fishingCat.BuoyActive();

    public void CallBuoyEndActive() => fishingCat.BuoyEndActive();

    public void FishingCatOnCatchedFish() => fishingCat.OnCatched();

    public Node GetTransformOfHand() => fishingCat.pointHandCatchedFish;

    public void ChangeTextCountPullTime()
    {
        int remaining = Wallet.GetCountFishingTodayRemain();
        if (remaining > 0)
            Panel.DeactiveBtnWatchPull();
        txtTimePullCount.Value = $"{remaining} / {Wallet.fishMaterial.countFishingPerday}";
        CanFishing();
    }

    /// <summary>Holds the HUD, and carries the camera to the lake once the house is shown and the player has no pop-up to read.</summary>
    public void OnStartTutorial()
    {
        var (ui, camera) = (UIManager.instance, CameraController.Instance);
        onTutorial = camera.stay = true;
        // Left set by an earlier visit, it would show the first step under the held HUD, before the move that frees it.
        TutorialManager.Instance.cameraOnPosition = false;
        ui.panelTotalHome.TurnOnBlock();
        objFishingAlert.SetActive(true);
        Run(Steps());

        IEnumerator<Wait> Steps()
        {
            // Behind the loading screen the move would be unseen, and the camera placed for the house's arrival would cancel it.
            yield return Wait.Until(() => !LoadSceneManager.Instance.IsSwitching && !ui.isHasPopupOnScene);
            yield return Wait.Seconds(2);
            camera.CameraFocusOnFrog(objFishingAlert, Vector3.Zero);

            // However the move ends (there, cancelled or overtaken by another), the lesson waits on it and the HUD must come back.
            yield return Wait.Until(() => !camera.IsFetching);
            ui.panelTotalHome.TurnOffBlock();
            TutorialManager.Instance.cameraOnPosition = true;
        }
    }

    public void CallTutorialContinue()
    {
        Log.Info("Continue");
        TutorialManager.Instance.ContinueTutorial();
        // With the tutorial dropped meanwhile, nothing would ever close the overlay again.
        if (TutorialManager.Instance.GetCurrentTutorial()?.tutorialType == TutorialType.Fishing)
            UIManager.instance.ShowPanelTutorial(closeAllPopUp: false);
    }

    protected override void OnStart()
    {
        Poolfish();
        fishingCat.OnMoveSetup(pointFishing, CatFishingSleep);

        var tutorials = TutorialManager.Instance;
        if (!ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.Fishing)
            && tutorials.GetCurrentTutorial()?.tutorialType == TutorialType.Fishing && tutorials.stepIndex == 0)
        {
            OnStartTutorial();
        }

        ChangeTextCountPullTime();
        EventManager.AddListener(EventName.ChangeFishingCount, ChangeTextCountPullTime);
        EventManager.AddListener(EventName.ChangeFishingCount, OnFishingMode);
    }

    protected override void OnUpdate()
    {
        if (!onCoolDown || secondShown == Time.Now.Second)
            return;

        secondShown = Time.Now.Second;
        txtTimeCoolDown.Value = Wallet.GetTimeCoolDown();
        if (txtTimeCoolDown.Value == "")
            FishingModeOff();
    }

    IEnumerator<Wait> IE_TakedBait()
    {
        yield return Wait.Seconds(TimeNibbling);
        CallFishStruggle();
        if (fishCatched != null)
            Panel.ShowPanelRangeOfTakeFish(fishCatched.fishType);
    }

    void ShowCoolDown(bool shown)
    {
        (onCoolDown, secondShown) = (shown, -1);
        objTimeCoolDown.SetActive(shown);
    }
}
