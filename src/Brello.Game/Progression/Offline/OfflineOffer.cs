namespace Brello.Game.Progression.Offline;

/// <summary>What a bar earned while the player was away.</summary>
public sealed record OfflineOffer(BigNumber Money, int BuildPoints)
{
    const int ShortStayPoints = 10;

    /// <param name="seconds">The time away, already capped.</param>
    /// <param name="revenueFactor">The permanent bonus; at 1 or below there is none.</param>
    public static OfflineOffer For(float seconds, BigNumber income, float serveTime, float revenueFactor, int customers)
    {
        var money = new BigNumber(income).Multiply(seconds * 2).Divide(serveTime * 3);
        if (revenueFactor > 1)
            money.Multiply(revenueFactor);

        int hourly = (int)(seconds / 3600 * customers);
        return new OfflineOffer(money, hourly > ShortStayPoints ? hourly : Math.Min((int)(seconds / 60), ShortStayPoints));
    }
}
