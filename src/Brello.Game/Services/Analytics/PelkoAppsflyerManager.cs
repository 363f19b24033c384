/*
 * Sends events to the attribution service under names fixed here, and writes the outcomes of its
 * callbacks to the service's log. The events pass through SendEvent, which checks neither for a
 * test build nor for readiness, so that decision rests with the callers. Running totals go through
 * SendEveryFifth first, which thins them out.
 */
namespace Brello.Game.Services.Analytics;

/// <summary>The events of the install-attribution service.</summary>
public sealed class PelkoAppsflyerManager(IAttributionService service) : ServiceManager<PelkoAppsflyerManager>
{
    /// <summary>What is left of a price after the store's share and taxes.</summary>
    const decimal NetShare = 0.63m;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? pairs = null) => service.SendEvent(eventName, pairs);

    public void TrackRewarded_ClickShowButton() => SendEvent("af_rewarded_ad_eligible");

    public void TrackRewarded_LoadedSuccess() => SendEvent("af_rewarded_api_called");

    public void TrackRewarded_Displayed() => SendEvent("af_rewarded_ad_completed");

    public void TrackRewarded_ShowCount(int total) => SendEveryFifth("af_rewarded_show_count_", total);

    public void TrackInterstitial_ClickShowButton() => SendEvent("af_inter_ad_eligible");

    public void TrackInterstitial_LoadedSuccess() => SendEvent("af_inter_api_called");

    public void TrackInterstitial_Displayed() => SendEvent("af_inter_ad_completed");

    public void TrackInterstitial_ShowCount(int total) => SendEveryFifth("af_inters_show_count_", total);

    /// <summary>
    /// Reports the net amount, not the price paid: a cost of 10 is multiplied by 0.63 to give 6.3.
    /// </summary>
    public void TrackAppflyerPurchase(decimal cost, string currency) => SendEvent("af_purchase", new Dictionary<string, string>
    {
        ["af_revenue"] = $"{cost * NetShare}",
        ["af_currency"] = currency,
        ["af_quantity"] = "1",
    });

    /// <summary>
    /// The method's own name becomes the log source, so renaming one of these callbacks changes the
    /// log.
    /// </summary>
    public void onConversionDataFail(string error) => service.WriteLog(nameof(onConversionDataFail), error);

    public void onAppOpenAttribution(string attributionData) => service.WriteLog(nameof(onAppOpenAttribution), attributionData);

    public void onAppOpenAttributionFailure(string error) => service.WriteLog(nameof(onAppOpenAttributionFailure), error);

    void SendEveryFifth(string prefix, int total)
    {
        // Zero needs its own test because 0 % 5 is 0 as well. A total of 25 is sent with the
        // suffix "25", and 26 sends nothing.
        if (total != 0 && total % 5 == 0)
            SendEvent(prefix + total);
    }
}
