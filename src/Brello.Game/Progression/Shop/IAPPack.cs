/*
 * Looks its offer up by offerId to draw the card, and closes the pop-up only once the offer is
 * granted.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>One card of the quick-offer pop-up.</summary>
public sealed class IAPPack : Component
{
    public required OfferID offerId;
    public required PackFace face;

    OfferData? offer;

    public void BuyPack() => offer?.PayDollars(BuySuccess);

    public void BuySuccess()
    {
        var ui = UIManager.instance;
        ui.panelTotal.CheckQuickIAP();
        ui.ClosePanelPopupIAP();
    }

    protected override void OnCreate()
    {
        face.buyBtn.Clicked += BuyPack;
        // Without a matching offer the card is not filled and BuyPack does nothing.
        if ((offer = Checkout.Catalogue.GetOfferDataByOfferID(offerId)) != null)
            face.Show(offer);
    }
}
