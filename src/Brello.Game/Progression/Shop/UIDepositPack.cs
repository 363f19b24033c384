namespace Brello.Game.Progression.Shop;

/// <summary>The gem piggy bank, which upgrades fill and which can be emptied for real money once it holds enough.</summary>
public sealed class UIDepositPack : Component
{
    public required Button buyOfferBtn;
    public required Text titleTxt, priceTxt, wdValueTxt, maxValueTxt, currentValueTxt;
    public required Slider slider;

    /// <summary>The threshold's marker, a child of the slider.</summary>
    public required RectNode wdValue;

    public float wdAmount, maxAmount;

    OfferData? offer;

    public void Init(OfferData offerData)
    {
        // The offer comes with the threshold and the capacity as its lines, and loses them here, so they can be read only once.
        if (offer != offerData)
        {
            (wdAmount, maxAmount) = (offerData.itemRewards[0].amount, offerData.itemRewards[1].amount);
            LoadOffer(offerData);
        }

        titleTxt.Value = offerData.description;
        priceTxt.Value = offerData.DollarPrice;
        (wdValueTxt.Value, maxValueTxt.Value) = ($"{wdAmount}", $"{maxAmount}");
        SetWithDrawPos();
        Reload();
    }

    /// <summary>From here on, buying the offer empties the bank.</summary>
    public void LoadOffer(OfferData offerData)
    {
        offer = offerData;
        offer.itemRewards = [new ItemReward(OfferID.DepositPack, 1)];
    }

    public void Reload()
    {
        int gems = Checkout.Wallet.depositGems;
        currentValueTxt.Value = $"{gems}";
        slider.Value = offer != null ? gems / maxAmount : 0;
        buyOfferBtn.SetActive(offer != null && gems >= wdAmount);
    }

    public void SetWithDrawPos() =>
        wdValue.AnchoredPosition = wdValue.AnchoredPosition with { X = (wdAmount / maxAmount - 0.5f) * slider.Rect.Size.X };

    public void BuyOffer()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        offer?.PayDollars(BuySuccess);
    }

    public void BuySuccess()
    {
        Checkout.FlyValue(this, PanelShop.Current.GetResoursePoint(ValueType.Gems), ValueType.Gems, $"{Checkout.Wallet.depositBackUp}");
        PanelShop.Refresh();
    }

    protected override void OnCreate() => buyOfferBtn.Clicked += BuyOffer;
}
