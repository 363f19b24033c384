/*
 * Starts the service and turns its events into the callbacks held by the base class. OnStart leads
 * to Initialized, which has AdsManager call the Init methods, and these subscribe to the events
 * and request the first adverts. Most signals go through Forward, which logs them and runs the
 * matching callback. A reward takes its own path: the earned action is handed out by
 * TakeEarnedAction, either at the reward signal or at the close, depending on the platform.
 */
namespace Brello.Game.Services.Adverts;

/// <summary>The adapter of the mediation service: it forwards the service's signals to the facade and reports their revenue.</summary>
public sealed class MaxMediationController(IAdMediationService service, ServiceSettings settings) : AdsMediationController
{
    public override AdsMediationType GetAdsMediationType() => AdsMediationType.MAX;

    public override void InitInterstitialAd(Action closed, Action loaded, Action loadFailed, Action shown, Action showFailed)
    {
        // The callbacks must be stored before the request at the end, whose answer may need them.
        base.InitInterstitialAd(closed, loaded, loadFailed, shown, showFailed);
        // Subscribing is meant to happen once for an adapter. A second call would add the handlers
        // again, and each signal would be forwarded twice.
        var ads = service.Interstitial;
        ads.Loaded += OnInterstitialLoadedEvent;
        ads.LoadFailed += OnInterstitialLoadFailedEvent;
        ads.DisplayFailed += InterstitialFailedToDisplayEvent;
        ads.Hidden += OnInterstitialDismissedEvent;
        ads.RevenuePaid += OnAdRevenuePaidEvent;
        ads.Displayed += OnInterstitialAdShowSucceededEvent;
        // Just the first load starts here. AdsManager asks for later ones after a close or when
        // its cooldown ends.
        RequestInterstitialAd();
    }

    public override void RequestInterstitialAd() => service.Interstitial.Load(settings.InterstitialAdUnit);

    public override bool IsInterstitialLoaded() => service.Interstitial.IsReady(settings.InterstitialAdUnit);

    public override void ShowInterstitialAd(Action? intersShowSuccessCallback)
    {
        base.ShowInterstitialAd(intersShowSuccessCallback);
        service.Interstitial.Show(settings.InterstitialAdUnit);
    }

    public override void InitRewardVideoAd(Action videoClosed, Action videoLoadSuccess, Action videoLoadFailed, Action videoStart)
    {
        base.InitRewardVideoAd(videoClosed, videoLoadSuccess, videoLoadFailed, videoStart);
        var ads = service.Rewarded;
        ads.Displayed += Rewarded_OnAdStartedEvent;
        ads.DisplayFailed += Rewarded_OnAdShowFailedEvent;
        ads.Clicked += Rewarded_OnAdClickedEvent;
        ads.RewardReceived += Rewarded_OnAdRewardedEvent;
        ads.Hidden += Rewarded_OnAdClosedEvent;
        ads.Loaded += Rewarded_OnAdLoadedEvent;
        ads.LoadFailed += Rewarded_OnAdLoadedFailEvent;
        ads.RevenuePaid += OnAdRevenuePaidEvent;
        RequestRewardVideoAd();
    }

    public override void RequestRewardVideoAd() => service.Rewarded.Load(settings.RewardedAdUnit);

    public override bool IsRewardVideoLoaded() => service.Rewarded.IsReady(settings.RewardedAdUnit);

    public override void ShowRewardVideoAd(Action successCallback, Action failedCallback)
    {
        // Puts a fresh earned action in place, since TakeEarnedAction has emptied the field if the
        // last advert paid.
        base.ShowRewardVideoAd(successCallback, failedCallback);
        // Has to be cleared before Show. A flag left over from the last video would make closing
        // this one early pay the reward.
        IsWatchSuccess = false;
        service.Rewarded.Show(settings.RewardedAdUnit);
    }

    public override void InitBannerAds()
    {
        Log.Info("Creating the banner");
        // Attached before Create, so that the loaded signal, which shows the banner, isn't missed.
        service.Banner.Loaded += BannerAdLoadedEvent;
        service.Banner.RevenuePaid += OnAdRevenuePaidEvent;
        service.Banner.Create(settings.BannerAdUnit, Color.Black);
    }

    public override void ShowBannerAds() => service.Banner.Show(settings.BannerAdUnit);

    /// <summary>For a service that signals the end of a video in place of a reward.</summary>
    public void RewardedVideoAdEndedEvent()
    {
        Log.Info("Rewarded advert ended");
        // Sets just the flag. The reward is paid when the advert closes.
        IsWatchSuccess = true;
    }

