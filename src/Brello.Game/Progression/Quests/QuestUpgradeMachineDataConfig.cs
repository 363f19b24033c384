namespace Brello.Game.Progression.Quests;

/// <summary>The quest chains of the bars, worked out from their menus.</summary>
public sealed class QuestUpgradeMachineDataConfig
{
    /// <summary>Bars from 0 up to, but not including, this number have a chain.</summary>
    public int totalLevel;

    /// <summary>The base amounts: build points first, then gems.</summary>
    public List<QuestReward> itemRewards = [];

    // Pricing every level of every dish is slow, so a chain is made only when its bar is entered.
    readonly Dictionary<int, QuestDataByLevel> questDataByLevels = [];

    public QuestDataByLevel? GetQuestDataByLevel(int level)
    {
        if (level < 0 || level >= totalLevel)
            return null;

        if (!questDataByLevels.TryGetValue(level, out var chain))
            questDataByLevels[level] = chain = new QuestDataByLevel(ProfileManager.Config.menuDataConfig, level, itemRewards);
        return chain;
    }

    public QuestData? GetQuestData(int level, int questID) => GetQuestDataByLevel(level)?.GetQuestData(questID);
}
