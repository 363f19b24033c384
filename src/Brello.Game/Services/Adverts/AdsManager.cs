/*
 * Decides whether an advert may be shown now and passes the request to the selected adapter.
 * ShowRewardVideo stores the caller's actions, because the adapter reports back later, and may
 * turn the request into an interstitial. ShowInterstitial checks two timers that OnUpdate counts
 * down in seconds. A third timer, set by failures, makes OnUpdate ask for new adverts. The remote
 * configuration replaces the default times and switches when its event arrives.
 */
using System.Net.NetworkInformation;

namespace Brello.Game.Services.Adverts;

/// <summary>The one way to show an advert. It paces interstitials, keeps adverts loaded and reports the funnel.</summary>
[ScriptOrder(-99)]
public sealed partial class AdsManager : ServiceManager<AdsManager>
{
    /// <summary>
    /// Seconds between a failure and the next request.
    /// </summary>
    const double MaxLoadingCooldown = 5;
    const int FirstLevelWithInterstitials = 2;

    public required AdsConfig m_RewardVideoAdsConfig;
    public required AdsConfig m_InterstitialAdsConfig;
    public required AdsConfig m_BannerAdsConfig;

    /// <summary>
    /// Rewarded adverts and interstitials share this timer. It starts at zero, so OnUpdate requests
    /// nothing until a failure has set it, and a second failure with 2 seconds left puts it back to
    /// 5.
    /// </summary>
    double m_AdsLoadingCooldown;
    double m_InterstitialCappingAdsCooldown = 300;
    double m_MaxInterstitialCappingAdsTime = 300;
    double m_InterstitialFirstInstallCap;
    int m_RewardInterruptCountTime;
    int m_MaxRewardInterruptCount = 6;
    string m_RewardedPlacement = "";
    Action? m_InterstitialAdCloseCallback;
    Action? m_InterstitialAdShowSuccessCallback;
    Action? m_RewardedVideoEarnSuccessCallback;
    Action? m_RewardedVideoShowFailCallback;

    /// <summary>Rewarded requests succeed at once. It never holds in a published build.</summary>
    public bool IsCheatAds { get => field && ProfileManager.IsTestBuild; set; }

    /// <summary>After enough rewards, an interstitial takes the place of the next rewarded advert.</summary>
    public bool IsActiveInterruptReward { get; private set; } = true;

    public bool IsActiveBannerAds { get; private set; }

    static PelkoAnalyticsManager Analytics => PelkoAnalyticsManager.Instance;
    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    /// <summary>Grants at once to a player who has removed adverts, and after a rewarded advert to any other.</summary>
    public static void WatchOrSkip(WatchVideoRewardType placement, Action onReward, Action? onFail = null)
    {
        // Here the reward needs no advert, so the reward count and the tracking in ShowRewardVideo
        // are left alone.
        if (Wallet.removeAds)
            onReward();
        else
            Instance.ShowRewardVideo(placement.ToString(), onReward, onFail);
    }

    /// <summary>Runs the success action once if the reward is earned, and the failure action if the advert fails to display.</summary>
    public void ShowRewardVideo(string rewardedPlacement, Action? successCallback, Action? failedCallback = null)
    {
        // Stands before the cheat grant, so a granted request is also tracked as a first advert.
        if (!Wallet.firstAds)
        {
            Wallet.WatchFirstAds();
            Analytics.TrackFirstAds(rewardedPlacement);
        }

        if (IsCheatAds)
        {
            successCallback?.Invoke();
            return;
        }

        // The adapter's callbacks carry no placement, so the tracking in the later handlers reads
        // it from this field.
        m_RewardedPlacement = rewardedPlacement;
        m_RewardedVideoEarnSuccessCallback = successCallback;
        m_RewardedVideoShowFailCallback = failedCallback;

        // ShowInterstitial returns without running the success action when no advert is loaded or
        // the first install cap still runs. Both are therefore checked here, so that the request
        // falls through to a rewarded advert in those cases.
        if (IsActiveInterruptReward && IsReadyToShowRewardInterrupt() && IsInterstitialAdLoaded() && m_InterstitialFirstInstallCap <= 0)
        {
            // The combined action grants the reward when the interstitial is displayed and then
            // sets the count to zero. A null successCallback is fine, since adding to null leaves
            // just the reset. The capping time is skipped because the player asked for this
            // advert.
            ShowInterstitial(null, successCallback + ResetRewardInterruptCount, isTracking: false, isSkipCapping: true);
            return;
        }

        Analytics.TrackAdsReward_ClickOnButton(rewardedPlacement);
        // Without a loaded advert the player gets a notice, and neither callback runs.
        if (IsRewardVideoLoaded())
            GetSelectedRewardVideosMediation().ShowRewardVideoAd(OnRewardVideoEarnSuccess, OnRewardVideoShowFail);
        else
            UIManager.instance.ShowPanelNotify(NotifyType.FailAdsNotify, false);
    }

