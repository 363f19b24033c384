/*
 * Drives the HUD of the cat house: it passes clicks to the house, the panels and the ads, and
 * swaps the house's buttons for the store's. OnStart adds the click handlers and the tutorial
 * listener, and OnEnable starts from the house's set. ShopMode is the longest path: a cover fades
 * in, the house moves to or from the store behind it, and the cover fades out over the new
 * buttons. UpdatePanel keeps some buttons locked until their tutorials are done.
 */
namespace Brello.Game.CatHouse.Screens;

/// <summary>The HUD of the cat house, which has one set of buttons for the house and another for its store.</summary>
public sealed class PanelTotalHome : Component
{
    // As quick as the loading screen's fade: long enough to hide the swap, short enough that the house is there at once.
    const float CoverFade = 0.25f;

    public RectNode? topRect;
    public required CanvasGroup canvasGroup;

    /// <summary>The buttons that make way for the build drawer.</summary>
    public required Node mainFunctionWrap;
    public required Button settingBtn, returnToGameBtn, buildBtn, shopBtn, freeBPointBtn;
    public required Button shopReturnBtn, btnShowPanelFurnitureShop, renewBtn;
    public required Button interactBtn, confirmBtn, rotateBtn, discardBtn;
    public required UIFloating uIFurnitureBuild, uIFurnitureInteract;

    /// <summary>Hides the screen, and stops the pointer, on the way to and from the store.</summary>
    public required Image coverImg;
    public required Color hideColor, showColor;
    public required ValueChangeOnText buildPoint;
    public required UIFoodStatus uIFoodStatus;
    public required UIHomeEmotion uiHomeEmotion;
    public required Node panelBlock;
    public required List<Node> saleBtns;

    /// <summary>
    /// What ShowUI last set, kept beside the alpha so that the next call knows which way to turn.
    /// It starts true, as the HUD is taken to be visible at first.
    /// </summary>
    bool showing = true;

    /// <summary>The way into the store or out of it, while it runs.</summary>
    Sequence? swap;

    public UIFloating UIFurnitureBuild => uIFurnitureBuild;

    public UIFloating UIFurnitureInteract => uIFurnitureInteract;

    static PlayerData Player => ProfileManager.Player;

    static UIManager Panels => UIManager.instance;

    static HomeGameManager House => HomeGameManager.Current;

