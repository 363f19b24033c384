/*
 * Shows one offer with its price and runs a stored action if the player agrees. LoadConfirm fills
 * the dialog and keeps the action, CheckAbleToBuy works out the price and whether the button can
 * be pressed, and OnConfirm runs the action before closing. The panel itself takes no payment;
 * that is left to the action.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>Asks before an offer is bought with the game's own currencies.</summary>
public sealed class PanelConfirm : UIPanel
{
    public required Text offerTitle, value;
    public required Image icon;
    public required BuyButton price;
    public required PayIcons payIcons;
    public required Button cancelBtn, bgBtn;

    Action? confirmBuy;

    public void LoadConfirm(OfferData offerData, Action action)
    {
        confirmBuy = action;
        offerTitle.Value = offerData.title;
        icon.Sprite = offerData.Picture;
        value.Value = offerData.offerID == OfferID.H4Revenue
            ? $"{Checkout.FourHourRevenue}{ConstantValue.STR_4HPROFIT}"
            : offerData.description;
        CheckAbleToBuy(offerData);
    }

    public void CheckAbleToBuy(OfferData offer)
    {
        var wallet = Checkout.Wallet;
        bool inStock = wallet.IsHasSuitcase(offer.offerID);
        // The first match wins, so the order counts: a noble suitcase in stock shows how many are
        // left instead of its 80 gems, while a peasant one is caught earlier and shows free or
        // watch.
        var (payIcon, cost, buyAble) = offer switch
        {
            { IsAdoption: true } => (payIcons.gPointIcon, wallet.freeGacha ? ConstantValue.STR_FREE : offer.GemPrice, Checkout.CanAdopt),
            { offerID: OfferID.PeasantSuitcase } when wallet.pSuitcaseFree => (null, ConstantValue.STR_FREE, inStock),
            { offerID: OfferID.PeasantSuitcase } => (payIcons.adsIc, ConstantValue.STR_WATCH, inStock),
            _ when inStock => (payIcons.KeyOf(offer.offerID), $"{wallet.GetSuitcaseRemain(offer.offerID)}", true),
            _ => ((Sprite?)payIcons.gemIc, offer.GemPrice, offer.offerType == OfferType.GemBuy && offer.HasGems),
        };
        // Show makes the button pressable by default, so SetAbleToBuy has to follow it.
        price.Show(payIcon, cost);
        SetAbleToBuy(buyAble);
    }

    public void SetAbleToBuy(bool buyAble) => price.Button.Interactable = buyAble;

    public void OnConfirm()
    {
        // Must come before ClosePanel, which clears the action.
        confirmBuy?.Invoke();
        ClosePanel();
    }

    public void ClosePanel()
    {
        confirmBuy = null;
        CloseByButton(UIManager.instance.ClosePanelConfirm);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelConfirm;
        base.OnCreate();
        price.Button.Clicked += OnConfirm;
        cancelBtn.Clicked += ClosePanel;
        bgBtn.Clicked += ClosePanel;
    }
}
