/*
 * Holds one loaded advert and shows it when the game returns from the background. Registration
 * loads the first advert, OnPause measures the time away, and ShowAdIfAvailable applies the
 * remaining checks. Closing an advert, or failing to show it, drops it and loads the next. Other
 * adverts set a lock through events, so that the return from them doesn't count. The first advert
 * of a session can also come from the ShowAdsFirstTime event, which waits for loading.
 */
namespace Brello.Game.Services.Adverts;

/// <summary>Shows an advert to a player who comes back after long enough in the background.</summary>
public sealed class AppOpenAdsManager(IAppOpenAdService service, string adUnit) : ServiceManager<AppOpenAdsManager>
{
    IAppOpenAd? m_Ad;
    bool m_IsShowingAd;
    bool m_IsActiveShowAdsFirstTime;
    bool m_IsLockingOpenAds;
    /// <summary>
    /// Starts far in the past, so the first advert doesn't have to wait for the time between
    /// adverts.
    /// </summary>
    DateTime m_CloseAdsTime = DateTime.UnixEpoch;
    DateTime m_StartPauseTime;
    /// <summary>
    /// In minutes, measured from the last close, whereas the pause time below is in seconds.
    /// </summary>
    double m_AoaTimeBetweenStep = 15;
    double m_AoaPauseTimeNeedToShowAds = 15;
    /// <summary>
    /// The pending change of the lock, kept so that a newer one can cancel it.
    /// </summary>
    Routine? m_IgnoreShowAds;

    /// <summary>
    /// A player who has removed adverts reads false here, whatever was set.
    /// </summary>
    public bool IsActive { get => field && !ProfileManager.Player.globalResourceSave.removeAds; set; }

    public bool IsAdAvailable => m_Ad != null && (Time.UtcNow - m_CloseAdsTime).TotalMinutes > m_AoaTimeBetweenStep;

    public bool IsDoneShowAdsFirstTime
    {
        get;
        set
        {
            field = value;
            Log.Info($"Done Show AOA First {value}");
        }
    }

    public void LoadAd()
    {
        Log.Info("Start Load 1");
        if (IsAdAvailable)
            return;

        Log.Info("Start Load 2");
        service.Load(adUnit, Hold, reason => Log.Info($"Failed to load the ad. (reason: {reason})"));

        void Hold(IAppOpenAd ad)
        {
            Log.Info("Load Ads Success");
            m_Ad = ad;
        }
    }

    public void ShowAdIfAvailable()
    {
        Log.Info($"AOA\nIsAdAvailable = {IsAdAvailable}\nIsShowingAd = {m_IsShowingAd}\nIsActive = {IsActive}");
        if (!IsAdAvailable || m_IsShowingAd || !IsActive)
            return;

        Log.Info("Open Ads Success");
        ShowAds();
    }

    public void ShowAds()
    {
        // Checks neither the time between adverts nor IsActive, which is left to
        // ShowAdIfAvailable. The test key comes straight here.
        if (m_Ad is not { } ad)
            return;

        // The handlers go on before Show, so that no signal it raises is missed.
        ad.Closed += HandleAdDidDismissFullScreenContent;
        ad.FailedToShow += HandleAdFailedToPresentFullScreenContent;
        ad.Opened += HandleAdDidPresentFullScreenContent;
        ad.ImpressionRecorded += HandleAdDidRecordImpression;
        ad.Paid += HandlePaidEvent;
        ad.Show();
    }

    /// <summary>Opens or shuts the lock after <paramref name="time"/> seconds, and at the next frame at the earliest.</summary>
    public void SetActiveAOA(bool value, float time)
    {
        // The latest call wins. A lock followed in the same frame by an unlock with a delay of 1
        // second is cancelled before it takes effect, and just the unlock runs.
        m_IgnoreShowAds?.Stop();
        m_IgnoreShowAds = After(time, () => m_IsLockingOpenAds = !value);
    }

    public void ShowAdsFirstTime()
    {
        Log.Info("AOA First Time ");
        if (!m_IsLockingOpenAds && IsActive && !IsDoneShowAdsFirstTime && m_IsActiveShowAdsFirstTime)
            Run(ShowOnceLoaded());
    }