    /// <summary>
    /// Settings, store and the way back to the game wait for the BuildCatHome tutorial, while the
    /// build button waits for BuyCatFood. It runs at the start, whenever a tutorial ends and when
    /// the build drawer is closed.
    /// </summary>
    public void UpdatePanel()
    {
        uIFoodStatus.UpdateFoodStatus();
        settingBtn.Interactable = shopBtn.Interactable = returnToGameBtn.Interactable = Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome);
        buildBtn.Interactable = Player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood);
    }

    public void ShowMainFunction() => mainFunctionWrap.SetActive(true);

    /// <summary>
    /// Toggles rather than shows. Both values on the right are worked out before either is
    /// assigned, so with showing true the result is alpha 0 and showing false.
    /// </summary>
    public void ShowUI() => (canvasGroup.Alpha, showing) = (showing ? 0 : 1, !showing);

    public void TurnOnBlock() => panelBlock.SetActive(true);

    public void TurnOffBlock() => panelBlock.SetActive(false);

    public void CheckScreenObstacle()
    {
        if (topRect != null)
            SafeArea.Fit(topRect, Screen.Size);
    }

    public void ReturnToGame()
    {
        buildBtn.SetActive(true);
        Panels.ClosePanelHomeInventory();
        uIFurnitureBuild.HideFloatingUI();
        LoadSceneManager.Instance.ReturnToMainGame();
        Player.SwitchMainGame();
    }

    public void BuildMode()
    {
        // The build button unlocks on a different tutorial, BuyCatFood, so the click checks this
        // one for itself.
        if (!Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome))
            return;
        Panels.ShowPanelHomeInventory();
        mainFunctionWrap.SetActive(false);
        House.ChangeHomeMode(HomeMode.Build);
        PelkoAnalyticsManager.Instance.TrackButtonClick("Build_house_Btn");
    }

    /// <summary>Goes into the store, or comes back out, behind a fading cover.</summary>
    public void ShopMode()
    {
        // Must be read before ChangeHomeMode below alters homeMode. The steps of the sequence run
        // later and rely on this stored answer, not on the mode.
        bool entering = House.homeMode != HomeMode.Shop;
        coverImg.SetActive(true);
        ShowSalePack(false);
        House.ChangeHomeMode(entering ? HomeMode.Shop : HomeMode.Normal);
        // With both sets hidden and the cover taking input, neither store button can start a
        // second swap before the first has moved the house.
        ShowButtons(house: false, store: false);
        coverImg.BlocksInput = true;
        // The new buttons appear while the cover is still fading out, so a quick click can land
        // here with the last sequence unfinished. Left running, its final step would switch the
        // cover off in the middle of this swap.
        swap?.Stop();
        swap = new Sequence(House)
            .Append(coverImg.TintTo(hideColor, CoverFade))
            .Then(() =>
            {
                (entering ? (Action)House.GoToStore : House.ReturnToHome)();

                // The way back comes with the place it leads from, rather than a second after it.
                coverImg.BlocksInput = false;
                ShowButtons(house: !entering, store: entering);
            })
            .Append(coverImg.TintTo(showColor, CoverFade))
            .Then(() =>
            {
                coverImg.SetActive(false);
                ShowSalePack(true);
            });
        PelkoAnalyticsManager.Instance.TrackButtonClick("Shop_house_Btn");
    }

    public void ShowPanelFurnitureShop()
    {
        Panels.ShowPanelFurnitureShop();
        PelkoAnalyticsManager.Instance.TrackButtonClick("House_catalog_Btn");
    }

    public void InteractWithFurniture() => House.InteractWithFurniture();

    public void ConfirmBuild() => House.ConfirmBuild();

    public void RotateFurniture() => House.RotateFurniture();

    public void DiscardFurniture()
    {
        House.RemoveFurniture();
        uIFurnitureBuild.HideFloatingUI();
    }

    public void CheckHasFreeBPoint() => freeBPointBtn.SetActive(Player.homeSave.hasFreeBPoint);

    /// <summary>
    /// The click only opens a question. Agreeing calls OnConfirmWatchAds, which hands GetFreeBPoint
    /// to WatchOrSkip as the callback that pays the points out.
    /// </summary>
    public void FreeBPointAds() => Panels.ShowPanelConfirmShowADS(OnConfirmWatchAds, AdsReward.BuildPoint, null);

    public void OnConfirmWatchAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.BuildPointRewardAds, GetFreeBPoint);

    public void GetFreeBPoint()
    {
        Player.globalResourceSave.AddBuildPoint(ConstantValue.HOME_BUILDPOINT_ADS_REWARD);
        PelkoAnalyticsManager.Instance.TrackCollectBPoint("Ads_reward", ConstantValue.HOME_BUILDPOINT_ADS_REWARD);
        Player.homeSave.GetFreeBPoint();
        // Comes after the save has been told, since it reads hasFreeBPoint to decide whether the
        // button stays.
        CheckHasFreeBPoint();
    }

    public void OnWatchRenewShopAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.RenewFurniture, RenewShop);

    public void RenewShop()
    {
        // The save must draw its new offers first, because InitItem sets up the stands and the
        // countdown from it.
        Player.homeSave.RenewSelling();
        HomeGameManager.Instance?.homeStore?.InitItem();
        btnShowPanelFurnitureShop.SetActive(false);
    }

    public void ShowSalePack(bool show) => saleBtns.SetActive(show);

    /// <summary>
    /// Leaves one sale button showing, picked at random, or none if the list is empty.
    /// </summary>
    public void RandomSalePack()
    {
        ShowSalePack(false);
        if (saleBtns.Count > 0)
            Rng.Game.Pick(saleBtns).SetActive(true);
    }

    protected override void OnStart()
    {
        settingBtn.Clicked += Panels.ShowPanelSetting;
        returnToGameBtn.Clicked += ReturnToGame;
        buildBtn.Clicked += BuildMode;
        shopBtn.Clicked += ShopMode;
        // Both store buttons share one handler, which tells the direction from the current home
        // mode.
        shopReturnBtn.Clicked += ShopMode;
        renewBtn.Clicked += OnWatchRenewShopAds;
        freeBPointBtn.Clicked += FreeBPointAds;
        interactBtn.Clicked += InteractWithFurniture;
        confirmBtn.Clicked += ConfirmBuild;
        rotateBtn.Clicked += RotateFurniture;
        discardBtn.Clicked += DiscardFurniture;
        btnShowPanelFurnitureShop.Clicked += ShowPanelFurnitureShop;
        CheckScreenObstacle();
        UpdatePanel();

        // The tutorials that unlock the buttons end while this HUD is up.
        EventManager.AddListener(EventName.TutorialDone, UpdatePanel);
    }

    protected override void OnEnable()
    {
        ShowButtons(house: true, store: false);
        CheckHasFreeBPoint();
        RandomSalePack();
    }

    /// <summary>
    /// The two flags are separate because both sets are hidden halfway through a swap. Buttons
    /// outside these two lists, such as settings, are left as they are.
    /// </summary>
    void ShowButtons(bool house, bool store)
    {
        foreach (var widget in (Component[])[buildBtn, returnToGameBtn, shopBtn, uIFoodStatus])
            widget.SetActive(house);
        foreach (var widget in (Component[])[shopReturnBtn, btnShowPanelFurnitureShop, renewBtn])
            widget.SetActive(store);
    }
}
