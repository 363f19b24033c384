/*
 * Keeps the actions that AdsManager hands over, for a derived adapter to run when its service
 * signals. The Init methods store the lasting callbacks, and the Show methods take those of a
 * single advert. An override calls the base first, so that the callbacks are in place before the
 * service can answer. The defaults request nothing and report nothing as loaded, so an adapter
 * overrides just the kinds it serves.
 */
namespace Brello.Game.Services.Adverts;

/// <summary>The base of an adapter between <see cref="AdsManager"/> and an advert service. It only holds the callbacks.</summary>
public abstract class AdsMediationController : Component
{
    public bool m_IsActive = true;

    protected Action? m_InterstitialAdCloseCallback;
    protected Action? m_InterstitialAdLoadSuccessCallback;
    protected Action? m_InterstitialAdLoadFailCallback;
    protected Action? m_InterstitialAdShowSuccessCallback;
    protected Action? m_InterstitialAdShowFailCallback;
    protected Action? m_RewardedVideoCloseCallback;
    protected Action? m_RewardedVideoLoadSuccessCallback;
    protected Action? m_RewardedVideoLoadFailedCallback;
    protected Action? m_RewardedVideoEarnSuccessCallback;
    protected Action? m_RewardedVideoShowStartCallback;
    protected Action? m_RewardedVideoShowFailCallback;

    /// <summary>
    /// AdsManager starts an adapter while this is false, so an override of Init has to call the
    /// base.
    /// </summary>
    public bool IsInited { get; private set; }

    /// <summary>The rewarded advert on the screen has earned its reward.</summary>
    public bool IsWatchSuccess { get; set; }

    public virtual void Init() => IsInited = true;

    public virtual void InitBannerAds() { }

    public virtual void RequestBannerAds() { }

    public virtual void ShowBannerAds() { }

    public virtual void HideBannerAds() { }

    public virtual void InitInterstitialAd(Action closed, Action loaded, Action loadFailed, Action shown, Action showFailed)
    {
        m_InterstitialAdCloseCallback = closed;
        m_InterstitialAdLoadSuccessCallback = loaded;
        m_InterstitialAdLoadFailCallback = loadFailed;
        m_InterstitialAdShowSuccessCallback = shown;
        m_InterstitialAdShowFailCallback = showFailed;
    }

    public virtual void ShowInterstitialAd(Action? intersShowSuccessCallback) => m_InterstitialAdShowSuccessCallback = intersShowSuccessCallback;

    public virtual void RequestInterstitialAd() { }

    /// <summary>
    /// While this is false, AdsManager doesn't call ShowInterstitialAd.
    /// </summary>
    public virtual bool IsInterstitialLoaded() => false;

    public virtual void InitRewardVideoAd(Action videoClosed, Action videoLoadSuccess, Action videoLoadFailed, Action videoStart)
    {
        m_RewardedVideoCloseCallback = videoClosed;
        m_RewardedVideoLoadSuccessCallback = videoLoadSuccess;
        m_RewardedVideoLoadFailedCallback = videoLoadFailed;
        m_RewardedVideoShowStartCallback = videoStart;
    }

    public virtual void RequestRewardVideoAd() { }

    public virtual void ShowRewardVideoAd(Action successCallback, Action failedCallback)
    {
        // Both actions belong to the advert about to be shown. They replace those of the one
        // before, which would otherwise be run for the wrong request.
        m_RewardedVideoEarnSuccessCallback = successCallback;
        m_RewardedVideoShowFailCallback = failedCallback;
    }

    public virtual bool IsRewardVideoLoaded() => false;

    public virtual bool IsActive() => m_IsActive;

    /// <summary>
    /// AdsConfig.Init removes the adapter from the list of this kind when the answer is false. The
    /// default gives one answer for all kinds, so an adapter that serves some of them overrides it.
    /// </summary>
    public virtual bool IsActive(AdsType adsType) => m_IsActive;

    public abstract AdsMediationType GetAdsMediationType();
}
