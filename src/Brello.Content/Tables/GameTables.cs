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
        // Most of a table's cost is the first reading of its types, and they share few, so all are read side by side: one after
        // another, the small ones alone took some 80 ms after the large ones were in.
        var outfitsReading = Task.Run(OutfitTables.Catalogue);
        var reading = (Bars: Task.Run(() => BarTables.Read()), Events: Task.Run(() => BarTables.Read("event-")),
            Furniture: Task.Run(HouseTables.Furniture), Tutorials: Task.Run(() => Table.Read<TutorialDataConfig>("tutorials.json")),
            FishZones: Task.Run(() => Table.Read<RangePersentData>("fish-zones.json")),
            Emotions: Task.Run(() => Table.Read<PersonalityAnimationDataconfig>("emotions.json")),
            Personalities: Task.Run(() => Table.Read<PersonalityDataConfig>("personalities.json")),
            Bonuses: Task.Run(OutfitTables.Bonuses), Cats: Task.Run(OutfitTables.Cats), Suitcases: Task.Run(OutfitTables.Suitcases),
            Offers: outfitsReading.ContinueWith(outfits => OfferPictures.All(Wait(outfits)), TaskScheduler.Default),
            Daily: Task.Run(() => new DailyDataconfig(SpriteTable.All, Embedded.ReadText("Tables/daily-rewards.csv"))),
            CustomerQuests: Task.Run(() => Table.Read<EmeralQuestDataConfig>("customer-quests.json")),
            DishQuests: Task.Run(() => Table.Read<QuestUpgradeMachineDataConfig>("dish-quests.json")),
            Foods: Task.Run(HouseTables.Foods), FishGrades: Task.Run(() => Table.Read<FishMaterialPersentData>("fish-grades.json")));
        var (bars, events) = (Wait(reading.Bars), Wait(reading.Events));
        return new DataConfig
        {
            spriteDatatConfig = SpriteTable.All,

            levelDataConfig = bars.Levels,
            upgradeDataConfig = bars.Upgrades,
            menuDataConfig = bars.Menus,
            e_LevelDataConfig = events.Levels,
            e_upgradeDataConfig = events.Upgrades,
            e_menuDataConfig = events.Menus,
            personalityAnimData = Wait(reading.Emotions),
            personalityDataConfig = Wait(reading.Personalities),

            merchantDataConfig = Wait(reading.Bonuses),
            skinDataConfig = Wait(reading.Cats),
            outfitDataConfig = Wait(outfitsReading),
            outfitBoxDataConfig = Wait(reading.Suitcases),

            shopDataConfig = new ShopDataConfig(Wait(reading.Offers)),

            dailyDataconfig = Wait(reading.Daily),
            emeralQuestDataConfig = Wait(reading.CustomerQuests),
            questUpgradeMachineDataConfig = Wait(reading.DishQuests),

            tutorialDataConfig = Wait(reading.Tutorials),

            furnitureDataConfig = Wait(reading.Furniture),
            catFoodDataConfig = Wait(reading.Foods),

            fishMaterialPersentData = Wait(reading.FishGrades),
            rangePersentData = Wait(reading.FishZones),
        };
    }

    // Rethrows a table's own fault, which names its file and entry, rather than a wrapper around it.
    static T Wait<T>(Task<T> reading) => reading.GetAwaiter().GetResult();
}
