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
        // Most of a table's cost is the first reading of its types, and the large ones share none, so they are read side by side.
        var reading = (Outfits: Task.Run(OutfitTables.Catalogue), Bars: Task.Run(() => BarTables.Read()), Events: Task.Run(() => BarTables.Read("event-")),
            Furniture: Task.Run(HouseTables.Furniture), Tutorials: Task.Run(() => Table.Read<TutorialDataConfig>("tutorials.json")),
            FishZones: Task.Run(() => Table.Read<RangePersentData>("fish-zones.json")));
        var (outfits, bars, events) = (Wait(reading.Outfits), Wait(reading.Bars), Wait(reading.Events));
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

            tutorialDataConfig = Wait(reading.Tutorials),

            furnitureDataConfig = Wait(reading.Furniture),
            catFoodDataConfig = HouseTables.Foods(),

            fishMaterialPersentData = Table.Read<FishMaterialPersentData>("fish-grades.json"),
            rangePersentData = Wait(reading.FishZones),
        };
    }

    // Rethrows a table's own fault, which names its file and entry, rather than a wrapper around it.
    static T Wait<T>(Task<T> reading) => reading.GetAwaiter().GetResult();
}
