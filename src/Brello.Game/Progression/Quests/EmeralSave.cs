/*
 * Counts served customers towards the present milestone and pays build points when it is claimed.
 * Loading, counting and claiming all end in SetProgress, which takes the target from the config,
 * announces the change and saves.
 */
namespace Brello.Game.Progression.Quests;

/// <summary>The served-customers quest, which runs across all bars. Its last milestone repeats for ever.</summary>
public sealed class EmeralSave : SaveDataBase
{
    public const int LastMilestone = 9;

    public int levelQuest;
    public int currentProgress;
    public int currrentTargetProgress;

    public bool IsReached => currentProgress >= currrentTargetProgress;

    EmeralQuest Milestone => ProfileManager.Config.emeralQuestDataConfig.GetEmeralQuest(levelQuest);

    public override void LoadData()
    {
        SetStringSave("EmeralSave");
        var stored = ReadSaved<EmeralSave>() ?? new EmeralSave();
        levelQuest = stored.levelQuest;
        // Comes after levelQuest, which decides the target that SetProgress looks up.
        SetProgress(stored.currentProgress);
    }

    public void AddCustomer()
    {
        if (ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome))
            SetProgress(currentProgress + 1);
    }

    /// <summary>Pays a reached milestone and starts the next.</summary>
    public void LevelUpQuest()
    {
        if (!IsReached)
            return;

        // Paid before the level goes up, since GetRewardAmount reads the present milestone.
        ProfileManager.Player.globalResourceSave.AddBuildPoint(GetRewardAmount());
        PelkoAnalyticsManager.Instance.TrackCollectBPoint("Customer_quest_reward", GetRewardAmount());
        // From 8 it goes to 9, and from 9 it stays at 9.
        levelQuest = Math.Min(levelQuest + 1, LastMilestone);
        SetProgress(0);
    }

    public int GetRewardAmount() => Milestone.reward;

    void SetProgress(int progress)
    {
        currrentTargetProgress = Milestone.requireAmount;
        // Customers beyond the target are not carried over: at 50 of 50, one more leaves 50.
        currentProgress = Math.Min(progress, currrentTargetProgress);
        EventManager.TriggerEvent(EventName.ServeCustomer);
        MarkAndSave();
    }
}
