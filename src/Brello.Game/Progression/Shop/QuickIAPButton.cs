namespace Brello.Game.Progression.Shop;

/// <summary>A shortcut on the bar HUD to a pack that has not been bought yet.</summary>
public sealed class QuickIAPButton : Component
{
    const int FirstLevel = 3;

    public required OfferID offerId;
    public required Button btn;

    public void Check() => Node.SetActive(!Checkout.Wallet.CheckBoughtPack(offerId) && ProfileManager.Player.GetCurrentLevel() >= FirstLevel);

    public void IAPOnClick() => UIManager.instance.ShowPanelPopupIAP(offerId);

    protected override void OnCreate() => btn.Clicked += IAPOnClick;
}
