/*
 * Decides in OnOpen whether the player may expand, and keeps the level it judged in currentLevel
 * for OnExpand to use. Expanding pays the current level's rewards, stores the next level, starts
 * the scene change and closes the panel, in that order. The map is a layer on the same panel:
 * ShowMap fills its targets, and CloseMap hides it and stops a developer check that is still
 * waiting. OnOpen has to run each time the panel is shown, or the button and the stored level go
 * stale.
 */
namespace Brello.Game.Progression.Chapters;

/// <summary>The chapter screen: expansion to the next bar, and the map of the bars reached so far.</summary>
public sealed class PanelBusinessGrowth : UIPanel
{
    public const string STR_ANIM_INTERACT = "Interact";
    const string STR_COMINGSOON = "Comming Soon!";
    const string STR_OPEN = "Already open: visit it from the map!";

    public required Button btnExit;
    public required Button btnExpand;
    public required Text txtCondition;
    public required Text txtCurrentMap;
    public required Text txtNextMap;
    public required Image imgIconLevelCurrent;
    public required Image imgIconLevelNext;
    public required List<UILevelReward> uILevelRewards;
    public required Animator animBtnExpand;

    /// <summary>Takes the place of <see cref="mainObj"/> in the last bar.</summary>
    public required Node hiden;

    public required Node mainObj;
    public required Node rewardObj;
    public required Node mapObj;
    public required Button showMapBtn;
    public required Button showMapBtn2;
    public required Button closeMapBtn;

    /// <summary>Closes the map too, except on a developer's network in a test build.</summary>
    public required Button closeMapBtn2;

    public required List<MapTargetUI> mapTargetUIs;

    int currentLevel;
    Routine? developerCheck;

    static LevelDataConfig Levels => ProfileManager.Config.levelDataConfig;

    /// <summary>
    /// Starts with the map closed, then draws everything from the player's present level. The next
    /// level is null past the end of the list, and that null selects the "coming soon" picture and
    /// text and swaps mainObj for hiden.
    /// </summary>
    public void OnOpen()
    {
        var player = ProfileManager.Player;
        CloseMap();
        currentLevel = player.currentLevel;
        var current = ProfileManager.Config.GetLevelData(currentLevel);
        var next = Levels.levelDatas.ElementAtOrDefault(currentLevel + 1);
        bool canExpand = player.GetMenuSave().CanExpandNewMap();
        // False when the player has come back from a later bar. In level 1 with level 2 already
        // reached, the expand button and the rewards are hidden and the condition reads STR_OPEN,
        // so that a chapter's reward is not offered twice.
        bool nextIsNew = !player.globalResourceSave.IsLevelReached(currentLevel + 1);

        imgIconLevelCurrent.Sprite = current.levelSpriteOn;
        txtCurrentMap.Value = current.levelNameToShow;
        // A bar reached before, from a later one, is open whatever the worktops here say.
        imgIconLevelNext.Sprite = next == null ? Levels.sprLevelComingSoon : canExpand || !nextIsNew ? next.levelSpriteOn : next.levelSpriteOff;
        txtNextMap.Value = next?.levelNameToShow ?? STR_COMINGSOON;

        rewardObj.SetActive(nextIsNew && currentLevel > 0 && current.itemRewards.Count > 0);
        UILevelReward.Fill(uILevelRewards, current.itemRewards);
        btnExpand.Interactable = nextIsNew && canExpand && next != null;
        btnExpand.SetActive(btnExpand.Interactable);
        animBtnExpand.SetFlag(STR_ANIM_INTERACT, btnExpand.Interactable);

        txtCondition.Value = next == null ? ""
            : !nextIsNew ? STR_OPEN
            : $"Reach <color=green>{ProfileManager.Config.GetMenuDataByLevel().levelMax}</color> on all worktops!";
        hiden.SetActive(next == null);
        mainObj.SetActive(next != null);
    }

    /// <summary>
    /// Does not repeat the tests of OnOpen: it counts on btnExpand being clickable only when a next
    /// level exists, is new and has its condition met.
    /// </summary>
    public void OnExpand()
    {
        // The switch would be refused, but the rewards would have been paid.
        if (LoadSceneManager.Instance.IsSwitching)
            return;

        var player = ProfileManager.Player;
        PlayButtonSound();
        player.MinOfflineTime = ConstantValue.MIN_OFFLINE_TIME;

        // Before the level changes: the next bar's records are not loaded yet, and writing them would cost it its starting money.
        GrantRewards(Levels.levelDatas[currentLevel].itemRewards);
        player.SaveCurrentLevel(currentLevel + 1);
        LoadSceneManager.Instance.ChangeLevel(0, false);
        UIManager.instance.ClosePanelBusinessGrowth();
    }

