/*
 * Draws one offer card and carries its purchase through. Init stores the offer, and LoadValue
 * redraws the card from the wallet, either with a dollar price or in one of the gem and suitcase
 * states. A click enters BuyOffer, which hands ConfirmBuy to the payment or the confirmation as
 * its callback; ConfirmBuy then picks the handling by offer and refreshes the shop if it is open.
 * Between those redraws, OnUpdate keeps a free suitcase's countdown current.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>One card of the shop's grids, and the rule of buying for each way to pay.</summary>
public sealed class UIShopOffer : Component
{
    public required OfferData offer;
    public required BuyButton price;
    public required PayIcons payIcons;
    public required Text titleTxt, desTxt;
    public required Image icon, buyBtnImg;
    public required Sprite gemBuySpr, iapSpr, adsSpr;
    public required Node notifyObj;

    /// <summary>The second of the free suitcase's wait that the price shows; negative when it shows none.</summary>
    int waitShown = -1;

    static GlobalResourceSave Wallet => Checkout.Wallet;

    bool IsLocked => IsSuitCase() && Wallet.reachedLevel <= 0;

    public void Init(OfferData offerData)
    {
        offer = offerData;
        titleTxt.Value = offer.title;
        icon.Sprite = offer.Picture;
        LoadValue();
    }

    /// <summary>
    /// Runs again on each refresh, so it clears the notification first; only SetGemPrice turns it
    /// back on, for a suitcase that is ready to open.
    /// </summary>
    public void LoadValue()
    {
        notifyObj.SetActive(false);
        if (offer.offerType == OfferType.IAP)
            SetIAPPrice();
        else
            SetGemPrice();

        desTxt.Value = offer.offerID == OfferID.H4Revenue ? Checkout.FourHourRevenue : offer.description;
        if (offer.offerID is OfferID.NobleSuitcase or OfferID.RoyalSuitcase)
            Node.SetActive(ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyFirstPack));
    }

    /// <summary>
    /// Relies on the order of the enum: any OfferID up to RoyalSuitcase counts as a suitcase, so a
    /// value inserted before it would gain the suitcase lock and stock check.
    /// </summary>
    public bool IsSuitCase() => offer.offerID <= OfferID.RoyalSuitcase;

    public void BuyOffer()
    {
        if (IsLocked)
            return;

        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        if (offer.offerType == OfferType.IAP)
            offer.PayDollars(ConfirmBuy);
        else
            Checkout.Confirm(offer, ConfirmBuy);
    }

    /// <summary>The purchase itself. A real-money offer has been granted by now.</summary>
    public void ConfirmBuy()
    {
        switch (offer.offerID)
        {
            // Must stay the first case: it matches on the payment type whatever the ID, so an
            // offer already paid in dollars cannot fall through to BuyWithGems and be charged
            // again.
            case var _ when offer.offerType == OfferType.IAP:
                ShowCurrencyBought();
                break;
            case OfferID.PeasantSuitcase:
                OpenFreeSuitcase();
                break;
            case OfferID.NobleSuitcase or OfferID.RoyalSuitcase:
                offer.OpenPaidSuitcase();
                break;
            default:
                BuyWithGems();
                break;
        }
        PanelShop.Refresh();
    }

    public void UnlockSuitcase() => ProfileManager.Player.outfitSave.OpenBox(offer.offerID);

    protected override void OnCreate() => price.Button.Clicked += BuyOffer;

    protected override void OnUpdate()
    {
        // Compares whole seconds: a wait falling from 12.9 to 12.1 redraws nothing, while 11.9
        // does. When the wait runs out WaitSeconds gives -1, which forces one last redraw; that
        // stores -1 and ends the polling.
        if (waitShown >= 0 && waitShown != WaitSeconds())
            LoadValue();
    }

    static int WaitSeconds() => Wallet.pSuitcaseCoolDown > 0 ? (int)Wallet.pSuitcaseCoolDown : -1;

    void SetIAPPrice()
    {
        buyBtnImg.Sprite = iapSpr;
        price.Show(null, offer.DollarPrice);
    }

    void SetGemPrice()
    {
        bool free = offer.offerID == OfferID.PeasantSuitcase;
        // The first one, and every one for a player without adverts, is given without an advert.
        bool advert = free && Wallet.buyOnTutorial && !Wallet.removeAds;
        buyBtnImg.Sprite = advert ? adsSpr : gemBuySpr;
        // Stays -1 on a locked card, whose price shows a lock and no countdown, so OnUpdate leaves
        // it alone.
        waitShown = free && !IsLocked ? WaitSeconds() : -1;
        if (IsLocked)
        {
            price.Show(payIcons.lockIc, "", payable: false);
        }
        else if (IsSuitCase() && Wallet.IsHasSuitcase(offer.offerID))
        {
            notifyObj.SetActive(true);
            if (free)
                price.Show(advert ? payIcons.adsIc : null, !advert || Wallet.pSuitcaseFree ? ConstantValue.STR_FREE : ConstantValue.STR_WATCH);
            else
                price.Show(payIcons.KeyOf(offer.offerID), $"{Wallet.GetSuitcaseRemain(offer.offerID)}{ConstantValue.STR_TAKEONE}");
        }
        else if (free)
        {
            price.Show(payIcons.adsIc, TimeUtil.TimeToString(Wallet.pSuitcaseCoolDown, TimeFommat.Keyword), payable: false);
        }
        else
        {
            price.Show(payIcons.gemIc, offer.GemPrice, offer.HasGems);
        }
    }

    void OpenFreeSuitcase()
    {
        // Until buyOnTutorial is set, the suitcase opens with no advert and no stock check.
        // Afterwards one must be waiting, so a click during the countdown opens nothing.
        if (!Wallet.buyOnTutorial)
        {
            Wallet.BoughtTutorial();
            UnlockSuitcase();
        }
        else if (Wallet.IsHasSuitcase(OfferID.PeasantSuitcase))
        {
            AdsManager.WatchOrSkip(WatchVideoRewardType.FreeSuitcase, UnlockSuitcase);
        }
    }

    void BuyWithGems()
    {
        // These two skip the report made on payment because ShowCurrencyBought tracks them with
        // the amount bought.
        bool currency = offer.offerID is OfferID.GoldFish or OfferID.BuildPoint;
        if (!offer.PayGems(report: !currency))
            return;

        GameManager.ClaimItemReward(offer.itemRewards);
        if (currency)
            ShowCurrencyBought();
        else if (offer.offerID == OfferID.H4Revenue)
            Checkout.FlyValue(this, UIManager.instance.panelTotal.poinMoneyAdd.Position, ValueType.Coin, Checkout.FourHourRevenue);
        else if (offer.offerID is OfferID.X2Revenue or OfferID.X5Revenue)
            UIManager.instance.ShowPanelReward(offer.itemRewards, offer.itemEquips);
    }

    void ShowCurrencyBought()
    {
        var analytics = PelkoAnalyticsManager.Instance;
        (ValueType Currency, Action<string, int> Report) bought = offer.offerID switch
        {
            OfferID.GoldFish => (ValueType.GoldFish, analytics.TrackCollectFishs),
            OfferID.BuildPoint => (ValueType.BuildPoint, analytics.TrackCollectBPoint),
            _ => (ValueType.Gems, analytics.TrackCollectGems),
        };
        // Reads only the first reward line and drops any fraction, so a currency offer must list
        // its currency first.
        int amount = (int)offer.itemRewards[0].amount;
        Checkout.FlyValue(this, PanelShop.Current.GetResoursePoint(bought.Currency), bought.Currency, $"{amount}");
        bought.Report("Buy", amount);
    }
}
