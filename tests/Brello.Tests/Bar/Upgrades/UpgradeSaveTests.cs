/*
 * Checks that bought upgrades take effect, are offered in order and come back after a reload.
 * Purchases go through the player's OnUpgrade, and results are read from the upgrade record and
 * the live kitchen. The static shortcuts fetch the current objects at each use, so they stay right
 * when a restart or a trip to the house replaces them.
 */
namespace Brello.Tests.Bar.Upgrades;

public sealed class UpgradeSaveTests
{
    static PlayerData Player => ProfileManager.Player;
    static UpgradeSave Upgrades => Player.GetUpgradeSave();
    static List<UpgradeData> Offered => ProfileManager.Config.GetUpgradeDataByLevel().upgradeDatas;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ReplayingThePurchasesRebuildsTheBarAsItWasLeft(int level)
    {
        using var game = new GameDriver(level) { FrameTime = 0.1f };
        game.Run(2);
        string fresh = Effects();
        // This walks the configured list, not the record's remaining one, which shrinks with each
        // purchase.
        foreach (var upgrade in Offered)
        {
            Assert.False(Upgrades.IsOutOfUpgrade());
            Player.OnUpgrade(upgrade);
            // A new floor needs seconds to drop in; the other upgrades get a single frame.
            game.Run(upgrade.upgradeType == UpgradeType.AddFloor ? 10 : 0.1f);
        }
        Assert.True(Upgrades.IsOutOfUpgrade());
        Assert.Equal(string.Concat(Offered.Select(upgrade => $"{upgrade.upgradeType} | ")), Upgrades.upgradedTrack);
        string bought = Effects();
        // Without this, upgrades that changed nothing would pass the comparisons below.
        Assert.NotEqual(fresh, bought);

        game.GoToHouse();
        game.ReturnToBar();
        game.Run(2);
        // Coming back from the house rebuilds the bar within the same session; the crash restart
        // below rebuilds it from what was stored.
        Assert.Equal(bought, Effects());

        game.Restart(crash: true);
        game.Run(2);
        Assert.Equal(bought, Effects());

        // Joins saved counts and live objects into one line, so an effect that is lost, or applied
        // twice on replay, shows up as a difference.
        static string Effects() => string.Join(", ", [
            Upgrades.staffCount, Upgrades.customerCount, Upgrades.staffSpeed, Upgrades.waiterSpeed, Upgrades.upgradeDatasRemain.Count,
            .. Upgrades.tableUnlockID, .. Upgrades.floorUnlockID, Player.GetResource().totalBoot, GameManager.Current.kitchenManager.staffs.Count,
            .. GameManager.Current.kitchenManager.foodControllers.Select(dish => $"{dish.GetTimeMakeFood()} s x{dish.foodBase.totalBoot}")]);
    }

    [Fact]
    public void SpeedsAndTimesIgnoreTheAmountAndCountsTruncateIt()
    {
        using var game = new GameDriver();
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        float time = dish.GetTimeMakeFood();
        UpgradeType[] kinds = [UpgradeType.IncreaseSpeedCheff, UpgradeType.IncreaseSpeedCheff, UpgradeType.AddCustomer, UpgradeType.ReduceTime];
        foreach (var kind in kinds)
            Player.OnUpgrade(new UpgradeData { upgradeType = kind, refAmount = 2.9f, foodID = dish.foodBase.foodID });
        // Each speed upgrade multiplies by 1.25, so two give 1.5625, and the time is halved; the
        // 2.9 plays no part in either. The customer count takes 2.9 as 2 and ends at 3.
        Assert.Equal((1.5625f, 3, time / 2), (Upgrades.staffSpeed, Upgrades.customerCount, dish.GetTimeMakeFood()));
    }

    [Fact]
    public void OnlyTheFirstRemainingUpgradeIsOfferedAndOnlyWhenItCanBePaid()
    {
        using var game = new GameDriver();
        Player.ConsumeMoney(game.Money);
        Assert.Null(Upgrades.GetUpgradeAvailable());
        // Enough for both, so the second can be paid for whether or not the first purchase takes
        // its price.
        game.Grant(Offered[0].priceUpgrade + Offered[1].priceUpgrade);
        Assert.Same(Offered[0], Upgrades.GetUpgradeAvailable());
        Player.OnUpgrade(Offered[0]);
        Assert.Same(Offered[1], Upgrades.GetUpgradeAvailable());
    }

    [Fact]
    public void ABoughtCookFinishesTheHiringTutorialAtTheNextLoad()
    {
        using var game = new GameDriver(tutorialsDone: false);
        Player.OnUpgrade(Offered.First(upgrade => upgrade.upgradeType == UpgradeType.AddCheff));
        // Buying alone does not mark the tutorial done; loading the profile with the cook in it
        // does.
        Assert.False(Player.tutorialSave.IsDoneTutorial(TutorialType.UnlockNewStaff));
        game.Restart();
        Assert.True(Player.tutorialSave.IsDoneTutorial(TutorialType.UnlockNewStaff));
    }
}