    public void ShowInterstitial(
        Action? closedCallback = null, Action? showSuccessCallback = null, bool isTracking = true, bool isSkipCapping = false)
    {
        // The first install cap holds in every case, while isSkipCapping lifts the capping time
        // alone. A request that is held back is not tracked.
        if (m_InterstitialFirstInstallCap > 0 || (!isSkipCapping && m_InterstitialCappingAdsCooldown > 0))
            return;

        m_InterstitialAdCloseCallback = closedCallback;
        if (isTracking)
            Analytics.TrackAdsInterstitial_ClickOnButton();
        if (!IsInterstitialAdLoaded())
        {
            Analytics.TrackAdsInterstitial_ShowFail();
            return;
        }

        Analytics.TrackAdsInterstitial_LoadedSuccess();
        m_InterstitialAdShowSuccessCallback = showSuccessCallback;
        GetSelectedInterstitialMediation().ShowInterstitialAd(showSuccessCallback);
    }

    public bool IsRewardVideoLoaded() => GetSelectedRewardVideosMediation().IsRewardVideoLoaded();

    public bool IsReadyToShowRewardVideo() => IsRewardVideoLoaded();

    public bool IsInterstitialAdLoaded() => GetSelectedInterstitialMediation().IsInterstitialLoaded();

    public bool IsReadyToShowInterstitial() => IsInterstitialAdLoaded() && m_InterstitialCappingAdsCooldown <= 0;

    /// <summary>
    /// With the default of 6, the sixth earned reward brings the count to 6, and the seventh
    /// request becomes an interstitial. That one doesn't raise the count, so six more rewards are
    /// needed for the next.
    /// </summary>
    public bool IsReadyToShowRewardInterrupt() => m_RewardInterruptCountTime >= m_MaxRewardInterruptCount;

    public bool IsGoodToShowBannerAds() => IsActiveBannerAds;

    public static bool HaveNetwork() => NetworkInterface.GetIsNetworkAvailable();

    public void ResetRewardInterruptCount() => m_RewardInterruptCountTime = 0;

    public void ResetAdsInterstitialCappingTime() => m_InterstitialCappingAdsCooldown = m_MaxInterstitialCappingAdsTime;

    public void ResetAdsLoadingCooldown() => m_AdsLoadingCooldown = MaxLoadingCooldown;

    /// <summary>Holds back every interstitial for this many seconds, even one in place of a rewarded advert.</summary>
    public void SetFirstInstallCap(double time) => m_InterstitialFirstInstallCap = time;

    public void ShowBannerAds()
    {
        Log.Info("Show Banner Ads");
        GetSelectedBannerAdsMediation().ShowBannerAds();
    }

    public void HideBannerAds()
    {
        Log.Info("Hide Banner Ads");
        GetSelectedBannerAdsMediation().HideBannerAds();
    }

    public void UpdateRemoteConfigs()
    {
        var remote = PelkoFirebaseManager.Instance;
        // The new time must be stored before the reset, which copies it into the running cooldown.
        m_MaxInterstitialCappingAdsTime = remote.GetConfigValue(Keys.key_remote_interstital_rate_time).DoubleValue;
        Log.Info($"=============== InterTimeCapping {m_MaxInterstitialCappingAdsTime}");
        ResetAdsInterstitialCappingTime();

        IsActiveInterruptReward = remote.GetConfigValue(Keys.key_remote_inter_reward_interspersed).BooleanValue;
        Log.Info($"=============== ActiveInterruptAds {IsActiveInterruptReward}");

        // The cast cuts off the fraction, so 4.9 becomes 4.
        m_MaxRewardInterruptCount = (int)remote.GetConfigValue(Keys.key_remote_inter_reward_interspersed_time).DoubleValue;
        Log.Info($"=============== InterruptAdsTime {m_MaxRewardInterruptCount}");

        IsActiveBannerAds = remote.GetConfigValue(Keys.key_remote_active_banner_ads).BooleanValue;
        // Creating the banner is enough to bring it up where the adapter shows it on loading, as
        // MaxMediationController does.
        if (IsActiveBannerAds)
            SetupBannerAds();
        Log.Info($"=============== ActiveBannerAds {IsActiveBannerAds}");
    }

    protected override void OnRegistered()
    {
        Log.Info("ADD Listner ADSMANAGER");
        EventManager.AddListener(ServiceEvents.UpdateRemoteConfigs, UpdateRemoteConfigs);
    }

    protected override void OnStart() => ResetAdsInterstitialCappingTime();

    protected override void OnUpdate()
    {
        // Below this level both timers stand still, so a capping time above zero keeps holding
        // back ordinary interstitials however long the player stays there.
        if (Wallet.reachedLevel >= FirstLevelWithInterstitials)
        {
            CountDown(ref m_InterstitialFirstInstallCap);
            CountDown(ref m_InterstitialCappingAdsCooldown);
        }

        // CountDown is true for a single frame: with 0.02 seconds left and a frame of 0.03 it
        // reaches -0.01 and returns true, and in the next frame the value is no longer above zero.
        // One failure thus leads to one round of requests.
        if (!CountDown(ref m_AdsLoadingCooldown))
            return;

        RequestRewardBasedVideo();
        // RequestInterstitial makes the same check, but would write a log line for an advert that
        // is already there.
        if (!IsInterstitialAdLoaded())
            RequestInterstitial();
    }

    /// <summary>True in the frame in which the countdown runs out.</summary>
    static bool CountDown(ref double seconds) => seconds > 0 && (seconds -= Time.Delta) <= 0;
}
