/*
 * Serves two kinds of wide card, told apart by the offer: an adoption is confirmed and then draws
 * a cat, while anything else is paid in dollars. Init draws the card, and OnUpdate keeps an
 * adoption's button and mark in step with the wallet.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>A card as wide as the shop: the cat adoption, or a real-money offer that is sold once.</summary>
public sealed class UISpecialOffer2 : Component
{
    public required Button buyOfferBtn;
    public required Text titleTxt, priceTxt;
    public Node? notifyObj;
    public OfferData? offer;

    /// <summary>Returns whether the card shows.</summary>
    public bool Init(OfferData offerData)
    {
        offer = offerData;
        bool dollars = offer.offerType == OfferType.IAP;
        titleTxt.Value = offer.title;
        priceTxt.Value = dollars ? offer.DollarPrice : offer.IsAdoption && Checkout.Wallet.freeGacha ? ConstantValue.STR_FREE : $"{offer.price}";
        notifyObj?.SetActive(false);
        FollowGoldFish();
        // Only a dollar offer hides once bought; an adoption can be repeated, so its card stays.
        Node.SetActive(!dollars || !Checkout.Wallet.CheckBoughtPack(offer.offerID));
        return Node.ActiveSelf;
    }

    public void BuyOffer()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        if (offer is { IsAdoption: true })
            Checkout.Confirm(offer, BuySuccess);
        else
            offer?.PayDollars(BuySuccess);
    }

    public void BuySuccess()
    {
        // CanAdopt is tested again after the confirmation, and GachaSkin runs only if it still
        // holds.
        if (offer is { IsAdoption: true } && Checkout.CanAdopt)
            UIManager.instance.ShowPanelGacha([ProfileManager.Player.skinSave.GachaSkin()]);
        PanelShop.Refresh();
    }

    protected override void OnCreate() => buyOfferBtn.Clicked += BuyOffer;

    protected override void OnUpdate() => FollowGoldFish();

    void FollowGoldFish()
    {
        if (offer is not { IsAdoption: true })
            return;

        buyOfferBtn.Interactable = Checkout.CanAdopt;
        notifyObj?.SetActive(Checkout.CanAdopt && !Checkout.Wallet.freeGacha);
    }
}
