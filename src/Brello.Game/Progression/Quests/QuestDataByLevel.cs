namespace Brello.Game.Progression.Quests;

/// <summary>One bar's chain: a quest for every star of every dish, the cheapest first.</summary>
public sealed class QuestDataByLevel
{
    const float SmallestScale = 0.2f;

    public readonly List<QuestData> questDatas = [];

    readonly int level;
    readonly List<QuestReward> itemRewards;
    float scaleQuestReduceBuildPoint = 1;
    float scaleQuestReduceGem = 0.5f;

    public QuestDataByLevel(MenuDataConfig menus, int level, List<QuestReward> itemRewards)
    {
        (this.level, this.itemRewards) = (level, itemRewards);
        LoadData(menus);
    }

    /// <summary>Of the quest being made. Every third pays something better than money.</summary>
    bool IsThirdQuest => (questDatas.Count + 1) % 3 == 0;

    /// <summary>The quest at a position of the chain.</summary>
    public QuestData? GetQuestData(int questID) => questDatas.ElementAtOrDefault(questID);

    public int GetTotalQuest() => questDatas.Count;

    /// <summary>Equal costs keep the order of creation, so that a saved position always means the same quest.</summary>
    static int CompareQuest(QuestData a, QuestData b) =>
        a.amountCompare > b.amountCompare ? 1 : a.amountCompare < b.amountCompare ? -1 : a.questID.CompareTo(b.questID);

    void LoadData(MenuDataConfig menus)
    {
        if (menus.GetMenuDataByLevel(level) is not { } menu)
            return;

        var starUnLock = menus.starUnlock.FindAll(star => star <= menu.levelMax);
        foreach (var (index, dish) in menu.listFoodConfig.Index())
            CreateNewUpgradeMachineQuest(dish.foodID, menus.foodDefaultProperties[index], starUnLock);
        questDatas.Sort(CompareQuest);
    }

    void CreateNewUpgradeMachineQuest(FoodID dish, FoodDefaultProperty economy, List<int> starUnLock)
    {
        Log.Info(dish.ToString());
        foreach (var (index, star) in starUnLock.Index())
        {
            var cost = CalculatePriceUpgradeToNextStar(economy, star, index == 0 ? 0 : starUnLock[index - 1]);
            var kind = level == 0 ? GetRewardLevel1() : GetRewardOtherLevel(lastTwoStar: index >= starUnLock.Count - 2);
            var amount = kind switch
            {
                OfferID.BuildPoint => ScaledAmount(itemRewards[0], scaleQuestReduceBuildPoint, whenLow: 5, whenHigh: 200),
                OfferID.Gems => ScaledAmount(itemRewards[1], scaleQuestReduceGem, whenLow: 2, whenHigh: 50),
                _ => cost * new BigNumber(2),
            };
            questDatas.Add(new QuestData
            {
                questID = questDatas.Count,
                questRequire = star,
                foodID = dish,
                amountCompare = cost,
                questReward = new QuestReward { amount = amount, rewardType = kind },
            });
            scaleQuestReduceBuildPoint = MathF.Max(SmallestScale, scaleQuestReduceBuildPoint - 0.1f);
            scaleQuestReduceGem = MathF.Max(SmallestScale, scaleQuestReduceGem - 0.1f);
        }
    }

    BigNumber CalculatePriceUpgradeToNextStar(FoodDefaultProperty economy, int star, int lastStar)
    {
        var sum = new BigNumber(0);
        for (int dishLevel = lastStar; dishLevel < star; dishLevel++)
            sum.Add(economy.GetPriceUpgradeOnInitData(level, dishLevel));
        return sum;
    }

    /// <summary>The first chain comes before the house, so it pays no build points.</summary>
    OfferID GetRewardLevel1() => IsThirdQuest ? OfferID.Gems : OfferID.Coin;

    OfferID GetRewardOtherLevel(bool lastTwoStar) => lastTwoStar ? OfferID.Gems : IsThirdQuest ? OfferID.BuildPoint : OfferID.Coin;

    BigNumber ScaledAmount(QuestReward baseReward, float scale, int whenLow, int whenHigh)
    {
        int factor = (int)(scale * Math.Max(1, (questDatas.Count + 1) / 2));
        double amount = baseReward.amount.ToDouble() * (level + 1) * factor;
        // Held normalised, as showing it would leave it: the record then reads the same before and after it is first shown.
        return new BigNumber(amount < 2 ? whenLow : amount > 50 ? whenHigh : amount).normalize();
    }
}
