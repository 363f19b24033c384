/*
 * Builds the house's configs from JSON tables. Furniture replaces the table's architectureLists
 * with one list per ArchitectureType, whose ids run from 0 to Variants.Count(type) - 1 and whose
 * samples are made only when their lambda is called.
 */
namespace Brello.Content.Tables.House;

public static class HouseTables
{
    /// <summary>Every floor and wall that there is a model for is on sale.</summary>
    public static FurnitureDataConfig Furniture() => Table.Read<FurnitureDataConfig>("furniture.json") with
    {
        architectureLists = [.. Enum.GetValues<ArchitectureType>().Select(type => new ArchitectureList(type, Sprites.Get($"variant/{type}"),
            [.. Enumerable.Range(0, Variants.Count(type)).Select(id => new ArchitectureInfo(id, () => Variants.Sample(type, id)))]))],
    };

    public static FurnitureNames FurnitureNames() => new(Table.Read<Dictionary<FurnitureType, List<string>>>("furniture-names.json"));

    public static CatFoodDataConfig Foods() => Table.Read<CatFoodDataConfig>("cat-foods.json");
}
