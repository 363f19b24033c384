namespace Brello.Game.Progression.Shop;

/// <summary>The piggy bank's section of the shop. It shows from the second bar on, which is when the bank starts to fill.</summary>
public sealed class DepositCargo : Component
{
    public required UIDepositPack depositPack;

    public void InitOffer(OfferData revenueData) => depositPack.Init(revenueData);

    public void Reload()
    {
        Node.SetActive(Checkout.Wallet.reachedLevel > 1);
        depositPack.Reload();
    }
}
