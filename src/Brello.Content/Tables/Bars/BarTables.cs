namespace Brello.Content.Tables.Bars;

/// <summary>The levels, menus and upgrades of the regular bars, or of the event bars.</summary>
public sealed record BarTables(LevelDataConfig Levels, MenuDataConfig Menus, UpgradeDataConfig Upgrades)
{
    /// <param name="prefix">Of the three files' names.</param>
    public static BarTables Read(string prefix = "") => new(
        Table.Read<LevelDataConfig>(prefix + "levels.json"),
        ReadMenus(Table.Read<MenuFile>(prefix + "menus.json")),
        new UpgradeDataConfig
        {
            upgradeDatas = Table.Read<List<List<UpgradeRow>>>(prefix + "upgrades.json")
                .ConvertAll(bar => new UpgradeDataByLevel { upgradeDatas = bar.ConvertAll(ToUpgrade) }),
        });

    // Each bar has economy rows of its own, so that it can be tuned without touching the others.
    /// <summary>Menus from the text of a menus table, named <paramref name="file"/> in errors.</summary>
    public static MenuDataConfig ReadMenus(string json, string file) => ReadMenus(Table.Parse<MenuFile>(json, file));

    static MenuDataConfig ReadMenus(MenuFile file)
    {
        var menus = new MenuDataConfig
        {
            menuDataByLevels = [],
            foodDefaultProperties = [],
            machineUnlock = file.MachineUnlock,
            starUnlock = file.StarUnlock,
            priceIncreases = file.PriceIncreases,
        };

        // Every bar's quests are sized by the table's first rows, so those are the last bar's, whose prices the bars before it share.
        foreach (var (levelMax, dishes) in Enumerable.Reverse(file.Bars))
        {
            int startIndex = menus.foodDefaultProperties.Count;
            menus.menuDataByLevels.Insert(0, new MenuDataByLevel
            {
                startIndex = startIndex,
                levelMax = levelMax,
                listFoodConfig = dishes.ConvertAll(row => new FoodDataConfig(Icon(row.Dish), DishModels.Of(row.Dish), row.Dish)),
            });
            menus.foodDefaultProperties.AddRange(dishes.Select(row => new FoodDefaultProperty
            {
                unlockPrice = Money(row.Unlock),
                firstUpgrade = Money(row.Upgrade),
                firstProfit = Money(row.Profit),
                // The kitchen takes this off again, so a row's cooking time does not depend on the rows before it.
                timeMake = row.Seconds + file.SecondsPerEarlierRow * startIndex,
                secondsPerStartIndex = file.SecondsPerEarlierRow,
            }));
        }
        return menus;
    }

    static UpgradeData ToUpgrade(UpgradeRow row)
    {
        var sign = SpriteTable.All.GetSpriteUpgradeDataByLevelByName($"{row.Kind}")
            ?? throw new InvalidDataException($"sprites.json lacks {row.Kind}.");
        return new UpgradeData
        {
            upgradeID = row.Id,
            upgradeName = row.Kind.ToString(),
            upgradeType = row.Kind,
            priceUpgrade = Money(row.Price),
            foodID = row.Dish,
            refAmount = row.Amount,
            refID = row.Table,
            sprIcon = row.Dish == FoodID.None ? sign : Icon(row.Dish),
            sprIconBootType = row.Dish == FoodID.None ? null : sign,
        };
    }

    static Sprite Icon(FoodID dish) => Sprites.Get($"dish/{dish}");

    static BigNumber Money(double amount) => new BigNumber(amount).Multiply(1);

    /// <param name="SecondsPerEarlierRow">What the kitchen takes off a row's cooking time for each row before its menu's first.</param>
    internal sealed record MenuFile(float SecondsPerEarlierRow, List<int> MachineUnlock, List<int> StarUnlock, List<float> PriceIncreases, List<MenuRow> Bars);

    internal sealed record MenuRow(int LevelMax, List<DishRow> Dishes);

    internal sealed record DishRow(FoodID Dish, double Unlock, double Upgrade, double Profit, float Seconds);

    internal sealed record UpgradeRow(int Id, UpgradeType Kind, double Price, FoodID Dish = FoodID.None, float Amount = 1, int Table = 0);
}
