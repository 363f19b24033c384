namespace Brello.Game.CatHouse.Records;

/// <summary>Paying in the currency of the house.</summary>
static class BuildPoints
{
    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public static bool Cover(int price) => Wallet.IsEnoughBuildPoint(price);

    /// <summary>Takes the price and reports it under a subject, or answers false and takes nothing.</summary>
    public static bool Spend(int price, string subject)
    {
        if (!Cover(price))
            return false;
        Wallet.ConsumeBuildPoint(price);
        PelkoAnalyticsManager.Instance.TrackConsumeBPoint(subject, price);
        return true;
    }
}
