/*
 * Tracks one bar's quest chain from loading to reward. LoadData restores the saved position and
 * hands over to FirstSetup, which takes the quest's target and dish from the chain.
 * AddProgressQuest counts up until SetProgress marks the quest done; ClaimQuest then pays, moves
 * the index on and runs FirstSetup again. Changes of progress are announced by an event and then
 * passed to MarkAndSave.
 */
namespace Brello.Game.Progression.Quests;

/// <summary>Where the player stands in the quest chain of the present bar.</summary>
public sealed class QuestDataSave : SaveDataBase
{
    const string Subject = "Upgrade_Menu_Quest";

    public int currentQuestIndex;
    public int currentProgressQuest;
    public float progressTarget;

    /// <summary>The quest is reached and its reward waits.</summary>
    public bool isDone;
    public bool isDoneAll;
    public FoodID currentQuestFoodID;
    public QuestData questData = new();

    /// <summary>The event has none, and counts as all done.</summary>
    QuestDataByLevel? chain;

    public override void LoadData(int level)
    {
        // The key differs from bar to bar and is set before ReadSaved runs.
        SetStringSave($"QuestDataSave_{level}");
        chain = ProfileManager.Config.questUpgradeMachineDataConfig.GetQuestDataByLevel(level);
        var stored = ReadSaved<QuestDataSave>() ?? new QuestDataSave();
        (currentQuestIndex, currentProgressQuest) = (stored.currentQuestIndex, stored.currentProgressQuest);
        (isDone, isDoneAll, currentQuestFoodID) = (stored.isDone, stored.isDoneAll, stored.currentQuestFoodID);
        // questData and progressTarget are not copied from the stored object; FirstSetup takes
        // them from the chain again.
        FirstSetup();
    }

    /// <summary>Takes up the quest at <see cref="currentQuestIndex"/>, which the dish may have reached already.</summary>
    public void FirstSetup()
    {
        if (isDoneAll || chain?.GetQuestData(currentQuestIndex) is not { } quest)
        {
            (isDone, isDoneAll) = (false, true);
            ShowNotice(false);
            return;
        }

        (questData, progressTarget, currentQuestFoodID) = (quest, quest.questRequire, quest.foodID);
        // Hidden first, because SetProgress only turns the notice on.
        ShowNotice(false);
        // A dish quest starts from the dish's present level, not the saved count: with a target of
        // 25 and a dish at level 30 it is done at once, and progress is held at 25.
        SetProgress(quest.foodID == FoodID.None ? currentProgressQuest : ProfileManager.Player.GetMenuSave().dataFoodSave.GetFoodLevel(quest.foodID));
    }

    /// <summary>Counts an upgrade of a dish or, with None, a served customer.</summary>
    public void AddProgressQuest(FoodID foodID)
    {
        if (chain != null && !isDoneAll && foodID == currentQuestFoodID)
            SetProgress(currentProgressQuest + 1);
    }

    public void ClaimQuest()
    {
        if (!isDone)
            return;

        // Pays before FirstSetup replaces questData with the next quest.
        GetReward();
        (isDone, currentProgressQuest) = (false, 0);
        currentQuestIndex++;
        FirstSetup();
        Announce(EventName.ChangeQuest);
    }

    /// <summary>
    /// Gems and build points are paid as whole numbers, so a fraction is cut off. Kinds other than
    /// the three below pay nothing.
    /// </summary>
    void GetReward()
    {
        var (player, analytics, amount) = (ProfileManager.Player, PelkoAnalyticsManager.Instance, questData.questReward.amount);
        switch (questData.questReward.rewardType)
        {
            case OfferID.Gems:
                player.globalResourceSave.AddGem((int)amount.ToDouble());
                analytics.TrackCollectGems(Subject, (int)amount.ToDouble());
                break;
            case OfferID.BuildPoint:
                player.globalResourceSave.AddBuildPoint((int)amount.ToDouble());
                analytics.TrackCollectBPoint(Subject, (int)amount.ToDouble());
                break;
            case OfferID.Coin:
                player.AddMoney(new BigNumber(amount));
                analytics.TrackCollectMoney(Subject, amount.ToString());
                break;
        }
    }

    void SetProgress(int progress)
    {
        // With a target of 10, a count of 11 is kept as 10 and the quest stays done.
        currentProgressQuest = Math.Min(progress, (int)progressTarget);
        if (progress >= progressTarget)
        {
            isDone = true;
            ShowNotice(true);
        }
        Announce(EventName.UpdateQuest);
    }

    void Announce(EventName change)
    {
        EventManager.TriggerEvent(change);
        MarkAndSave();
    }

    static void ShowNotice(bool shown) => UIManager.instance.panelTotal.SetActiveNoticeQuest(shown);
}
