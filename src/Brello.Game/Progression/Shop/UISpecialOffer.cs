/*
 * Shows one dollar pack and sells it through the offer's payment, which calls BuySuccess back.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>A real-money pack in one of the shop's carousels.</summary>
public sealed class UISpecialOffer : Component
{
    public required PackFace face;
    public OfferData? offer;

    public OfferID? OfferID => offer?.offerID;

    public void Init(OfferData offerData) => face.Show(offer = offerData);

    public void BuyOffer()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        Log.Info("BuyOffer");
        offer?.PayDollars(BuySuccess);
    }

    /// <summary>
    /// Passes true, unlike an ordinary refresh, so that a section showing one random pack draws
    /// another.
    /// </summary>
    public void BuySuccess() => PanelShop.Current.ReloadValue(true);

    protected override void OnCreate() => face.buyBtn.Clicked += BuyOffer;
}
