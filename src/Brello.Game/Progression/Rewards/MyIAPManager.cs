namespace Brello.Game.Progression.Rewards;

/// <summary>Where offers priced in dollars are taken. The game takes no money, so each is granted at once.</summary>
public static class MyIAPManager
{
    /// <summary>Grants the product and then runs <paramref name="onSuccess"/>. An unknown product does neither.</summary>
    public static void OnExecutePurchase(string? productID, Action? onSuccess = null)
    {
        if (ProfileManager.Config.shopDataConfig.GetOfferDataByProductID(productID) is not { } offer)
            return;

        GameManager.OnCollectRewardIAPPackage(offer);
        onSuccess?.Invoke();
    }
}
