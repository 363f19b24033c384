namespace Brello.Game.CatHouse.Fishing;

public enum RangeType { Fail, Success, Medium }

public sealed record RangePersent(float persent, RangeType rangeType);

/// <summary>How much of the timing bar, in percent, each kind of zone takes for each grade of fish.</summary>
public sealed class RangePersentData
{
    public required List<RangePersent> rangePersentWood, rangePersentBronze, rangePersentGold;

    /// <summary>-1 when the grade or its row is missing.</summary>
    public float GetPersentOfRangeType(FishMaterialType grade, RangeType zone) => GetPersentByRangeType(grade switch
    {
        FishMaterialType.WoodFish => rangePersentWood,
        FishMaterialType.BronzeFish => rangePersentBronze,
        FishMaterialType.GoldFish => rangePersentGold,
        _ => [],
    }, zone);

    public static float GetPersentByRangeType(List<RangePersent> rows, RangeType zone) => rows.Find(row => row.rangeType == zone)?.persent ?? -1;
}
