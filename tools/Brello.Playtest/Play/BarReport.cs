namespace Brello.Playtest.Play;

/// <summary>How the time in one bar went.</summary>
public sealed class BarReport
{
    const int StuckAfterMinutes = 20;

    int purchases;
    double waited, sincePurchase;
    readonly BoxWaits boxWaits = new();

    public required int Level { get; init; }
    public double Seconds { get; private set; }

    /// <summary>The longest stretch in the running bar in which nothing was bought and the money reached for nothing.</summary>
    public double LongestWait { get; private set; }

    /// <summary>The longest time that guests waited on an unopened box that nothing pointed at.</summary>
    public double LongestBoxWait => boxWaits.Longest;

    /// <summary>The time with no cat food, once the player has been taught to buy it.</summary>
    public double HungrySeconds { get; private set; }

    /// <summary>Plays the current bar until its menu is complete or, with <paramref name="moveOn"/>, until the next bar is chosen.</summary>
    /// <exception cref="TimeoutException">The player is stuck.</exception>
    public static BarReport Play(GameDriver game, Boss boss, bool moveOn)
    {
        var player = game.Player;
        var report = new BarReport { Level = player.currentLevel };
        do
        {
            double before = game.SecondsPlayed;
            boss.Act();
            report.Count(player, game.SecondsPlayed - before, boss.IsMindingTheBar);
            report.boxWaits.Count(game, game.SecondsPlayed - before);
        }
        while (moveOn ? player.currentLevel == report.Level : !(boss.IsMindingTheBar && player.GetDataFoodSave().IsFullUpgrade()));
        return report;
    }

    void Count(PlayerData player, double seconds, bool mindingTheBar)
    {
        Seconds += seconds;
        if ((sincePurchase += seconds) > StuckAfterMinutes * 60)
            throw new TimeoutException($"Nothing was bought for {StuckAfterMinutes} minutes.");
        if (player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood) && player.homeSave.homeFood.IsEmpty())
            HungrySeconds += seconds;
        if (!mindingTheBar)
            return;

        LongestWait = Math.Max(LongestWait, waited += seconds);
        int bought = player.GetDataFoodSave().GetTotalLevelUpgraded() + player.GetUpgradeSave().upgradeIDs.Count;
        if (bought != purchases)
            (purchases, waited, sincePurchase) = (bought, 0, 0);
        else if (Purchase.OnOffer().Any(offer => offer.IsAffordable))
            waited = 0;
    }
}
