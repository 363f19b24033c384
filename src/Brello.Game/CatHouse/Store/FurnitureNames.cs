namespace Brello.Game.CatHouse.Store;

/// <summary>What players call each piece, by kind and then by id.</summary>
public sealed class FurnitureNames(IReadOnlyDictionary<FurnitureType, List<string>> names)
{
    /// <summary>Shown for a piece that the table has no name for, which the content checks forbid.</summary>
    public const string Unnamed = "Furniture";

    public IReadOnlyDictionary<FurnitureType, List<string>> Names => names;

    public string Of(FurnitureType type, int id) => names.GetValueOrDefault(type)?.ElementAtOrDefault(id) ?? Unnamed;
}
