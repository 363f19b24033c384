namespace Brello.Game.CatHouse.Records;

/// <summary>A piece that stands on the grid, by the cell of its anchor.</summary>
public sealed record FurnitureSave
{
    /// <summary>It has been taken from the inventory or paid for.</summary>
    public bool isConfirm;
    public int saveId;
    public int furnitureId;
    public FurnitureType type;
    public int xPos;
    public int zPos;
    public int floor;
    public FaceDirection direction;
}

public sealed record OwnedFurniture
{
    public int furnitureId;
    public FurnitureType furnitureType;
    public int amount;

    public static OwnedFurniture Of(int id, FurnitureType type, int amount = 1) => new() { furnitureId = id, furnitureType = type, amount = amount };

    public bool Is(int id, FurnitureType type) => furnitureId == id && furnitureType == type;
}

public sealed record OwnedArchitecture
{
    public int architectureId;
    public ArchitectureType architectureType;
}

public sealed record SellingArchitecture
{
    public int id;
    public ArchitectureType architectureType;

    /// <summary>1 while on sale, 0 once sold.</summary>
    public int amount;
}
