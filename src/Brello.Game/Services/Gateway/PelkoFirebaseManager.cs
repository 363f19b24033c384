/*
 * Guards the analytics service and the remote settings behind one readiness flag. On registration
 * StartUp checks the dependencies, loads the remote settings and only then sets IsFirebaseReady;
 * if the check fails, the flag stays false. Until it is set, ordinary events and user properties
 * are dropped, while LogEventNow, GetConfigValue and FetchData work regardless.
 */
namespace Brello.Game.Services.Gateway;

/// <summary>The gateway to analytics, crash reports and remote settings. Whatever is sent before it is ready is dropped.</summary>
[ScriptOrder(-10)]
public sealed class PelkoFirebaseManager(IAnalyticsService analytics, IRemoteConfigService remoteConfig) : ServiceManager<PelkoFirebaseManager>
{
    readonly FirebaseAnalyticsManager m_FirebaseAnalyticsManager = new(analytics);
    readonly FirebaseRemoteConfigManager m_FirebaseRemoteConfigManager = new(remoteConfig);

    public bool IsFirebaseReady { get; private set; }

    /// <summary>
    /// Null before readiness, so the ?. in the callers skips the call altogether.
    /// </summary>
    FirebaseAnalyticsManager? WhenReady => IsFirebaseReady ? m_FirebaseAnalyticsManager : null;

    public void LogFirebaseEvent(string eventName, params EventParameter[] paramss) => WhenReady?.LogEvent(eventName, paramss);

    public void LogFirebaseEvent(string eventName, string eventParamete, double eventValue) =>
        WhenReady?.LogEvent(eventName, eventParamete, eventValue);

    /// <summary>For advert revenue, which is reported whether or not the gateway is ready.</summary>
    public void LogEventNow(string eventName, params EventParameter[] paramss) => m_FirebaseAnalyticsManager.LogEvent(eventName, paramss);

    public void SetUserProperty(string propertyName, string property) => WhenReady?.SetUserProperty(propertyName, property);

    /// <summary>
    /// Before start-up has finished this may still give a default or an empty value; listen for
    /// UpdateRemoteConfigs to read the final one.
    /// </summary>
    public ConfigValue GetConfigValue(string key) => m_FirebaseRemoteConfigManager.GetValues(key);

    public void FetchData(Action? successCallback) => Run(m_FirebaseRemoteConfigManager.FetchData(successCallback));

    /// <summary>
    /// Runs only for the manager that stays; a duplicate removes itself before this point and
    /// starts nothing.
    /// </summary>
    protected override void OnRegistered() => Run(StartUp());

    IEnumerator<Wait> StartUp()
    {
        Log.Info("Start Config");
        var check = analytics.CheckDependencies();
        yield return Wait.Until(() => check.IsCompleted);

        // Reading Result of a faulted or cancelled task would throw, so both count as Unavailable.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status != DependencyStatus.Available)
        {
            Log.Warning($"The analytics service cannot be used: {status}");
            yield break;
        }

        analytics.ReportUncaughtExceptionsAsFatal = true;
        yield return Wait.For(Run(m_FirebaseRemoteConfigManager.InitRemoteConfig()));

        // Reached even when the fetch failed, so a device that is offline still gets analytics.
        IsFirebaseReady = true;
        Log.Info(m_FirebaseRemoteConfigManager.Fetched ? "Fetch Success" : "Fetch failed: the remote settings keep their defaults");
        Log.Info("---------------------Update All RemoteConfigs----------------------");
        // Also raised after a failed fetch, when listeners read the defaults. Waiting a frame lets
        // Setup below run first.
        EventManager.AddEventNextFrame(() => EventManager.TriggerEvent(ServiceEvents.UpdateRemoteConfigs));
        FirebaseDataManager.Instance?.Setup();
    }
}