    protected override void OnStart()
    {
        Log.Info("Starting the mediation service");
        // Subscribed before Initialize, in case the service signals during that call.
        // AdsManager.Instance is looked up when the signal comes and not in OnStart.
        service.Initialized += () => Forward("The mediation service is initialised", AdsManager.Instance.UpdateAdsMediation);
        service.Initialize(settings.MediationKey);
    }

    void BannerAdLoadedEvent() => Forward("Banner loaded", ShowBannerAds);

    void OnInterstitialLoadedEvent() => Forward("Interstitial loaded", m_InterstitialAdLoadSuccessCallback);

    void OnInterstitialLoadFailedEvent(AdError error) => Forward($"Interstitial failed to load: {error}", m_InterstitialAdLoadFailCallback);

    void InterstitialFailedToDisplayEvent(AdError error) => Forward($"Interstitial failed to display: {error}", m_InterstitialAdShowFailCallback);

    void OnInterstitialDismissedEvent() => Forward("Interstitial dismissed", m_InterstitialAdCloseCallback);

    void OnInterstitialAdShowSucceededEvent()
    {
        // Tracked here and not in a callback, so a display counts even when the caller gave no
        // action.
        PelkoAnalyticsManager.Instance.TrackAdsInterstitial_ShowSuccess();
        Forward("Interstitial displayed", m_InterstitialAdShowSuccessCallback);
    }

    void Rewarded_OnAdLoadedEvent() => Forward("Rewarded advert loaded", m_RewardedVideoLoadSuccessCallback);

    /// <summary>
    /// Leads to OnRewardVideoLoadFail in AdsManager, which counts the failure and starts the
    /// cooldown for a retry.
    /// </summary>
    void Rewarded_OnAdLoadedFailEvent(AdError error) => Forward($"Rewarded advert failed to load: {error}", m_RewardedVideoLoadFailedCallback);

    void Rewarded_OnAdStartedEvent() => Forward("Rewarded advert displayed", m_RewardedVideoShowStartCallback);

    void Rewarded_OnAdShowFailedEvent(AdError error) => Forward($"Rewarded advert failed to display: {error}", m_RewardedVideoShowFailCallback);

    static void Rewarded_OnAdClickedEvent() => Log.Info("Rewarded advert clicked");

    void Rewarded_OnAdRewardedEvent()
    {
        Log.Info("Rewarded advert earned its reward");
        IsWatchSuccess = true;
        // The order of the two tests matters. On Desktop the first one ends the method before the
        // action is taken, so it is still there for Rewarded_OnAdClosedEvent to pay. The other way
        // round it would be taken and lost. An empty action means that this advert has paid
        // already.
        if (service.Platform == AdPlatform.Desktop || TakeEarnedAction() is not { } earned)
            return;

        Log.Info("Watch video Success Callback!");
        // Android runs the action within the signal, and iOS in the next frame.
        if (service.Platform == AdPlatform.Android)
            earned();
        else
            EventManager.AddEventNextFrame(earned);
    }

    void Rewarded_OnAdClosedEvent()
    {
        // Pays on Desktop, where the reward signal sets just the flag. Elsewhere the action is
        // normally gone by now, and nothing is paid twice. If the close comes before the reward
        // signal, the flag is still false, and the action stays for Rewarded_OnAdRewardedEvent.
        if (IsWatchSuccess && TakeEarnedAction() is { } earned)
            EventManager.AddEventNextFrame(earned);
        // Runs in this frame, so the close is handled before a reward queued just above.
        Forward("Rewarded advert closed", m_RewardedVideoCloseCallback);
    }

    /// <summary>Releases the action as it hands it out, so that an advert pays at most once.</summary>
    Action? TakeEarnedAction()
    {
        var earned = m_RewardedVideoEarnSuccessCallback;
        // A repeated reward signal, or a close after one, finds null here until ShowRewardVideoAd
        // stores a new action.
        m_RewardedVideoEarnSuccessCallback = null;
        return earned;
    }

    /// <summary>
    /// Shared by the interstitial, the rewarded advert and the banner, which the Format of the
    /// payment tells apart.
    /// </summary>
    static void OnAdRevenuePaidEvent(AdRevenue paid) =>
        PelkoAnalyticsManager.Instance.TrackAdRevenue(new ImpressionData("AppLovin", paid.Network, paid.Unit, paid.Format, paid.Revenue));

    static void Forward(string what, Action? callback)
    {
        Log.Info(what);
        // A missing callback is allowed, and the signal is then just logged.
        callback?.Invoke();
    }
}
