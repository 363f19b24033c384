/*
 * Checks the shop's offers, the daily calendar, the bars' quests and the customer milestones for
 * rewards that are missing, out of order or out of reach. The checks stand alone and yield a
 * message per fault. The offer and quest checks read their tables through a running game's config,
 * and the other two read the loaded tables directly.
 */
namespace Brello.Playtest.Checks;

/// <summary>The shop's pictures, the calendar and the quests, against the tables that they draw on.</summary>
public static class RewardChecks
{
    [Check]
    public static IEnumerable<string> EveryOfferHasAPictureOfItsOwn()
    {
        using var game = new GameDriver();
        var shop = game.Config.shopDataConfig;
        // Every shelf goes into one list, so that pictures are compared across shelves and not
        // just within one.
        List<OfferData> offers =
        [
            .. shop.suitcaseOfferDatas, .. shop.boosterOfferDatas, .. shop.gemsOfferDatas, .. shop.removeAdsOfferDatas, .. shop.specialOfferDatas,
            .. shop.fishsOfferDatas, .. shop.buildsOfferDatas, shop.revenuePack, shop.gachaPack,
        ];
        foreach (var offer in offers)
        {
            if (offer.itemRewards.Any(line => line.icon == null) || offer.itemEquips.Any(outfit => outfit.icon == null))
                yield return $"\"{offer.title}\" has a reward without an icon";
            // Both offers of a pair are reported, each naming the other. When three share a
            // picture, each names the first match in the list. Two offers that both lack a picture
            // match as well.
            if (offers.Find(other => other != offer && other.Picture == offer.Picture) is { } twin)
                yield return $"\"{offer.title}\" has the picture of \"{twin.title}\"";
        }
    }

    [Check]
    public static IEnumerable<string> TheCalendarIsWholeWeeksOfRealRewards()
    {
        var days = GameTables.All.dailyDataconfig.dailyRewards;
        // Zero needs its own test, because 0 % DaysInWeek is 0 and an empty calendar would pass as
        // whole weeks.
        if (days.Count == 0 || days.Count % PanelDailyReward.DaysInWeek != 0)
            yield return $"daily-rewards.csv has {days.Count} days";
        foreach (var (index, reward) in days.Index())
        {
            string day = $"daily-rewards.csv, day {reward.day}";
            // Days count from 1 and indexes from 0, so the row at index 6 must be day 7. A gap or
            // a swap shows up at each row it displaces.
            if (reward.day != index + 1)
                yield return $"{day}: expected day {index + 1}";
            if (reward.day % PanelDailyReward.DaysInWeek == 0 && reward.itemEquips.Count == 0)
                yield return $"{day}: a seventh day needs an outfit";
            if (reward.itemEquips.Any(outfit => !GameTables.All.outfitDataConfig.Knows(outfit.outfitType, outfit.itemId, outfit.rarity)))
                yield return $"{day}: there is no such outfit";
            if (reward.itemRewards.Any(line => line.icon == null))
                yield return $"{day}: there is no such icon";
            // The pattern covers both offer types, which are refused here whatever their amount.
            if (reward.itemRewards.Any(line => line.amount < 1 || line.itemType is OfferID.Coin or OfferID.PeasantSuitcase))
                yield return $"{day}: a line grants nothing";
        }
    }

    /// <summary>A quest beyond a dish's cap, or for a dish that is not served, would stop its chain for good.</summary>
    [Check]
    public static IEnumerable<string> EveryBarsQuestsCanBeFinished()
    {
        using var game = new GameDriver();
        foreach (var (level, menu) in game.Config.menuDataConfig.menuDataByLevels.Index())
        {
            // A bar's index in the menu table is its level. A level without a quest table becomes
            // an empty list, so each of its dishes is then reported as having no quest.
            var quests = game.Config.questUpgradeMachineDataConfig.GetQuestDataByLevel(level)?.questDatas ?? [];
            foreach (var dish in menu.listFoodConfig.Where(dish => !quests.Any(quest => quest.foodID == dish.foodID)))
                yield return $"bar {level} has no quest for {dish.foodID}";
            foreach (var quest in quests)
            {
                string name = $"bar {level}, {quest.foodID} to level {quest.questRequire}";
                if (quest.questRequire > menu.levelMax || !menu.listFoodConfig.Any(dish => dish.foodID == quest.foodID))
                    yield return $"{name}: cannot be reached";
                if (!(quest.questReward.amount > new BigNumber(0)))
                    yield return $"{name}: pays nothing";
            }
        }
    }

    [Check]
    public static IEnumerable<string> CustomerMilestonesRise()
    {
        var milestones = GameTables.All.emeralQuestDataConfig.emeralQuests;
        // LastMilestone is an index, hence the added one.
        if (milestones.Count != EmeralSave.LastMilestone + 1)
            yield return $"customer-quests.json has {milestones.Count} milestones";
        // A blank quest stands before the first milestone, so that one is compared too.
        // Requirements of 10, 20, 20 give the pairs (blank, 10), (10, 20) and (20, 20), and the
        // last is a fault. The reward must rise as well.
        foreach (var (index, (before, milestone)) in milestones.Prepend(new EmeralQuest()).Zip(milestones).Index())
        {
            if (milestone.requireAmount <= before.requireAmount || milestone.reward <= before.reward)
                yield return $"customer-quests.json, milestone {index}: asks or pays no more than the one before";
        }
    }
}
