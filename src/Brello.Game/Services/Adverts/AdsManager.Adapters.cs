/*
 * Connects the adapters in the three configs to the manager. UpdateAdsMediation comes first: it
 * drops the inactive adapters, starts the selected ones and hands over the On methods as
 * callbacks. From then on the adapters call back as adverts load, show, fail and close, and these
 * handlers keep the failure counts, raise the public events and ask for the next advert. A failure
 * sets the shared loading cooldown, and OnUpdate sends the new request when that runs out.
 */
namespace Brello.Game.Services.Adverts;

// Setting the adapters up, keeping them loaded, and what they call back.
public sealed partial class AdsManager
{
    public event Action? InterstitialLoaded;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialShowFailed;
    public event Action? RewardedVideoLoaded;
    public event Action? RewardedVideoLoadFailed;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoClosed;

    public AdsMediationController GetSelectedInterstitialMediation() => m_InterstitialAdsConfig.GetAdsMediation();

    public AdsMediationController GetSelectedRewardVideosMediation() => m_RewardVideoAdsConfig.GetAdsMediation();

    public AdsMediationController GetSelectedBannerAdsMediation() => m_BannerAdsConfig.GetAdsMediation();

    /// <summary>Runs once, when the mediation service is initialised.</summary>
    public void UpdateAdsMediation()
    {
        // Filtering has to come before any selection, because GetAdsMediation indexes straight
        // into the list and would otherwise pick an inactive adapter, or an index that the filter
        // has since moved.
        m_InterstitialAdsConfig.Init();
        m_RewardVideoAdsConfig.Init();
        m_BannerAdsConfig.Init();

        // One adapter can be selected for both kinds, and the IsInited check then keeps it from
        // being started twice.
        foreach (var adapter in (AdsMediationController[])[GetSelectedInterstitialMediation(), GetSelectedRewardVideosMediation()])
        {
            if (!adapter.IsInited)
                adapter.Init();
        }

        // SetUp goes through the whole list and not just the selected adapter, so when
        // MarkReloadFail moves on, the next adapter already has its callbacks.
        SetUp(m_InterstitialAdsConfig, adapter => adapter.InitInterstitialAd(
            OnInterstitialAdClosed, OnInterstitialAdSuccessToLoad, OnInterstitialAdFailedToLoad,
            OnInterstitialAdShowSuccess, OnInterstitialAdShowFail));
        SetUp(m_RewardVideoAdsConfig,
            adapter => adapter.InitRewardVideoAd(OnRewardVideoClosed, OnRewardVideoLoadSuccess, OnRewardVideoLoadFail, OnRewardVideoStart));
    }

    public void SetupBannerAds() => SetUp(m_BannerAdsConfig, adapter => adapter.InitBannerAds());

    public void RequestRewardBasedVideo()
    {
        if (!IsRewardVideoLoaded())
            GetSelectedRewardVideosMediation().RequestRewardVideoAd();
    }

    public void RequestInterstitial()
    {
        if (IsInterstitialAdLoaded())
            Log.Info("Loaded");
        else
            GetSelectedInterstitialMediation().RequestInterstitialAd();
    }

    static void SetUp(AdsConfig config, Action<AdsMediationController> init)
    {
        if (config.isActive)
            config.adsMediations.ForEach(init);
    }

    void OnRewardVideoLoadSuccess()
    {
        // Clearing the count here means that only failures in a row add up. With maxReloadTime at
        // 3, two failures, a success and one more failure leave the count at 1 and the adapter
        // unchanged.
        m_RewardVideoAdsConfig.RefreshLoadAds();
        RewardedVideoLoaded?.Invoke();
        Analytics.TrackAdsReward_LoadSuccess(m_RewardedPlacement);
    }

    void OnRewardVideoLoadFail()
    {
        // Nothing is requested here. The retry comes when the cooldown ends, and goes to whichever
        // adapter is selected by then.
        ResetAdsLoadingCooldown();
        m_RewardVideoAdsConfig.MarkReloadFail();
        RewardedVideoLoadFailed?.Invoke();
    }

    void OnRewardVideoStart()
    {
        RewardedVideoStarted?.Invoke();
        // Locks the app open advert, so that coming back from this video doesn't bring up another
        // advert.
        EventManager.TriggerEvent(ServiceEvents.DeactiveAOA);
        Analytics.TrackAdsReward_StartShow(m_RewardedPlacement);
    }

    void OnRewardVideoEarnSuccess()
    {
        m_RewardedVideoEarnSuccessCallback?.Invoke();
        // Counts towards the interstitial that replaces a rewarded advert.
        m_RewardInterruptCountTime++;
        Analytics.TrackAdsReward_ShowCompleted(m_RewardedPlacement);
    }

    // A failed display uses the advert up, and no close follows that would ask for the next.
    void OnRewardVideoShowFail()
    {
        ResetAdsLoadingCooldown();
        m_RewardedVideoShowFailCallback?.Invoke();
        Analytics.TrackAdsReward_ShowFail();
    }

    void OnRewardVideoClosed()
    {
        // Restarts the wait, so that an interstitial held to the capping time doesn't follow
        // straight after a video.
        ResetAdsInterstitialCappingTime();
        RequestRewardBasedVideo();
        RewardedVideoClosed?.Invoke();
    }

    void OnInterstitialAdSuccessToLoad()
    {
        m_InterstitialAdsConfig.RefreshLoadAds();
        InterstitialLoaded?.Invoke();
        Analytics.TrackAdsInterstitial_LoadedSuccess();
    }

    void OnInterstitialAdFailedToLoad()
    {
        ResetAdsLoadingCooldown();
        InterstitialLoadFailed?.Invoke();
    }

    // The adapter has reported the display already.
    void OnInterstitialAdShowSuccess()
    {
        m_InterstitialAdShowSuccessCallback?.Invoke();
        EventManager.TriggerEvent(ServiceEvents.DeactiveAOA);
    }

    void OnInterstitialAdShowFail()
    {
        ResetAdsLoadingCooldown();
        m_InterstitialAdsConfig.MarkReloadFail();
        InterstitialShowFailed?.Invoke();
        Analytics.TrackAdsInterstitial_ShowFail();
    }

    void OnInterstitialAdClosed()
    {
        RequestInterstitial();
        ResetAdsInterstitialCappingTime();
        m_InterstitialAdCloseCallback?.Invoke();
    }
}
