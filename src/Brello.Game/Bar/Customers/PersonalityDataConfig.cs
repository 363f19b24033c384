namespace Brello.Game.Bar.Customers;

public enum PersonalityType { Agressive, Friendly }

public sealed class PersonalityDataConfig
{
    public required List<PersonalityData> personalityDatas;

    public PersonalityData GetPersonalityData(PersonalityType type) => personalityDatas.First(data => data.personalityType == type);
}

public sealed class PersonalityData
{
    public PersonalityType personalityType;

    /// <summary>The chance in percent that a tap angers, and the bar that a material draw must pass.</summary>
    public float persentAngry;

    public float persentHappy;
    public required List<PersentMaterial> persentMaterials;

    public MaterialType GetMaterial(float draw)
    {
        foreach (var grade in persentMaterials)
        {
            if (grade.persent > draw)
                return grade.materialType;
            draw -= grade.persent;
        }
        return persentMaterials[^1].materialType;
    }
}

public sealed record PersentMaterial(MaterialType materialType, float persent);
