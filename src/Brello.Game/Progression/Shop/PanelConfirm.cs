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
        if (offer.IsAdoption)
            price.Show(payIcons.gPointIcon, wallet.freeGacha ? ConstantValue.STR_FREE : offer.GemPrice, Checkout.CanAdopt);
        else if (offer.offerID == OfferID.PeasantSuitcase && wallet.pSuitcaseFree)
            price.Show(null, ConstantValue.STR_FREE, wallet.IsHasSuitcase(offer.offerID));
        else if (offer.offerID == OfferID.PeasantSuitcase)
            price.Show(payIcons.adsIc, ConstantValue.STR_WATCH, wallet.IsHasSuitcase(offer.offerID));
        else if (wallet.IsHasSuitcase(offer.offerID))
            price.Show(payIcons.KeyOf(offer.offerID), $"{wallet.GetSuitcaseRemain(offer.offerID)}");
        else
            price.Show(payIcons.gemIc, offer.GemPrice, offer.offerType == OfferType.GemBuy && offer.HasGems);
    }

    public void OnConfirm()
    {
        var buy = confirmBuy;
        ClosePanel();
        buy?.Invoke();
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
