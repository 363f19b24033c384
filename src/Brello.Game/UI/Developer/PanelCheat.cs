/*
 * Gives testers buttons that change the player's save directly. OnCreate connects the widgets and
 * fills the level list once, while OnEnable reads the save again whenever the panel is enabled,
 * since its state may have changed in between. Most handlers hand their action to Press, which
 * plays the button sound and then runs it. The level list takes its own path, through
 * DropdownValueChanged to ChangeLevel, which rewrites progress before it asks for the scene
 * change.
 */
namespace Brello.Game.UI.Developer;

/// <summary>The test build's shortcuts: currencies, unlocks, a jump to any bar, and the tools for screenshots.</summary>
public sealed class PanelCheat : UIPanel
{
    public required Button btnExit;
    public required Button bgExit;
    public required UISwitch removeAdsSwitch;
    public required Button btnAddGems;
    public required Button btnAddMoneys;
    public required Button btnAddGacha;
    public required Button btnAddBuild;
    public required Button btnAddHammer;
    public required Button unlockItem;
    public required Button showUIBtn;
    public required Button tutBtn;
    public required Button freeCamBtn;

    /// <summary>Shares its node with the list, which opens and closes itself.</summary>
    public required Button btnDropdown;
    public required Dropdown dropDownLevel;

    readonly BigNumber moneyToAdd = new() { value = 1, exp = 81 };

    static PlayerData Player => ProfileManager.Player;
    static GlobalResourceSave Wallet => Player.globalResourceSave;

    public void ClosePanel() => Press(UIManager.instance.ClosePanelCheat);

    public void AddGems() => Press(() => Wallet.AddGem(10000));

    public void AddMoneys() => Press(() => Player.AddMoney(moneyToAdd));

    public void AddGachaPoint() => Press(() => Wallet.AddGachaPoint(500));

    public void AddBuildPoint() => Press(() => Wallet.AddBuildPoint(5000));

    public void AddHammer() => Press(() => Player.miniGameSave.breakEggSave.AddHammer(20));

    /// <summary>
    /// The new state comes from negating the saved flag, not from the switch, so the save decides
    /// what a press does.
    /// </summary>
    public void RemoveAdsSwitch() => Press(() => Wallet.SetRemoveAds(!Wallet.removeAds));

    public void UnlockItem()
    {
        Press(Player.outfitSave.UnlockAllItem);
        // Takes effect at once for the open panel; the next OnEnable sets the button again from
        // outfitSave.cheated.
        unlockItem.Interactable = false;
    }

    public void DoneTutorial()
    {
        Press(Player.tutorialSave.MarkAllTutorialDone);
        Wallet.MarkAllLevel();
    }

    public void FreeCamera() => UIManager.instance.ShowFreeCam();

    public void ShowUI()
    {
        Press(UIManager.instance.ShowUI);
        ClosePanel();
    }

    public void DropdownOnClick() => PlayButtonSound();

    /// <summary>
    /// The entry is the level number itself: picking "Level 3" passes 2. Picking the level that is
    /// already being played makes the sound and nothing more.
    /// </summary>
    public void DropdownValueChanged(int entry)
    {
        PlayButtonSound();
        if (entry != Player.currentLevel)
            ChangeLevel(entry);
    }

    protected override void OnCreate()
    {
        // Set before the base method runs, so that code there already finds the right type.
        panelType = UIPanelType.PanelCheat;
        base.OnCreate();
        btnExit.Clicked += ClosePanel;
        bgExit.Clicked += ClosePanel;
        btnAddGems.Clicked += AddGems;
        btnAddMoneys.Clicked += AddMoneys;
        btnAddGacha.Clicked += AddGachaPoint;
        btnAddBuild.Clicked += AddBuildPoint;
        btnAddHammer.Clicked += AddHammer;
        unlockItem.Clicked += UnlockItem;
        tutBtn.Clicked += DoneTutorial;
        freeCamBtn.Clicked += FreeCamera;
        showUIBtn.Clicked += ShowUI;
        btnDropdown.Clicked += DropdownOnClick;
        // Assigned with = where the buttons use +=, so this action replaces one set earlier
        // instead of joining it.
        removeAdsSwitch.onClickAction = RemoveAdsSwitch;
        // Entry k loads level k, though its text counts from one; the list holds every level the tables hold.
        dropDownLevel.Options = [.. Enumerable.Range(0, ProfileManager.Config.levelDataConfig.levelDatas.Count).Select(level => $"Level {level + 1}")];
        dropDownLevel.Changed = DropdownValueChanged;
    }

    protected override void OnEnable()
    {
        removeAdsSwitch.Setup(Wallet.removeAds);
        unlockItem.Interactable = !Player.outfitSave.cheated;
        dropDownLevel.Show(Player.currentLevel);
    }

    /// <summary>
    /// Marks the tutorials as done for good, not just for this visit, because that happens before
    /// SaveData.
    /// </summary>
    void ChangeLevel(int level)
    {
        // Read before SaveCurrentLevel, because the scene change needs the level being left. Going
        // from level 0 to level 4 saves 4 but passes 0 to the scene manager.
        int left = Player.currentLevel;
        foreach (var tutorial in Enum.GetValues<TutorialType>())
            Player.tutorialSave.AddTutorialDone(tutorial);
        Player.SaveCurrentLevel(level);
        Player.SaveData();
        LoadSceneManager.Instance.ChangeLevel(left, true);
        ClosePanel();
    }

    static void Press(Action cheat)
    {
        PlayButtonSound();
        cheat();
    }
}
