namespace Brello.Game.CatHouse.Fishing;

public sealed record FishPersentByType(FishMaterialType fishMaterial, float persent);

/// <summary>The odds, in percent, by which each fish of the lake gets its grade.</summary>
public sealed class FishMaterialPersentData
{
    public required List<FishPersentByType> fishPersentByTypes;

    public FishMaterialType GetFishMaterial() => GradeAt(Rng.Game.Range(0, 101));

    /// <summary>The grade for a draw from 0 to 100. What falls through every row goes to the first.</summary>
    public FishMaterialType GradeAt(float draw)
    {
        foreach (var (grade, weight) in fishPersentByTypes)
        {
            if (draw < weight)
                return grade;
            draw -= weight;
        }
        return fishPersentByTypes[0].fishMaterial;
    }
}
