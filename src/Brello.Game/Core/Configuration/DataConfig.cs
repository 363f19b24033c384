namespace Brello.Game.Core.Configuration;

/// <summary>The way to every table. Tables never change; a negative level number reads the event tables, from -1 downwards.</summary>
public sealed record DataConfig
{
    public float baseOfflineTime = 3;
    public required MerchantDataConfig merchantDataConfig;
    public required SkinDataConfig skinDataConfig;
    public required OutfitDataConfig outfitDataConfig;
    public required OutfitBoxDataConfig outfitBoxDataConfig;
    public required ShopDataConfig shopDataConfig;
    public required TutorialDataConfig tutorialDataConfig;
    public required SpriteDataConfig spriteDatatConfig;
    public required DailyDataconfig dailyDataconfig;
    public required LevelDataConfig levelDataConfig;
    public required UpgradeDataConfig upgradeDataConfig;
    public required MenuDataConfig menuDataConfig;
    public required LevelDataConfig e_LevelDataConfig;
    public required UpgradeDataConfig e_upgradeDataConfig;
    public required MenuDataConfig e_menuDataConfig;
    public required PersonalityAnimationDataconfig personalityAnimData;
    public required PersonalityDataConfig personalityDataConfig;
    public required FurnitureDataConfig furnitureDataConfig;
    public required CatFoodDataConfig catFoodDataConfig;
    public required FishMaterialPersentData fishMaterialPersentData;
    public required RangePersentData rangePersentData;
    public required EmeralQuestDataConfig emeralQuestDataConfig;
    public required QuestUpgradeMachineDataConfig questUpgradeMachineDataConfig;

    PlayerData? playerData;

    int Level => playerData?.currentLevel ?? PlayerData.FirstLevel;

    /// <summary>A level's place in its own lists: the bars' or the events'.</summary>
    public static int IndexOf(int level) => level < 0 ? -(level + 1) : level;

    /// <summary>Names the profile whose current level the lookups follow.</summary>
    public void Start(PlayerData data) => playerData = data;

    public bool HasLevel(int level) => IndexOf(level) < LevelsFor(level).levelDatas.Count;

    public LevelData GetLevelData(int level) => LevelsFor(level).GetLevelData(IndexOf(level));

    public LevelDataConfig GetLevelDataConfig() => LevelsFor(Level);

    public MenuDataConfig GetMenuDataConfig() => Level < 0 ? e_menuDataConfig : menuDataConfig;

    /// <summary>The bars' menus, whatever the level.</summary>
    public MenuDataConfig GetMenuDataConfig(int level) => menuDataConfig;

    public MenuDataByLevel GetMenuDataByLevel() =>
        GetMenuDataConfig().GetMenuDataByLevel(IndexOf(Level)) ?? throw new InvalidOperationException($"Level {Level} has no menu.");

    /// <summary>The menu of a bar, never the event's; null past the last bar.</summary>
    public MenuDataByLevel? GetMenuDataByLevel(int level) => menuDataConfig.GetMenuDataByLevel(level);

    public UpgradeDataConfig GetUpgradeDataConfig() => Level < 0 ? e_upgradeDataConfig : upgradeDataConfig;

    public UpgradeDataByLevel GetUpgradeDataByLevel() => GetUpgradeDataConfig().GetUpgradeDataByLevel(IndexOf(Level));

    LevelDataConfig LevelsFor(int level) => level < 0 ? e_LevelDataConfig : levelDataConfig;
}
