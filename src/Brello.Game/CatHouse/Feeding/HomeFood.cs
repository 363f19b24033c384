namespace Brello.Game.CatHouse.Feeding;

public sealed record OwnedFood
{
    public FoodID foodID;
    public int amount;
}

/// <summary>The one food clock that all cats share. It runs down in memory; between runs the stored end is the authority.</summary>
public sealed class HomeFood
{
    const float HungryBelow = 900;

    /// <summary>The first food is still to be had for nothing. Until then the clock stands still.</summary>
    public bool freeFood = true;

    /// <summary>Seconds.</summary>
    public float foodRemain;

    /// <summary>When the food runs out; empty until the first feeding.</summary>
    public string starveFlag = "";
    public List<OwnedFood> ownedFoods = [];

    static PlayerData Player => ProfileManager.Player;

    /// <summary>The bar's cats sleep.</summary>
    public bool IsEmpty() => foodRemain <= 0 && Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome);

    public bool IsHungry() => foodRemain < HungryBelow && Player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood);

    public bool IsHasFreeFood() => freeFood;

    public void BuyFreeFood() => freeFood = false;

    public void AddCurrentRemain(float amount)
    {
        SetTimeRemain(MathF.Min(foodRemain + amount, ConstantValue.MAX_FOOD_FILL));
        StampEnd();
    }

    public void SetTimeRemain(float value) => (foodRemain, Player.skinSave.isFeed) = (value, value > 0);

    /// <summary>Shares what is left with a cat that has just joined.</summary>
    public void ShareFood()
    {
        if (foodRemain <= 0)
            return;
        int cats = Player.skinSave.SkinCount;
        foodRemain = foodRemain * (cats - 1) / cats;
        StampEnd();
    }

    public void Update()
    {
        if (!freeFood && foodRemain > 0 && (foodRemain -= Time.Delta) <= 0)
            SetTimeRemain(0);
    }

    void StampEnd() => starveFlag = DateText.Write(Time.Now.AddSeconds(foodRemain));
}
