/*
 * Turns the steps of showing an advert into analytics events and passes most of them on to the
 * attribution service. The second call runs only when Send or SendIfGiven returned true, so a test
 * build or an empty placement reaches neither service. Revenue takes another path:
 * TrackAdImpression logs the impression at once, then on the next frame adds it to a count per
 * format in the preference store. Only certain counts lead to a further report.
 */
namespace Brello.Game.Services.Analytics;

// The advert funnel and advert revenue.
public sealed partial class PelkoAnalyticsManager
{
    const string key_ad_rewarded_count = "ad_rewarded_count";
    const string key_ad_rewarded_revenue = "ad_rewarded_revenue";
    const string key_ad_inters_count = "ad_inters_count";
    const string key_ad_inters_revenue = "ad_inters_revenue";
    const string ad_rewarded_show_count = "ad_rewarded_show_count_";
    const string ad_inters_show_count = "ad_inters_show_count_";

    static PelkoAppsflyerManager Attribution => PelkoAppsflyerManager.Instance;

    public void TrackFirstAds(string adsName) =>
        Send("first_ads", AsText("placement", adsName), AsText("duration", ProfileManager.Player.globalResourceSave.GetFirstAdsTime()));

    public void TrackAdsReward_ClickOnButton(string placement)
    {
        if (SendIfGiven("ads_reward_click", "placement", placement))
            Attribution.TrackRewarded_ClickShowButton();
    }

    public void TrackAdsReward_StartShow(string placement)
    {
        if (SendIfGiven("ads_reward_show", "placement", placement))
            Attribution.TrackRewarded_Displayed();
    }

    public void TrackAdsReward_LoadSuccess(string placement)
    {
        if (SendIfGiven("ads_reward_loadsuccess", "placement", placement))
            Attribution.TrackRewarded_LoadedSuccess();
    }

    public void TrackAdsReward_ShowCompleted(string placement) => SendIfGiven("ads_reward_complete", "placement", placement);

    public void TrackAdsReward_ShowFail() => Send("ads_reward_fail");

    public void TrackAdsInterstitial_ClickOnButton()
    {
        if (Send("ad_inter_click"))
            Attribution.TrackInterstitial_ClickShowButton();
    }

    public void TrackAdsInterstitial_LoadedSuccess()
    {
        if (Send("ad_inter_show"))
            Attribution.TrackInterstitial_LoadedSuccess();
    }

    public void TrackAdsInterstitial_ShowSuccess()
    {
        if (Send("ad_inter_complete"))
            Attribution.TrackInterstitial_Displayed();
    }

    public void TrackAdsInterstitial_ShowFail() => Send("ad_inter_fail");

    /// <summary>Reports a paid impression, in every build and whether or not the gateway is ready.</summary>
    public void TrackAdRevenue(ImpressionData impression)
    {
        // The revenue uses the constructor for numbers, so it arrives as a double, while the other
        // parameters are text.
        EventParameter[] parameters =
        [
            new("ad_platform", impression.ad_platform), new("ad_source", impression.ad_source), new("ad_unit_name", impression.ad_unit_name),
            new("ad_format", impression.ad_format), new("value", impression.ad_revenue), new("currency", "USD"),
        ];
        // LogEventNow does not wait for the gateway, and skipping Send leaves out the test-build
        // check.
        PelkoFirebaseManager.Instance.LogEventNow("ad_impression", parameters);
        PelkoFirebaseManager.Instance.LogEventNow("ad_impression_pelko", parameters);
    }

    /// <summary>Reports a paid impression and counts it in the store.</summary>
    public void TrackAdImpression(ImpressionData impressionData)
    {
        TrackAdRevenue(impressionData);
        EventManager.AddEventNextFrame(() => TrackLocalAdImpression(impressionData.ad_format, impressionData));
    }

    /// <summary>
    /// The format must match exactly, case included. An impression of another format is not counted
    /// here, although TrackAdRevenue has already reported it.
    /// </summary>
    public void TrackLocalAdImpression(string adFormat, ImpressionData impressionData)
    {
        if (adFormat == "REWARDED")
            Count(key_ad_rewarded_count, key_ad_rewarded_revenue, ad_rewarded_show_count, "revenue_reward", Attribution.TrackRewarded_ShowCount);
        else if (adFormat == "INTER")
            Count(key_ad_inters_count, key_ad_inters_revenue, ad_inters_show_count, "revenue_inters", Attribution.TrackInterstitial_ShowCount);

        void Count(string countKey, string revenueKey, string eventPrefix, string revenueParameter, Action<int> reportCount)
        {
            var store = Preferences.Current;
            int count = store.GetInt(countKey) + 1;
            // Stored before the early return, so that impressions between two milestones count as
            // well.
            store.SetInt(countKey, count);
            // A stored 24 becomes 25 and goes on to report "ad_rewarded_show_count_25"; 26 stops
            // here. Above 100 nothing matches any more.
            if (count is not (25 or 50 or 75 or 100))
                return;

            float sum = store.GetFloat(revenueKey) + (float)impressionData.ad_revenue;
            store.SetFloat(revenueKey, sum);
            // Dropped when the gateway is not ready, whereas reportCount still sends. The count
            // has moved on by then, so a dropped milestone is not repeated.
            PelkoFirebaseManager.Instance.LogFirebaseEvent(eventPrefix + count, revenueParameter, sum);
            reportCount(count);
        }
    }
}
