/*
 * Covers the menu's record: how guests' choices are weighted, how a promotion runs and ends, when
 * a bar may expand, and what income is estimated. The weight and draw tests build a bare menu with
 * MenuOf, while the others start a game and reach its record through Menu and FirstDish. Those two
 * look the record up at each use, so they still point at the live one after a restart.
 */
namespace Brello.Tests.Bar.Records;

public sealed class MenuSaveTests
{
    [Theory]
    [InlineData(5, FoodID.None, new float[] { 10, 10, 10, 10, 10 })]
    [InlineData(6, FoodID.None, new float[] { 10, 10, 10, 10, 20, 20 })]
    [InlineData(6, (FoodID)1, new float[] { 20, 10, 10, 10, 20, 20 })]
    [InlineData(6, (FoodID)6, new float[] { 10, 10, 10, 10, 20, 40 })]
    public void WeightsFavourTheLastTwoOfALongMenuAndThePromotedDish(int dishes, FoodID promoted, float[] weights)
    {
        var menu = MenuOf(new bool[dishes]);
        // The boost doubles whatever weight the dish already has, so the sixth of six goes from 20
        // to 40.
        menu.BoostFoodRate(promoted);
        Assert.Equal(weights, menu.foods.Select(food => food.foodRate));
    }

    /// <summary>
    /// Dishes 2 and 4 are unlocked with weight 10 each, so draws below 10 give dish 2 and the rest
    /// dish 4. A draw of 20, the whole sum, still gives the last unlocked dish.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(9.9, 2)]
    [InlineData(10, 4)]
    [InlineData(20, 4)]
    public void ADrawOnlyLandsOnUnlockedDishes(float draw, int dish) =>
        Assert.Equal((FoodID)dish, MenuOf(false, true, false, true, false).FoodAt(draw));

    [Fact]
    public void WithNothingUnlockedTheDrawFallsBack()
    {
        Assert.Equal((FoodID)1, MenuOf(false, false).FoodAt(0));
        Assert.Equal(FoodID.None, MenuOf().FoodAt(0));
    }

    [Fact]
    public void APromotionRunsOnWhileTheGameIsClosed()
    {
        using var game = new GameDriver();
        Menu.OnMarketingFood(FirstDish.foodID);

        game.Restart(TimeSpan.FromMinutes(4));
        // A promotion lasts about 300 seconds, and the 240 spent closed count against it.
        Assert.InRange(Menu.foodMarketingTimeRemain, 50, 60);
        Assert.Equal(20, FirstDish.foodRate);

        game.FrameTime = 0.25f;
        game.Run(61);
        Assert.Equal((false, true, 10), (Menu.onPromotion, Menu.onWaitPromotion, FirstDish.foodRate));
        Assert.InRange(Menu.foodMarketingCoolDown, 285, 300);
    }

    [Fact]
    public void StoppingAPromotionResetsTheWeightsAndIsSaved()
    {
        using var game = new GameDriver();
        Menu.OnMarketingFood(FirstDish.foodID);
        Menu.OnSuppend();
        Assert.Equal(10, FirstDish.foodRate);

        game.Restart(crash: true);
        Assert.Equal((false, true, FoodID.None, 10), (Menu.onPromotion, Menu.onWaitPromotion, Menu.marketedFood, FirstDish.foodRate));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(PlayerData.LastLevel, false)]
    public void AFinishedBarExpandsUnlessItIsTheLast(int level, bool expands)
    {
        using var game = new GameDriver(level);
        Assert.False(Menu.CanExpandNewMap());
        Menu.dataFoodSave.foods.ForEach(food => food.level = game.Config.GetMenuDataByLevel().levelMax);
        Assert.Equal(expands, Menu.CanExpandNewMap());
    }

    [Fact]
    public void TheEstimateDividesEachProfitByItsKitchensWholeSeconds()
    {
        using var game = new GameDriver(level: 4);
        var dishes = GameManager.Current.kitchenManager.foodControllers;
        game.Player.OnUpgrade(new UpgradeData { upgradeType = UpgradeType.ReduceTime, foodID = dishes[1].foodBase.foodID, upgradeID = -1 });
        Menu.dataFoodSave.foods.ForEach(food => food.profit = 600);
        // This has to come before the list is reversed, since FirstDish is whichever record stands
        // first.
        FirstDish.AddTotalBoost(3);
        Menu.dataFoodSave.foods.Add(new DataFood { foodID = FoodID.None, profit = 600 });

        // A mended record need not be in the kitchen's order.
        Menu.dataFoodSave.foods.Reverse();

        // The boosted first dish counts 3 × 600. Cooking times are cut to whole seconds, and the
        // record that has no kitchen dish is divided by 5.
        double perSecond = dishes.Select((dish, slot) => (slot == 0 ? 1800.0 : 600) / (int)dish.GetTimeMakeFood()).Sum() + 600.0 / 5;
        Assert.Equal(perSecond * 0.8, Menu.dataFoodSave.GetAvg().ToDouble(), 0.01);
        Assert.Equal(perSecond * 0.8 * 0.8, Menu.dataFoodSave.GetAvgProfit().ToDouble(), 0.01);
    }

    static MenuSave Menu => ProfileManager.Player.GetMenuSave();
    static DataFood FirstDish => Menu.dataFoodSave.foods[0];

    static DataFoodSave MenuOf(params bool[] unlocked)
    {
        var menu = new DataFoodSave { foods = [.. unlocked.Select((able, i) => new DataFood { foodID = (FoodID)(i + 1), able = able })] };
        menu.CalculateNormalFoodRate();
        return menu;
    }
}
