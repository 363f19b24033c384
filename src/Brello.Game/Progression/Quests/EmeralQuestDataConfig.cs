namespace Brello.Game.Progression.Quests;

/// <summary>A milestone: so many customers to serve for so many build points.</summary>
public sealed class EmeralQuest
{
    public int requireAmount;
    public int reward;
}

public sealed class EmeralQuestDataConfig
{
    public List<EmeralQuest> emeralQuests = [];

    public EmeralQuest GetEmeralQuest(int level) => emeralQuests[Math.Clamp(level, 0, emeralQuests.Count - 1)];
}
