namespace Brello.Game.Bar.Customers;

/// <summary>A customer's temper on this visit: how it takes a tap, and whether it leaves a craft material.</summary>
public sealed class CustommerPersonality
{
    public PersonalityType personalityType;
    public bool isCanGetmaterial;

    /// <summary>This visit has used its chance, by a drop or by being angered.</summary>
    public bool isReturn;

    public PersonalityData personalityData => ProfileManager.Config.personalityDataConfig.GetPersonalityData(personalityType);

    public void InitPersonality() => isCanGetmaterial = Rng.Game.Range(0, 3) > 0;

    public void ChangePersonality(PersonalityType type)
    {
        personalityType = type;
        InitPersonality();
        isReturn = false;
    }

    public void Ontouch(Action done, Action fail) => (personalityData.persentAngry > Draw() ? fail : done)();

    public bool FeelsGenerous() => Draw() > personalityData.persentAngry;

    public MaterialType Getmaterial() => personalityData.GetMaterial(Draw());

    static int Draw() => Rng.Game.Range(0, 101);
}
