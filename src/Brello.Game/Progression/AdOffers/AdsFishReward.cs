/*
 * Slides in through Init and, when tapped, asks for confirmation, runs the advert and then pays
 * the fish out. The label and the payout use the same constant, so they agree.
 */
namespace Brello.Game.Progression.AdOffers;

/// <summary>The bubble that offers gold fish, a few times a day.</summary>
public sealed class AdsFishReward() : AdOfferBubble(onSceneTime: 30)
{
    public void Init() => SlideIn();

    protected override void OnCreate()
    {
        base.OnCreate();
        valueTxt.Value = ConstantValue.STR_ADD + ConstantValue.ADS_FISH_REWARD;
    }

    protected override void OpenDialog() => UIManager.instance.ShowPanelConfirmShowADS(OnConfirmWatchAds, AdsReward.Fish, null);

    static void OnConfirmWatchAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.FishRewardAds, GetReward);

    static void GetReward()
    {
        var wallet = ProfileManager.Player.globalResourceSave;
        // Records the view separately from the payment, which AddGachaPoint makes.
        wallet.WatchAdsRewardFish();
        wallet.AddGachaPoint(ConstantValue.ADS_FISH_REWARD);
        PelkoAnalyticsManager.Instance.TrackCollectFishs("Ads_Reward_Fish", ConstantValue.ADS_FISH_REWARD);
    }
}
