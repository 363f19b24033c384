namespace Brello.Local;

/// <summary>Analytics, crash reports, attribution and the social platform, all as entries of one event log.</summary>
public sealed class LocalReporting(EventLog log) : IAnalyticsService, IAttributionService, ISocialService
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;
    public bool ReportUncaughtExceptionsAsFatal { get; set; }
    public bool IsInitialized { get; private set; }
    public string? UserId => null;

    /// <summary>What the game asked to be told when the social platform covers it, which this one never does.</summary>
    public Action<bool>? GameShown { get; private set; }

    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(Status);

    public void LogEvent(string name, params EventParameter[] parameters) =>
        Write("analytics", name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Text ?? Finite(parameter.Number)));

    public void SetUserProperty(string name, string value) => Write("analytics", "user_property", new() { [name] = value });

    /// <summary>Takes the time from the caller, as the game's own clock may have gone with the game.</summary>
    public void ReportCrash(DateTime time, string message) => log.Add(new LoggedEvent(
        time, "crash", "exception", new Dictionary<string, object> { ["fatal"] = ReportUncaughtExceptionsAsFatal, ["message"] = message }));

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        Write("attribution", name, values?.ToDictionary(pair => pair.Key, object (pair) => pair.Value) ?? []);

    public void WriteLog(string source, string text) => Write("attribution", "log", new() { [source] = text });

    public void Init(Action onComplete, Action<bool> onGameShown)
    {
        (IsInitialized, GameShown) = (true, onGameShown);
        onComplete();
    }

    public void ActivateApp() => Write("social", "activate_app", []);

    void Write(string service, string name, Dictionary<string, object> parameters) =>
        log.Add(new LoggedEvent(Time.UtcNow, service, name, parameters));

    // JSON has no infinity.
    static object Finite(double number) => double.IsFinite(number) ? number : 0;
}
