/*
 * Describes a bar's dishes with their icons and meshes, and finds them by FoodID; Current gives
 * the menu that the configuration selects.
 */
namespace Brello.Game.Bar.Dishes;

public sealed record FoodDataConfig(Sprite sprIcon, Mesh meshFood, FoodID foodID)
{
    public Sprite GetIcon() => sprIcon;
}

/// <summary>One bar's menu.</summary>
public sealed class MenuDataByLevel
{
    /// <summary>The economy row of the first dish.</summary>
    public required int startIndex;

    public required int levelMax;
    public required List<FoodDataConfig> listFoodConfig;

    public static MenuDataByLevel Current => ProfileManager.Config.GetMenuDataByLevel();

    public FoodDataConfig? GetFoodData(FoodID foodID) => listFoodConfig.Find(food => food.foodID == foodID);

    /// <summary>
    /// A dish that is not on this menu gets the first dish's icon, which needs a list that is not
    /// empty.
    /// </summary>
    public Sprite GetFoodSprByID(FoodID id) => (GetFoodData(id) ?? listFoodConfig[0]).sprIcon;

    public bool IsFirstFood(FoodID foodID) => listFoodConfig.FirstOrDefault()?.foodID == foodID;

    /// <summary>
    /// Five dishes with a levelMax of 100 make 500.
    /// </summary>
    public int GetAllFoodMaxLevel() => listFoodConfig.Count * levelMax;

    public int GetLevelMax() => levelMax;
}
