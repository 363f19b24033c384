namespace Brello.Game.Bar.Kitchen;

/// <summary>One dish of the running bar, as machines, taps and the dish screen see it.</summary>
public interface IMachineController
{
    FoodID GetFoodId();
    string GetFoodName();
    int GetFoodLevelMax();
    int GetFoodLevel();

    /// <summary>Seconds for one portion, before the cook's own factors.</summary>
    float GetTimeMakeFood();

    /// <summary>The price of the next level.</summary>
    BigNumber GetFoodPriceUpgrade();

    void OpenControlerInfo();

    /// <summary>Raises the dish by a level that has already been paid for. The action runs if a star is reached.</summary>
    void OnUpgradeFood(Action? actionAddGem);

    /// <summary>What a portion sells for.</summary>
    BigNumber GetFoodProfit();

    /// <summary>The same without double revenue, outfits and timed boosts.</summary>
    BigNumber GetFoodBaseProfit();

    Vector3 GetPointStay(int index);
    Machine? GetMachineAble();
    int GetLastLevelStar();
    int GetNextLevelStar();
    Sprite? GetIconSprite();
    void BootProfit(float boot);

    /// <summary>Halves the cooking time, whatever the value.</summary>
    void ReduceTime(float value);

    int GetMachineFloor();
}
