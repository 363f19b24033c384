using System.Text.Json.Serialization;
using Brello.Content.Models.Cats;
using Brello.Content.Scenes.House;
using Brello.Content.Sounds;

namespace Brello.Content.Tables;

/// <summary>
/// Readers of the tables' types, written when the game is built: made by reflection as each is first read, they held up the start.
/// A bar's layout is left to reflection, because the written reader of a record sets every property that has an initialiser,
/// to nothing when the table leaves it out.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(LevelDataConfig))]
[JsonSerializable(typeof(BarTables.MenuFile))]
[JsonSerializable(typeof(List<List<BarTables.UpgradeRow>>))]
[JsonSerializable(typeof(Tuning))]
[JsonSerializable(typeof(List<OutfitTables.Slot>))]
[JsonSerializable(typeof(OutfitDataConfig))]
[JsonSerializable(typeof(OutfitBoxDataConfig))]
[JsonSerializable(typeof(SkinDataConfig))]
[JsonSerializable(typeof(MerchantDataConfig))]
[JsonSerializable(typeof(SpriteTable.Lists))]
[JsonSerializable(typeof(FurnitureDataConfig))]
[JsonSerializable(typeof(Dictionary<FurnitureType, List<string>>))]
[JsonSerializable(typeof(CatFoodDataConfig))]
[JsonSerializable(typeof(TutorialDataConfig))]
[JsonSerializable(typeof(PersonalityAnimationDataconfig))]
[JsonSerializable(typeof(PersonalityDataConfig))]
[JsonSerializable(typeof(EmeralQuestDataConfig))]
[JsonSerializable(typeof(QuestUpgradeMachineDataConfig))]
[JsonSerializable(typeof(FishMaterialPersentData))]
[JsonSerializable(typeof(List<CatLook>))]
[JsonSerializable(typeof(HouseGrounds))]
[JsonSerializable(typeof(Dictionary<string, Tune>))]
[JsonSerializable(typeof(RangePersentData))]
[JsonSerializable(typeof(float[]))]
partial class TableTypes : JsonSerializerContext;
