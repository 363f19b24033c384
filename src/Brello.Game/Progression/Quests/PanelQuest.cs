/*
 * Draws the quest panel from the bar's quest record and keeps no quest state of its own. While it
 * is enabled, ChangeQuest redraws the whole panel and UpdateQuest only the bar and the buttons.
 * Claim and GoQuest are the two ways on: one has the record pay the quest, the other closes the
 * panel and moves the camera to the dish.
 */
namespace Brello.Game.Progression.Quests;

/// <summary>Shows the present quest of the bar's chain, pays it, or leads the player to its dish.</summary>
public sealed class PanelQuest : UIPanel
{
    public required Button btnClaim, btnClose, btnGo;
    public required ProgressBar progressBar;
    public required Text txtDes, txtValueGet;
    public required Image iconDish, iconReward;
    public required Sprite sprGem, sprBuildPoint, sprCoin, sprAllDone;
    public required Node objReward;

    /// <summary>Pick out the dish and the level in the description.</summary>
    public required Color dishTint, levelTint;

    static QuestDataSave Record => ProfileManager.Player.questDataSave;

    /// <summary>
    /// Reads the present quest at each call, so the answer can change once a quest is claimed.
    /// </summary>
    static ValueType RewardCurrency => Record.questData.questReward.rewardType switch
    {
        OfferID.Gems => ValueType.Gems,
        OfferID.BuildPoint => ValueType.BuildPoint,
        _ => ValueType.Coin,
    };

    /// <summary>
    /// Null when there is no game manager; callers then go without the icon or the camera move.
    /// </summary>
    static FoodController? Dish => GameManager.Instance?.kitchenManager.GetFoodController(Record.currentQuestFoodID);

    public void ChangeNewQuest()
    {
        objReward.SetActive(!Record.isDoneAll);
        // Leaves before anything below reads the present quest's dish and reward, which a finished
        // chain does not need.
        if (Record.isDoneAll)
        {
            AllDoneMode();
            return;
        }

        string dish = ProfileManager.Config.menuDataConfig.GetFoodName(Record.currentQuestFoodID);
        txtDes.Value = $"Upgrade machine making <color={dishTint.Hex}>{dish}</color> to level <color={levelTint.Hex}>{Record.progressTarget}</color>";
        iconDish.Sprite = Dish?.GetIconSprite();
        // The bar gets its new target first, then ChangeProgress fills it and picks the button.
        progressBar.ResetProgressBar(Record.progressTarget);
        ChangeProgress();
        iconReward.Sprite = RewardCurrency switch { ValueType.Gems => sprGem, ValueType.BuildPoint => sprBuildPoint, _ => sprCoin };
        txtValueGet.Value = Record.questData.questReward.amount.ToString();
    }

    public void ChangeProgress()
    {
        progressBar.ChangeProgress(Record.currentProgressQuest);
        // Claim and go exclude each other, so an unfinished quest offers no claim.
        btnClaim.SetActive(Record.isDone);
        btnGo.SetActive(!Record.isDone);
    }

    public void AllDoneMode()
    {
        // One of one gives a full bar without needing a quest's target.
        progressBar.ResetProgressBar(1);
        progressBar.ChangeProgress(1);
        progressBar.ProgressDoneMode();
        btnClaim.SetActive(false);
        btnGo.SetActive(false);
        iconDish.Sprite = sprAllDone;
        txtDes.Value = "Nice! You have done all quest!";
    }

    public void Claim()
    {
        // Started before the claim, because RewardCurrency looks at the present quest and the
        // claim may replace it.
        UIManager.instance.uiPooling.GetMoneyEffect(btnClaim.Node.Position, RewardCurrency, true);
        Record.ClaimQuest();
    }

    public void Close() => UIManager.instance.ClosePanelQuest();

    public void GoQuest()
    {
        Close();
        // Without a dish or a camera point the panel just closes. Otherwise the pointer opens from
        // the callback handed to the camera.
        if (Dish?.pointCameraFollow is { } point)
            CameraController.Instance.CameraFocusOnFrog(point, Vector3.Zero, () => UIManager.instance.OpenPanelSubTutorial(point, false, true));
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelQuest;
        base.OnCreate();
        btnClaim.Clicked += Claim;
        btnClose.Clicked += Close;
        btnGo.Clicked += GoQuest;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener(EventName.ChangeQuest, ChangeNewQuest);
        EventManager.AddListener(EventName.UpdateQuest, ChangeProgress);
        // Events raised while the panel was disabled did not reach it, so it redraws in full at
        // each opening.
        ChangeNewQuest();
    }

    protected override void OnDisable()
    {
        // Undoes the two subscriptions of OnEnable, so that reopening does not leave the handlers
        // registered twice.
        EventManager.RemoveListener(EventName.ChangeQuest, ChangeNewQuest);
        EventManager.RemoveListener(EventName.UpdateQuest, ChangeProgress);
    }
}
