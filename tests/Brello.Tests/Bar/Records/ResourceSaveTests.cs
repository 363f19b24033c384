/*
 * Checks a bar's money record: the starting grant, the last-seen time used for offline earnings,
 * and the one-minute income window. Each test drives a real game and reads the record returned by
 * GetResource.
 */
namespace Brello.Tests.Bar.Records;

public sealed class ResourceSaveTests
{
    [Theory]
    [InlineData(1, 9, 0)]
    [InlineData(2, 5, 3)]
    [InlineData(4, 10, 4)]
    public void ANewBarIsGivenItsStartingMoneyOnce(int level, int dishLevels, int upgrades)
    {
        using var game = new GameDriver(level);
        // The grant covers the given number of dish levels plus the first few upgrades on the
        // bar's list.
        double grant = game.Config.menuDataConfig.GetFirstMoneyToUpgrade(dishLevels).ToDouble()
            + game.Config.GetUpgradeDataByLevel().upgradeDatas.Take(upgrades).Sum(upgrade => upgrade.priceUpgrade.ToDouble());
        // Large sums are compared as a ratio, so the precision is relative.
        Assert.Equal(1, game.Money.ToDouble() / grant, 5);
        Assert.Equal(0, game.Player.GetResource().totalMoneEarn.ToDouble());

        // With the purse emptied, a second grant after the restart would show at once.
        game.Player.ConsumeMoney(game.Money);
        game.Restart(crash: true);
        Assert.Equal(0, game.Money.ToDouble());
        Assert.Equal(1, game.Player.GetResource().totalMoneySpent.ToDouble() / grant, 5);
    }

    [Fact]
    public void MoneyMovesTheLastSeenTimeOnlyInTheBarWithOfflineEarningsSettled()
    {
        using var game = new GameDriver();
        var bar = game.Player.GetResource();
        bar.getOfflineRev = false;
        Assert.False(MoneyMovesIt());
        bar.GetOfflineRev();
        Assert.True(MoneyMovesIt());
        game.GoToHouse();
        Assert.False(MoneyMovesIt());

        bool MoneyMovesIt()
        {
            string before = bar.lastTime;
            // Time has to pass first, or a fresh stamp could equal the old one.
            game.Run(2);
            game.Player.AddMoney(5);
            return bar.lastTime != before;
        }
    }

    [Fact]
    public void TheIncomeWindowRestartsAtOneSecondWithNothingEarned()
    {
        // Quarter seconds add up exactly in floating point, so the step after 59.75 lands on 60
        // and restarts the window at 1.
        using var game = new GameDriver { FrameTime = 0.25f };
        var bar = game.Player.GetResource();
        bar.AddToTotalMoneyCounter(40);
        game.RunUntil(() => bar.oneMinCouter >= 59.75f);
        Assert.Equal(40, bar.oneMinMoneyEarn.ToDouble(), 3);
        game.Step();
        Assert.Equal((1, 0), (bar.oneMinCouter, bar.oneMinMoneyEarn.ToDouble()));
    }
}
