namespace Brello.Game.Bar.Customers;

public enum PersonalityType { Agressive, Friendly }

public sealed class PersonalityDataConfig
{
    const int FirstBar = 1;

    /// <summary>For each bar level, how long a customer waits for its dish before the first complaint.</summary>
    public required List<float> patienceSeconds;

    public required List<PersonalityData> personalityDatas;

    /// <summary>The festival's customers are as patient as the first bar's.</summary>
    public float PatienceAt(int level) => patienceSeconds[level < 0 ? FirstBar : Math.Min(level, patienceSeconds.Count - 1)];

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
