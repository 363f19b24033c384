namespace Brello.Content.Tables;

/// <summary>Gathers every table. They are read once in a process and never change, so all its games share them.</summary>
public static class GameTables
{
    static readonly Lazy<DataConfig> Shared = new(Read);

    /// <summary>For building scenes and layouts. It follows no profile, so its current level is always the first.</summary>
    public static DataConfig All => Shared.Value;

    /// <summary>A hub for one game, over the shared tables. The catalogue is its own, because the piggy bank rewrites its offer.</summary>
    public static DataConfig NewConfig() => All with { shopDataConfig = new ShopDataConfig(All.shopDataConfig.sprConfig) };

    static DataConfig Read()
    {
        var outfits = OutfitTables.Catalogue();
        var (bars, events) = (BarTables.Read(), BarTables.Read("event-"));
        return new DataConfig
        {
            spriteDatatConfig = SpriteTable.All,

            levelDataConfig = bars.Levels,
            upgradeDataConfig = bars.Upgrades,
            menuDataConfig = bars.Menus,
            e_LevelDataConfig = events.Levels,
            e_upgradeDataConfig = events.Upgrades,
            e_menuDataConfig = events.Menus,
            personalityAnimData = Table.Read<PersonalityAnimationDataconfig>("emotions.json"),
            personalityDataConfig = Table.Read<PersonalityDataConfig>("personalities.json"),

            merchantDataConfig = OutfitTables.Bonuses(),
            skinDataConfig = OutfitTables.Cats(),
            outfitDataConfig = outfits,
            outfitBoxDataConfig = OutfitTables.Suitcases(),

            shopDataConfig = new ShopDataConfig(OfferPictures.All(outfits)),

            dailyDataconfig = new DailyDataconfig(SpriteTable.All, Embedded.ReadText("Tables/daily-rewards.csv")),
            emeralQuestDataConfig = Table.Read<EmeralQuestDataConfig>("customer-quests.json"),
            questUpgradeMachineDataConfig = Table.Read<QuestUpgradeMachineDataConfig>("dish-quests.json"),

            tutorialDataConfig = Table.Read<TutorialDataConfig>("tutorials.json"),

            furnitureDataConfig = HouseTables.Furniture(),
            catFoodDataConfig = HouseTables.Foods(),

            fishMaterialPersentData = Table.Read<FishMaterialPersentData>("fish-grades.json"),
        };
    }
}
