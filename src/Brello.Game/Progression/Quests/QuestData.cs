namespace Brello.Game.Progression.Quests;

/// <summary>One quest of a bar's chain: raise a dish to a level.</summary>
public sealed class QuestData
{
    /// <summary>The order of creation within the chain, before it was sorted.</summary>
    public int questID;
    public float questRequire;

    /// <summary>None makes the quest count served customers.</summary>
    public FoodID foodID;

    /// <summary>What the upgrades from the star before cost. The chain is sorted by it.</summary>
    public BigNumber amountCompare = new(0);
    public QuestReward questReward = new();
}

public sealed class QuestReward
{
    public BigNumber amount = new(0);
    public OfferID rewardType;
}
