namespace Brello.Game.CatHouse.Feeding;

/// <param name="id">The food with id 0 is the one labelled free while the first food is.</param>
/// <param name="price">Build points for each owned cat.</param>
/// <param name="foodValue">Seconds of food.</param>
public sealed record CatFoodData(int id, FoodID foodID, Sprite foodIcon, int price, float foodValue);

public sealed record CatFoodDataConfig(List<CatFoodData> catFoodDatas);
