/*
 * Checks what a dish costs to upgrade and what it earns. The price test works on a hand-made row
 * without a game, while the profit tests upgrade a real kitchen's first dish and compare it with a
 * figure worked out alongside. Amounts are turned into doubles, so most comparisons allow a small
 * tolerance.
 */
using static Brello.Playtest.Amounts;

namespace Brello.Tests.Bar.Kitchen;

public sealed class DishEconomyTests
{
    [Fact]
    public void PricesGrowByTheirBandAndAreHalvedUpToLevelTen()
    {
        var row = new FoodDefaultProperty { unlockPrice = 7, firstUpgrade = 10, priceIncreases = [2, 3, 5, 7] };
        double Price(int level) => Amount(row.GetPriceUpgrade(level));

        // Each level multiplies the price by its band's factor and adds 1: 10, 21, 43 and so on to
        // 5631 at level 10, shown halved as 5, 10.5 and 2815.5. Level 11 is the full 11263, and
        // level 0 is the unlock price.
        Assert.Equal([7, 5, 10.5, 2815.5, 11263], ((int[])[0, 1, 2, 10, 11]).Select(Price), (a, b) => Math.Abs(a - b) < 1e-6);
        // The ratios sit on both sides of each band's edge; rounding drops the small effect of the
        // added 1.
        Assert.Equal([2, 3, 3, 5, 5, 7], ((int[])[76, 77, 126, 127, 201, 202]).Select(level => Math.Round(Price(level) / Price(level - 1))));
    }

    [Fact]
    public void ProfitStartsAtTheRowsDoublesOnAStarAndSurvivesARestart()
    {
        using var game = new GameDriver();
        var dish = game.Bar().kitchenManager.foodControllers[0];
        int gems = game.Wallet.gem, stars = 0;

        dish.OnUpgradeFood(() => stars++);
        double expected = Amount(dish.defaultProperty.firstProfit);
        Assert.Equal(expected, Amount(dish.GetFoodProfit()));
        for (int level = 2; level <= 11; level++)
        {
            dish.OnUpgradeFood(() => stars++);
            // The star at level 10 doubles the profit before the 6% rise and the added 1.
            expected = expected * (level == 10 ? 2 : 1) * 1.06 + 1;
        }

        Assert.Equal((1, gems + 2), (stars, game.Wallet.gem));
        Assert.False(dish.foodBase.machines[0].IsFree());
        game.Restart();
        dish = game.Bar().kitchenManager.foodControllers[0];
        Assert.Equal(expected, Amount(dish.GetFoodProfit()), 1e-6);
        Assert.Equal([true, false], dish.foodBase.machines.Take(2).Select(machine => machine.objMachine.IsActive));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0.8)]
    [InlineData(-1, 1)]
    public void LaterBarsSellForLess(int level, double factor)
    {
        using var game = new GameDriver(level);
        var dish = game.Bar().kitchenManager.foodControllers[0];

        dish.OnUpgradeFood(null);

        Assert.Equal(Amount(dish.defaultProperty.firstProfit) * factor, Amount(dish.GetFoodProfit()), 1e-6);
    }
}
