namespace Brello.Game.CatHouse.Fishing;

/// <summary>When the lake opens, in words a player can act on. It follows the tutorials' table, so it cannot drift from the rule.</summary>
public static class LakeOpening
{
    const string Vague = "Keep growing your bar, and fishing will open soon.";

    /// <summary>The last lesson tied to a bar before the lake's own: the lake opens once it is due.</summary>
    public static TutorialData? Herald(TutorialDataConfig table)
    {
        var rows = table.tutorialDatas;
        int lake = rows.FindIndex(row => row.tutorialType == TutorialType.Fishing);
        return rows.Take(Math.Max(lake, 0)).LastOrDefault(row => row.level >= 0);
    }

    public static string Notice(DataConfig config)
    {
        if (Herald(config.tutorialDataConfig) is not { } row || !config.HasLevel(row.level))
            return Vague;

        string bar = config.GetLevelData(row.level).levelNameToShow;
        if (row.tutorialConditionType != TutorialConditionType.TotalFoodType || config.GetMenuDataByLevel(row.level) is not { } menu)
            return $"Fishing opens once you reach {bar}.";

        var dishes = menu.listFoodConfig.Take((int)row.conditionAmount).Select(food => config.menuDataConfig.GetFoodName(food.foodID)).ToList();
        return $"Fishing opens once {bar} serves {ListOf(dishes)}.";
    }

    static string ListOf(List<string> names) => names.Count < 2 ? string.Concat(names) : $"{string.Join(", ", names[..^1])} and {names[^1]}";
}
