/*
 * Upgrades the dish at index 1 directly after ten seconds of play, then requires that the bar
 * serves and that money has been earned.
 */
using Brello.Playtest.Trials;

namespace Brello.Tests.Bar.Customers;

public class EarlyCustomerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(PlayerData.EventLevel)]
    public void ABarThatOpensWithItsSecondDishStillServes(int level)
    {
        using var game = new GameDriver(level);
        game.Run(10);
        game.Bar().kitchenManager.foodControllers[1].OnUpgradeFood(null);

        Assert.True(game.Serves());
        Assert.True(game.Player.GetResource().totalMoneEarn > 0);
    }
}
