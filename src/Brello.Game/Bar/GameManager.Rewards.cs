/*
 * Turns reward lines into changes of the player's records. ClaimItemReward and ClaimItemEquip walk
 * their lists, and Claim picks the record to change by item type. Claim and ClaimItemEquip leave
 * saving to their caller, while ClaimItemReward saves once after its last line.
 * OnCollectRewardIAPPackage runs the whole chain for a bought offer: note the purchase, grant,
 * show, save, refresh the quick offers.
 */
namespace Brello.Game.Bar;

// The one road by which rewards reach the player's records. It is static, because rewards are also taken where there is no bar.
public sealed partial class GameManager
{
    /// <summary>Grants every line and saves. With a <paramref name="pointStart"/>, currencies burst from there to their counters.</summary>
    public static void ClaimItemReward(IEnumerable<ItemReward> itemRewards, Vector3? pointStart = null)
    {
        foreach (var item in itemRewards)
            Claim(item, pointStart);
        ProfileManager.Player.SaveData();
    }

    public static void ClaimItemEquip(IEnumerable<ItemEquip>? itemEquips)
    {
        // A null list counts as an empty one, so an offer without outfits can be passed as it is.
        foreach (var item in itemEquips ?? [])
            ProfileManager.Player.outfitSave.AddOutfit(item.outfitType, item.itemId, item.rarity, showUI: false);
    }

    public static void Claim(ItemReward item, Vector3? pointStart = null)
    {
        var player = ProfileManager.Player;
        var wallet = player.globalResourceSave;
        // The cast cuts off any fraction; the timed boosts below work from the uncut amount
        // instead.
        int count = (int)item.amount;
        // A type without a case grants nothing and raises no error, so a new kind of reward needs
        // its own case here.
        switch (item.itemType)
        {
            case OfferID.PeasantSuitcase or OfferID.NobleSuitcase or OfferID.RoyalSuitcase:
                wallet.AddSuitcase(item.itemType, count);
                break;
            case OfferID.H4Revenue:
                // The payout is worked out from the current bar's menu; the amount on the reward
                // line plays no part.
                var revenue = player.GetDataFoodSave().GetFourHourRevenue();
                player.AddMoney(revenue);
                PelkoAnalyticsManager.Instance.TrackCollectMoney("4h_booster", revenue.ToString3());
                break;
            case OfferID.X2Revenue or OfferID.X5Revenue:
                player.boostSave.AddGemBuyBoost(item.itemType, item.amount * 60);
                break;
            case OfferID.NoAds:
                wallet.SetRemoveAds(true);
                break;
            case OfferID.AllRevenue:
                wallet.SetX2Revenue(true);
                break;
            case OfferID.DepositPack:
                wallet.CollectDeposit();
                break;
            case OfferID.Skin:
                player.skinSave.AddSkin(count);
                break;
            case OfferID.Gems:
                wallet.AddGem(count);
                Burst(ValueType.Gems);
                break;
            case OfferID.GoldFish:
                wallet.AddGachaPoint(count);
                Burst(ValueType.GoldFish);
                break;
            case OfferID.BuildPoint:
                wallet.AddBuildPoint(count);
                Burst(ValueType.BuildPoint);
                break;
        }

        void Burst(ValueType currency)
        {
            // Without a start point only the effect is left out; the currency has already been
            // added.
            if (pointStart is { } point)
                UIManager.instance.uiPooling.GetMoneyEffect(point, currency, setasLastSibling: true);
        }
    }

    /// <summary>Grants an offer that is priced in dollars.</summary>
    public static void OnCollectRewardIAPPackage(OfferData offer)
    {
        var wallet = ProfileManager.Player.globalResourceSave;
        wallet.PurchaseFirstIAP();
        // Gem packs are not recorded as bought, unlike every other offer.
        if (offer.offerID != OfferID.Gems)
            wallet.OnSaveBoughtIAPPackage(offer.offerID);
        ClaimItemReward(offer.itemRewards);
        ClaimItemEquip(offer.itemEquips);

        // The cards of these offers show a flying value instead.
        if (offer.offerID is not (OfferID.Gems or OfferID.AllRevenue or OfferID.DepositPack or OfferID.GoldFish or OfferID.BuildPoint))
            UIManager.instance.ShowPanelReward(offer.itemRewards, offer.itemEquips);
        // ClaimItemReward saved before the outfits were added, so this second save is what stores
        // them.
        ProfileManager.Player.SaveData();
        UIManager.instance.panelTotal.CheckQuickIAP();
    }
}
