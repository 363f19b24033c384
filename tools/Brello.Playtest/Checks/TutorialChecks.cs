/*
 * Checks each tutorial row against the rows before it, its step targets, and the menu and prices
 * of its bar. TutorialRowsAreSound runs Faults on every row and puts the row's kind before each
 * message. The order of the table is part of the data: a row is judged by what comes earlier.
 */
namespace Brello.Playtest.Checks;

/// <summary>The tutorial table against its targets, and against the menus and prices that its conditions count on.</summary>
public static class TutorialChecks
{
    static DataConfig Tables => GameTables.All;
    static List<TutorialData> Rows => Tables.tutorialDataConfig.tutorialDatas;

    [Check]
    public static IEnumerable<string> TutorialRowsAreSound() =>
        from row in Rows
        from fault in Faults(row)
        select $"tutorials.json, {row.tutorialType}: {fault}";

    static IEnumerable<string> Faults(TutorialData row)
    {
        // The rows ahead of this one, so the second of two rows of a kind is the one reported.
        var earlier = Rows.TakeWhile(other => other != row).ToList();
        if (earlier.Exists(other => other.tutorialType == row.tutorialType))
            yield return "the kind is taught twice";
        // A negative level is exempt from the order of the bars.
        if (row.level >= 0 && earlier.Exists(other => other.level > row.level))
            yield return "it comes after a tutorial of a later bar";
        // A kind without targets gives a null length, which differs from any count and is
        // reported.
        if (row.stepDescriptions.Count != row.countSteps || TutorialTargets.Steps.GetValueOrDefault(row.tutorialType)?.Length != row.countSteps)
            yield return $"it needs a text and a target for each of its {row.countSteps} steps";
        if (row.stepMarkTutorialDone < 0 || row.stepMarkTutorialDone >= row.countSteps)
            yield return "its finishing step is not one of its steps";

        // The menu may be null here. A comparison with null is false, so a menu condition for a
        // bar without a menu counts as one that can never hold. With 4 dishes on the menu, a
        // condition of 5 dishes fails and one of 4 passes.
        var menu = Tables.menuDataConfig.GetMenuDataByLevel(row.level);
        bool canHold = row.tutorialConditionType switch
        {
            TutorialConditionType.TotalUpgrade => row.conditionAmount <= menu?.levelMax,
            TutorialConditionType.TotalFoodType => row.conditionAmount <= menu?.listFoodConfig.Count,
            TutorialConditionType.MaterialEnough => earlier.Exists(other => other.tutorialType == TutorialType.BuyFirstPack),
            _ => true,
        };
        if (!canHold)
            yield return "its condition can never hold";

        // The amount the row waits for must cover the first upgrade: a price of 100 with a
        // condition of 80 is a fault.
        if (row.tutorialType == TutorialType.Upgrade
            && Tables.upgradeDataConfig.GetUpgradeDataByLevel(row.level).upgradeDatas[0].priceUpgrade > new BigNumber(row.conditionAmount))
            yield return "it starts before the player can pay for the bar's first upgrade";
    }
}
