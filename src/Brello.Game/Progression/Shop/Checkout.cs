namespace Brello.Game.Progression.Shop;

/// <summary>What the cards and dialogs of the shop share: how an offer looks, what it costs and how it is paid.</summary>
public static class Checkout
{
    public static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public static ShopDataConfig Catalogue => ProfileManager.Config.shopDataConfig;

    /// <summary>The cat lottery's first draw is free; later ones cost gold fish.</summary>
    public static bool CanAdopt => Wallet.freeGacha || Wallet.IsEnoughGachaPoint((int)Catalogue.gachaPack.price);

    public static string FourHourRevenue => ProfileManager.Player.GetDataFoodSave().GetFourHourRevenue().ToString();

    extension(OfferData offer)
    {
        /// <summary>It shares its id with the gold-fish packs, which hold more than one fish.</summary>
        public bool IsAdoption => offer is { offerID: OfferID.GoldFish, itemRewards: [{ amount: <= 1 }, ..] };

        public bool HasGems => Wallet.IsEnoughGem((int)offer.price);

        public string GemPrice => offer.price.ToString("n0");

        public string DollarPrice => $"{ConstantValue.STR_DEFCURRENCY}{offer.price}";

        /// <summary>Packs of one currency share a reward icon, so a picture named after the product comes first.</summary>
        public Sprite? Picture => (offer.productID is { } product ? Catalogue.GetSpriteByName(product) : null) ?? offer.itemRewards[0].icon;

        /// <summary>Spends the price in gems, if the player has it.</summary>
        public bool PayGems(bool report = true)
        {
            if (!offer.HasGems)
                return false;

            Wallet.ConsumeGem((int)offer.price);
            if (report)
                PelkoAnalyticsManager.Instance.TrackConsumeGems(offer.offerID.ToString(), (int)offer.price);
            return true;
        }

        /// <summary>Opens a noble or royal suitcase: a stored one if there is any, else one bought with gems.</summary>
        public void OpenPaidSuitcase()
        {
            if (Wallet.IsHasSuitcase(offer.offerID) || offer.PayGems())
                ProfileManager.Player.outfitSave.OpenBox(offer.offerID);
        }

        /// <summary>Takes a real-money offer, and does nothing for any other.</summary>
        public void PayDollars(Action success)
        {
            if (offer is { offerType: OfferType.IAP, productID: { } product })
                MyIAPManager.OnExecutePurchase(product, success);
        }
    }

    /// <summary>Asks before a purchase in the game's own currencies.</summary>
    public static void Confirm(OfferData offer, Action buy)
    {
        UIManager.instance.ShowPanelConfirm();
        UIManager.instance.GetPanel<PanelConfirm>(UIPanelType.PanelConfirm).LoadConfirm(offer, buy);
    }

    /// <summary>Sends a "+amount" label from a card to a counter.</summary>
    public static void FlyValue(IHasNode from, Vector3 to, ValueType currency, string amount) =>
        UIManager.instance.uiPooling.GetValueChangeEffect(from.Node.Position, true).DoMove(to, from.Node.Position, currency, amount, null, false);
}
