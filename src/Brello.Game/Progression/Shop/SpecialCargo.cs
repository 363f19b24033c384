namespace Brello.Game.Progression.Shop;

/// <summary>A section of the shop with a carousel of packs and, below it, perhaps one wide card.</summary>
public sealed class SpecialCargo : Component
{
    const int Redraws = 20;

    public required Node packContainer;
    public required List<UISpecialOffer> uISpecialOffers;

    /// <summary>Absent in a section whose packs never move.</summary>
    public PackCarousel? carousel;
    public UISpecialOffer2? revenuePack;

    /// <summary>Shows one random pack in place of them all, and draws another after each purchase.</summary>
    public bool reloadPack;

    int indexToShow;

    static bool HasStarterPack => Checkout.Wallet.CheckBoughtPack(OfferID.Vip1Pack);

    public void InitOffer(List<OfferData> listOffer, OfferData? revenueData, bool newPack)
    {
        bool wideCardShows = revenueData != null && revenuePack?.Init(revenueData) == true;
        foreach (var (offer, card) in listOffer.Zip(uISpecialOffers))
        {
            card.Init(offer);
            if (!reloadPack)
                card.SetActive(offer.offerID != OfferID.Vip1Pack || !HasStarterPack);
        }

        if (newPack && reloadPack && listOffer.Count > 0)
            SetToShowPack();
        packContainer.SetActive(listOffer.Count > 0 && Checkout.Wallet.reachedLevel > 1);
        Node.SetActive(wideCardShows || packContainer.ActiveSelf);
        carousel?.Restart(uISpecialOffers.Count(card => card.Node.ActiveSelf));
    }

    /// <summary>Avoids the starter pack once it is bought, and until then the pack shown last.</summary>
    public void SetToShowPack()
    {
        int index = Draw();
        for (int left = Redraws; left > 0 && Unwanted(); left--)
            index = Draw();

        if (Unwanted())
        {
            Log.Info("LOOP");
            if (HasStarterPack)
                return;
        }

        indexToShow = index;
        foreach (var (position, card) in uISpecialOffers.Index())
            card.SetActive(position == index);

        int Draw() => Rng.Game.Range(0, uISpecialOffers.Count);

        bool Unwanted() => HasStarterPack ? uISpecialOffers[index].OfferID == OfferID.Vip1Pack : index == indexToShow;
    }
}