    public void OnClose() => CloseByButton(UIManager.instance.ClosePanelBusinessGrowth);

    /// <summary>
    /// A target's position in the list becomes its level number, unless it is an event, so the
    /// order of mapTargetUIs must follow the order of the levels.
    /// </summary>
    public void ShowMap()
    {
        mapObj.SetActive(true);
        foreach (var (i, target) in mapTargetUIs.Index())
            target.Setup(i);
    }

    /// <summary>
    /// Stopping the check matters when the map is closed while the request is pending: a late
    /// answer then can't add money. GetIPAddress also ends here, in which case the routine being
    /// stopped is the caller itself.
    /// </summary>
    public void CloseMap()
    {
        developerCheck?.Stop();
        mapObj.SetActive(false);
    }

    /// <summary>
    /// Further clicks while a check is running are ignored, so one request is open at a time; once
    /// it has ended, a click starts a new one.
    /// </summary>
    public void Check()
    {
        if (developerCheck is not { IsRunning: true })
            developerCheck = Run(GetIPAddress());
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelBusinessGrowth;
        base.OnCreate();
        btnExit.Clicked += OnClose;
        btnExpand.Clicked += OnExpand;
        showMapBtn.Clicked += ShowMap;
        showMapBtn2.Clicked += ShowMap;
        closeMapBtn.Clicked += CloseMap;
        closeMapBtn2.Clicked += Check;
        // Keeps the button dead until OnOpen has judged the level.
        btnExpand.Interactable = false;
    }

    /// <summary>
    /// Hands over the whole list in one call, then reports build points, fish and gems one by one;
    /// other kinds are paid but not reported. The cast drops any fraction from the reported amount
    /// only.
    /// </summary>
    static void GrantRewards(List<ItemReward> rewards)
    {
        if (rewards.Count == 0)
            return;

        GameManager.ClaimItemReward(rewards);
        var analytics = PelkoAnalyticsManager.Instance;
        foreach (var reward in rewards)
        {
            int amount = (int)reward.amount;
            if (reward.itemType == OfferID.BuildPoint)
                analytics.TrackCollectBPoint("PassChapter_Reward_Emerald", amount);
            else if (reward.itemType == OfferID.GoldFish)
                analytics.TrackCollectFishs("PassChapter_Reward_Fish", amount);
            else if (reward.itemType == OfferID.Gems)
                analytics.TrackCollectGems("PassChapter_Reward_Gem", amount);
        }
    }

    /// <summary>The address in a page such as "Current IP Address: 192.0.2.1&lt;/body&gt;", or null when it holds none.</summary>
    static string? AddressIn(string page)
    {
        // Skips the colon and the space after it. In the example above the colon is at 18, so the
        // address starts at 20 and ends before the "<" at 29. Without a colon IndexOf gives -1 and
        // start is 1, which the next line turns into null; it also catches a colon that ends the
        // page, where start would lie beyond the text.
        int start = page.IndexOf(':') + 2;
        int end = start < 2 || start > page.Length ? -1 : page.IndexOf('<', start);
        return end < 0 ? null : page[start..end];
    }

    /// <summary>
    /// Sends a request only in a test build with both settings filled in; otherwise it goes
    /// straight to closing the map. A matching address adds 1000 money and leaves early, which
    /// keeps the map open. An error or a different address falls through to CloseMap.
    /// </summary>
    IEnumerator<Wait> GetIPAddress()
    {
        var services = GameServices.Current;
        if (ProfileManager.IsTestBuild
            && services.Settings is { AddressEchoUrl: { Length: > 0 } endpoint, DeveloperAddress: { Length: > 0 } address })
        {
            var request = services.Web.Get(endpoint);
            yield return Wait.Until(() => request.IsCompleted);
            var answer = request.Result;
            if (answer.Error != null)
            {
                Log.Info(answer.Error);
            }
            else if (AddressIn(answer.Text) == address)
            {
                ProfileManager.Player.AddMoney(new BigNumber(1000));
                yield break;
            }
        }
        CloseMap();
    }
}
