namespace Brello.Playtest.Play;

/// <summary>How the time in one bar went.</summary>
public sealed class BarReport(int level)
{
    int purchases;
    double waited;

    public int Level => level;
    public double Seconds { get; private set; }

    /// <summary>The longest time in the running bar between two purchases. There was never longer than this with nothing to buy.</summary>
    public double LongestWait { get; private set; }

    /// <summary>The time with no cat food, after the first meal.</summary>
    public double HungrySeconds { get; private set; }

    /// <summary>All the time since the last purchase, wherever it was spent.</summary>
    public double SincePurchase { get; private set; }

    public void Count(PlayerData player, double seconds, bool mindingTheBar)
    {
        Seconds += seconds;
        SincePurchase += seconds;
        if (player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood) && player.homeSave.homeFood.IsEmpty())
            HungrySeconds += seconds;
        if (!mindingTheBar)
            return;

        LongestWait = Math.Max(LongestWait, waited += seconds);
        int bought = player.GetDataFoodSave().GetTotalLevelUpgraded() + player.GetUpgradeSave().upgradeIDs.Count;
        if (bought != purchases)
            (purchases, waited, SincePurchase) = (bought, 0, 0);
    }
}