    public void UpdateRemoteConfigs()
    {
        var remote = PelkoFirebaseManager.Instance;
        Log.Info("Update RemoteConfig");
        IsActive = remote.GetConfigValue(Keys.key_remote_aoa_active).BooleanValue;
        Log.Info($"AOA active = {IsActive}");
        // Saved for the next start, where OnRegistered needs a value before the remote ones
        // arrive. It is read back through the getter, so a player who has removed adverts saves 0.
        Preferences.Current.SetInt(Keys.key_remote_aoa_active, IsActive ? 1 : 0);

        m_IsActiveShowAdsFirstTime = remote.GetConfigValue(Keys.key_remote_aoa_show_first_time_active).BooleanValue;
        Log.Info($"AOA active show first time = {m_IsActiveShowAdsFirstTime}");
        m_AoaTimeBetweenStep = remote.GetConfigValue(Keys.key_remote_aoa_time_between_step).DoubleValue;
        Log.Info($"AOA Load time = {m_AoaTimeBetweenStep}");
        m_AoaPauseTimeNeedToShowAds = remote.GetConfigValue(Keys.key_remote_aoa_pause_time_need_to_show_ads).DoubleValue;
        Log.Info($"AOA Pause time = {m_AoaPauseTimeNeedToShowAds}");
    }

    protected override void OnRegistered()
    {
        IsActive = Preferences.Current.GetInt(Keys.key_remote_aoa_active) == 1;
        Log.Info("----------------- AppOpenAds Settings ------------------");
        EventManager.AddListener(ServiceEvents.UpdateRemoteConfigs, UpdateRemoteConfigs);
        EventManager.AddListener(ServiceEvents.ShowAdsFirstTime, ShowAdsFirstTime);
        EventManager.AddListener(ServiceEvents.DeactiveAOA, () => SetActiveAOA(false, 0));
        // The unlock waits a second, while the lock above comes at the next frame.
        EventManager.AddListener(ServiceEvents.ActiveAOA, () => SetActiveAOA(true, 1));
        LoadAd();
    }

    protected override void OnUpdate()
    {
        // The advert would hide the key from the profile, which reads it later in the frame.
        if (ProfileManager.IsTestBuild && Input.KeyPressed(Key.C))
            EventManager.AddEventNextFrame(ShowAds);
    }

    protected override void OnPause(bool paused)
    {
        Log.Info($"APP PAUSE {paused} Locking {m_IsLockingOpenAds} Active {IsActive}");
        bool mayShow = !m_IsLockingOpenAds && IsActive;
        if (paused)
        {
            // The time away is measured from here, in UTC, so a change of time zone doesn't alter
            // it.
            if (mayShow)
                m_StartPauseTime = Time.UtcNow;
            return;
        }

        if (mayShow)
        {
            Log.Info("RESUME GAME");
            // With the default of 15, a return after 20 seconds may show an advert and one after
            // 10 doesn't.
            if ((Time.UtcNow - m_StartPauseTime).TotalSeconds > m_AoaPauseTimeNeedToShowAds)
                ShowAdIfAvailable();
        }

        // Nothing else releases the lock, so it holds back one return only.
        SetActiveAOA(true, 0);
    }

    IEnumerator<Wait> ShowOnceLoaded()
    {
        // Looks twice a second until LoadAd has delivered an advert.
        while (m_Ad == null)
            yield return Wait.Seconds(0.5f);
        // Checked again after the wait, because another run of this routine may have finished in
        // the meantime.
        if (IsDoneShowAdsFirstTime)
            yield break;

        ShowAdIfAvailable();
        // Set whether or not ShowAdIfAvailable went ahead, so the attempt itself ends the first
        // time.
        IsDoneShowAdsFirstTime = true;
        Log.Info("Show App Open Ads First Time");
    }

    void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        m_IsShowingAd = true;
    }

    void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        // A used advert can't be shown again, and with m_Ad empty IsAdAvailable is false, which
        // lets LoadAd past its check.
        m_Ad = null;
        m_IsShowingAd = false;
        m_CloseAdsTime = Time.UtcNow;
        LoadAd();
    }

    void HandleAdFailedToPresentFullScreenContent(string reason)
    {
        Log.Info($"Failed to present the ad (reason: {reason})");
        // The close time stays as it was, since no advert was seen, so the next one has no new
        // wait. Without clearing m_Ad, LoadAd could take the failed advert for an available one
        // and return.
        m_Ad = null;
        LoadAd();
    }

    static void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    static void HandlePaidEvent(string currency, double value) => Log.Info($"Received paid event. (currency: {currency}, value: {value}");
}
