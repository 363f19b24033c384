namespace Brello.Game.UI.Popups;

/// <summary>The part of the notice pop-up that is shown for one kind of notice.</summary>
public sealed record NotyfyPanel(NotifyType notifyType, Node panelObj)
{
    /// <summary>The notice's words, for a notice that says something of the player's own game.</summary>
    public Text? message { get; init; }
}

/// <summary>A short notice that closes itself, or goes at a tap.</summary>
public sealed class PanelNotify : UIPanel
{
    const string WELCOME_BACK = "Welcome back to your cat bar!";
    const string NOW_OPEN = "\n is now open!";
    const string WELCOME_TO = "Congratulations on your new bar!";

    // Long enough that the tap which caused the notice does not also dismiss it.
    const float TapDelay = 0.5f;

    public required List<NotyfyPanel> notyfyPanels;
    public required Image levelIcon;
    public required Text levelName;
    public required Text congrateText;
    public required Node rewardObj;
    public required List<UILevelReward> uILevelRewards;
    public required Button bgExit;

    /// <summary>Says that a tap closes the notice, once one does: a tap on the bar beneath it does nothing else.</summary>
    public required Node tapHint;
    public float cooldown = 5;
    public NotifyType currentNoti;

    float counter;
    bool onCounter;

    static PlayerData Player => ProfileManager.Player;

    public void OpenPanelNotify(NotifyType type, bool newLevel)
    {
        if (newLevel)
            SoundManager.instance.PlaySoundEffect(SoundID.UI_LEVELUP);

        (currentNoti, counter, onCounter) = (type, cooldown, true);
        SetTakesTaps(false);
        StopRoutines();
        After(TapDelay, () => SetTakesTaps(true));
        foreach (var (kind, panel) in notyfyPanels)
            panel.SetActive(kind == type);
        if (type == NotifyType.LevelUpNotify)
            ShowArrival(newLevel || !Player.globalResourceSave.IsLevelReached(Player.currentLevel));
    }

    public void ClosePanel()
    {
        onCounter = false;
        ProfileManager.Instance.SetFirstLoadLevel(false);
        CloseAnimated(UIManager.instance.ClosePanelNotify);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelNotify;
        base.OnCreate();
        bgExit.Clicked += ClosePanel;
    }

    protected override void OnUpdate()
    {
        if (!onCounter || (counter -= Time.Delta) > 0)
            return;

        if (Player.currentLevel > 1 && Player.dailyRewardManager.CanReceiveDailyReward())
            UIManager.instance.ShowPanelDailyReward();
        ClosePanel();
    }

    void SetTakesTaps(bool takes)
    {
        bgExit.Interactable = takes;
        tapHint.SetActive(takes);
    }

    void ShowArrival(bool isNew)
    {
        int level = Player.currentLevel;
        if (ProfileManager.Config.GetLevelData(level) is { } data)
        {
            levelIcon.Sprite = data.levelSpriteOn;
            levelName.Value = isNew ? data.levelNameToShow + NOW_OPEN : data.levelNameToShow;
            congrateText.Value = isNew ? WELCOME_TO : WELCOME_BACK;
        }

        // The rewards on show are those for finishing the bar before this one.
        var rewards = (isNew && level > 0 ? ProfileManager.Config.GetLevelData(level - 1)?.itemRewards : null) ?? [];
        rewardObj.SetActive(rewards.Count > 0);
        UILevelReward.Fill(uILevelRewards, rewards);
    }
}
