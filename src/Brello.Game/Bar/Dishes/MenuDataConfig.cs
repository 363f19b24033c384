namespace Brello.Game.Bar.Dishes;

/// <summary>The menus of all regular bars, or of all event bars, and the economy that they share.</summary>
public sealed class MenuDataConfig
{
    /// <summary>The name of a dish that has none in the list below.</summary>
    public const string NoName = "No Name";

    static readonly string[] FoodNames =
    [
        "None", "Ikayaki", "Odoridon", "Onigiri", "Ramen", "Sashimi", "Sashimi", "Soba", "Avocado sushi", "Salmon Sushi", "Salmon Sushi",
        "Tuna Sushi", "Herring Sushi", "Eel sushi", "Squid sushi", "Sea Urchin Sushi", "Seaweed Sushi", "Scallop sushi", "Red jellyfish sushi",
        "Shrimp sushi", "Egg sushi", "Salmon Roe Sushi", "Butter Roll Sushi", "Salmon Roll sushi", "Tuna Roll Sushi", "Takoyaki", "Tempura", "Udon",
    ];

    public required List<MenuDataByLevel> menuDataByLevels;

    /// <summary>The dish in slot i of a bar has the row at that menu's start index plus i.</summary>
    public required List<FoodDefaultProperty> foodDefaultProperties;

    /// <summary>The dish level from which each machine is there.</summary>
    public required List<int> machineUnlock;

    /// <summary>The star levels, ascending.</summary>
    public required List<int> starUnlock;

    /// <summary>The growth of prices in each of the four bands of levels.</summary>
    public required List<float> priceIncreases;

    public MenuDataByLevel? GetMenuDataByLevel(int level) => menuDataByLevels.ElementAtOrDefault(level);

    public Sprite? GetFoodSprByID(FoodID id) => GetMenuDataByLevel(DataConfig.IndexOf(ProfileManager.Player.currentLevel))?.GetFoodSprByID(id);

    public string GetFoodName(FoodID foodID) => FoodNames.ElementAtOrDefault((int)foodID) ?? NoName;

    public bool IsUnlockStar(int level) => starUnlock.Contains(level);

    public int GetNextLevelStar(int level) => starUnlock.Find(star => star >= level);

    public int GetLastLevelStar(int level) => starUnlock.FindLast(star => star <= level);

    /// <summary>Which star a level is, from 1; 0 for an ordinary level.</summary>
    public int GetMilestone(int level) => starUnlock.IndexOf(level) + 1;

    public int GetMaxStar(int maxLevel) => GetCurrentStar(maxLevel);

    public int GetCurrentStar(int level) => starUnlock.Count(star => star <= level);

    public int GetMachineUnlocked(int level) => machineUnlock.Count(from => from <= level);

    /// <summary>The cost of taking the current bar's first dish from locked to a level.</summary>
    public BigNumber GetFirstMoneyToUpgrade(int level)
    {
        var row = foodDefaultProperties[MenuDataByLevel.Current.startIndex];
        return Enumerable.Range(0, level).Aggregate(new BigNumber(), (sum, step) => sum.Add(row.GetPriceUpgrade(step)));
    }
}
