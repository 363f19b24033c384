namespace Brello.Game.UI.Panels;

/// <summary>
/// Makes each panel on first use and keeps it, shows and closes it as <see cref="PanelTable"/> says,
/// and holds the two HUDs and the flags that the bar, the camera and the tutorial read. There is no stack of panels.
/// </summary>
public sealed partial class UIManager : Component
{
    const int FirstLoadSteps = 30;

    public required Node mainCanvas;
    public required PanelTotal panelTotal;
    public required PanelTotalHome panelTotalHome;
    public CameraControlPanel? cameraControlPanel;
    public CanvasGroup? camCanvasGroup;
    public required PanelTutorial panelTutorial;
    public required CanvasPooling uiPooling;

    /// <summary>Covers the screen until the first loading screen is up.</summary>
    public required Node preLoadScene;

    /// <summary>One flag for all panels, not a count: closing any of them clears it.</summary>
    public bool isHasPopupOnScene;
    public bool isHasTutorial;
    public bool isHasShopPanel;
    public bool isHome;
    public bool isDoneFirstLoadPanel;

    /// <summary>A panel is being built ahead, to be hidden at once and filled a slice a frame, rather than opened.</summary>
    public bool IsBuildingAhead { get; internal set; }

    readonly Dictionary<UIPanelType, Node> listPanel = [];
    bool isFirstLoad;
    bool showing = true;

    public static UIManager instance => Instances.Require<UIManager>();

    /// <summary>Read from the panels themselves, so that it cannot outlast one, however that one came to be hidden.</summary>
    public bool isHasPanelIgnoreTutorial
    {
        get
        {
            foreach (var (type, panel) in listPanel)
            {
                if (panel.ActiveSelf && type.Has(PanelTraits.PausesTutorial))
                    return true;
            }
            return false;
        }
    }

    public bool IsHavePopUpOnScene() => isHasPopupOnScene;

    public bool IsHaveTutorial() => isHasTutorial;

    public bool IsHavePanel(UIPanelType type) => listPanel.ContainsKey(type);

    public bool IsOpen(UIPanelType type) => listPanel.TryGetValue(type, out var panel) && panel.ActiveSelf;

    /// <summary>Hides the panel. The first of a kind is the one that is kept.</summary>
    public void RegisterPanel(UIPanelType type, Node panel)
    {
        listPanel.TryAdd(type, panel);
        panel.SetActive(false);
    }

    /// <summary>The registered panel as it is, or else a new one, which is active.</summary>
    public Node? GetPanel(UIPanelType type)
    {
        if (listPanel.TryGetValue(type, out var panel))
            return panel;

        panel = type.TemplatePath() is { } path ? Catalog.Spawn(path, mainCanvas) : null;
        panel?.SetActive(true);
        return panel;
    }

    public T GetPanel<T>(UIPanelType type) where T : UIPanel =>
        GetPanel(type)?.Require<T>() ?? throw new InvalidOperationException($"{type} has no template.");

    /// <summary>Hides every panel but the offline offer and the loading screen.</summary>
    public void CloseAllPopUp()
    {
        isHasPopupOnScene = isHasShopPanel = false;

        // A panel that goes may bring another into being.
        foreach (var type in listPanel.Keys.ToList())
        {
            if (IsOpen(type) && !type.Has(PanelTraits.Spared))
                Hide(type);
        }
    }

    /// <summary>The counter of the bar's HUD that a currency flies to. Materials have none.</summary>
    public ValueChangeOnText? GetValueChangeOnText(ValueType valueType) => valueType switch
    {
        ValueType.Gems => panelTotal.gemShow,
        ValueType.BuildPoint => panelTotal.buildPointShow,
        ValueType.GoldFish => panelTotal.gachaPointShow,
        ValueType.M_Commond or ValueType.M_Rare or ValueType.M_Epic => null,
        _ => panelTotal.coinShow,
    };

    public PanelTotal GetTotalPanel() => panelTotal;

    public PanelTotalHome GetHomeTotalPanel() => panelTotalHome;

    public void ShowPanelTotal() => panelTotal.OnOpen();

