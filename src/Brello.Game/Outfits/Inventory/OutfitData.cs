namespace Brello.Game.Outfits.Inventory;

public enum OutfitBootType
{
    PerfectDishRate, MoveSpeed, ExtremelyGenerousTipRate, ProductionSpeed, AllEmployeesProductionSpeed,
    InstantDish, x2Revenue, AllPerfectDishRate, UpgradeDiscount,
}

/// <summary>An outfit of the catalogue.</summary>
public sealed class OutfitData
{
    public required string outfitName;
    public required Sprite outfitIcon;
    public Template<Node>? outfitObj;
    public int outfitID;
    public List<BootOutfit> bootOutfits = [];
}

/// <summary>A bonus that an owned outfit has from <see cref="rarity"/> up. Its size goes by its kind alone.</summary>
public sealed class BootOutfit(OutfitBootType bootType, Rarity rarity)
{
    public readonly OutfitBootType bootType = bootType;
    public readonly Rarity rarity = rarity;

    /// <summary>In percent, but for the doubled revenue, which is a factor.</summary>
    public readonly float bootValue = bootType switch
    {
        OutfitBootType.PerfectDishRate or OutfitBootType.ExtremelyGenerousTipRate or OutfitBootType.UpgradeDiscount => 10,
        OutfitBootType.MoveSpeed or OutfitBootType.InstantDish => 25,
        OutfitBootType.ProductionSpeed => 100,
        OutfitBootType.AllEmployeesProductionSpeed => 40,
        OutfitBootType.x2Revenue => 2,
        OutfitBootType.AllPerfectDishRate => 5,
        _ => 0,
    };
}

/// <summary>The hats, the clothes or the tools. An outfit's id is its position in the list.</summary>
public sealed class OutfitDataByType
{
    public OutfitType outfitType;
    public required Sprite outfitTypeIcon;
    public List<OutfitData> outfitDatas = [];

    /// <summary>An unknown id reads as the first outfit.</summary>
    public OutfitData GetOutfitData(int outfitID)
    {
        foreach (var outfit in outfitDatas)
        {
            if (outfit.outfitID == outfitID)
                return outfit;
        }
        return outfitDatas[0];
    }

    public int GetRamdomOutfitID() => Rng.Game.Range(0, outfitDatas.Count);
}

/// <summary>What a cat wears in a slot that has no outfit.</summary>
public sealed record DefaultOutfit(OutfitType type, Template<Node> outfit);