    public void ClosePanelTotal()
    {
        panelTotal.OnClose();
        preLoadScene.SetActive(false);
    }

    public void ShowHomePanelTotal() => panelTotalHome.SetActive(isHome = true);

    public void CloseHomePanelTotal() => panelTotalHome.SetActive(isHome = false);

    public void ShowPanelHome() => panelTotalHome.SetActive(true);

    public void ClosePanelHome() => panelTotalHome.SetActive(false);

    public void ShowPanelTutorial(bool closeAllPopUp)
    {
        isHasTutorial = true;
        if (closeAllPopUp)
            CloseAllPopUp();
        panelTutorial.SetActive(true);
    }

    public void ClosePanelTutorial() => panelTutorial.SetActive(isHasTutorial = false);

    /// <summary>Builds the shop behind the loading screen, so that the player's first tap on it does not stall.</summary>
    public void FirstLoadPanel()
    {
        LoadSceneManager.Instance.AddTotalProgress(FirstLoadSteps);
        isFirstLoad = true;
        ShowPanelShop(ValueType.None, closePopup: true);
        ClosePanelShop();
        (isDoneFirstLoadPanel, isFirstLoad) = (true, false);
    }

    /// <summary>Hides both HUDs for a clean screenshot, or brings them back.</summary>
    public void ShowUI()
    {
        panelTotal.ShowUI();
        panelTotalHome.ShowUI();
        CamControlShow();
        showing = !showing;
        CloseAllPopUp();
    }

    public void CamControlShow() => camCanvasGroup?.Alpha = showing ? 0 : 1;

    public void ShowFreeCam()
    {
        cameraControlPanel?.SetActive(!cameraControlPanel.Node.ActiveSelf);
        CloseAllPopUp();
    }

    protected override void OnStart()
    {
        Run(FillPools());
        CloseHomePanelTotal();
        cameraControlPanel?.SetActive(false);
    }

    IEnumerator<Wait> FillPools()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        uiPooling.FirstPooling();
    }

    void Show(UIPanelType type) => Show<UIPanel>(type);

    T Show<T>(UIPanelType type, PanelTraits? traits = null) where T : UIPanel => Reveal(Prepare<T>(type, traits));

    /// <summary>The first half of showing, for panels that are filled before they appear.</summary>
    T Prepare<T>(UIPanelType type, PanelTraits? traits = null) where T : UIPanel
    {
        var steps = traits ?? type.Traits();
        if (steps.HasFlag(PanelTraits.Alone))
            CloseAllPopUp();
        if (!steps.HasFlag(PanelTraits.Silent) && !isFirstLoad)
            PlayPopupSound();
        isHasPopupOnScene |= steps.HasFlag(PanelTraits.SetsPopup);
        return GetPanel<T>(type);
    }

    T Reveal<T>(T panel) where T : UIPanel
    {
        // Otherwise the order in which panels were first used would decide whether a dialog can be seen.
        panel.Node.BringToFront();
        if (IsOpen(UIPanelType.PanelLoadScene))
            listPanel[UIPanelType.PanelLoadScene].BringToFront();

        panel.openAndCloseAnim?.Reopen();
        panel.SetActive(true);
        RawImageManager.Instance.SwitchRigOf(panel.panelType, true);
        return panel;
    }

    void Close(UIPanelType type, PanelTraits? traits = null)
    {
        var steps = traits ?? type.Traits();
        isHasPopupOnScene &= !steps.HasFlag(PanelTraits.ClearsPopup);
        Hide(type);
        if (steps.HasFlag(PanelTraits.HoldsCamera))
            CameraController.Instance.StayCamera();
        if (steps.HasFlag(PanelTraits.Advert) && !isHasTutorial && !ProfileManager.Player.globalResourceSave.removeAds)
            AdsManager.Instance.ShowInterstitial(null, null, true, false);
    }

    void Hide(UIPanelType type)
    {
        listPanel.GetValueOrDefault(type)?.SetActive(false);
        RawImageManager.Instance.SwitchRigOf(type, false);
    }

    static void PlayPopupSound() => SoundManager.instance.PlaySoundEffect(SoundID.UI_POPUP);
}
