namespace Brello.Game.Services.Gateway;

/// <summary>Takes events, user properties and crash reports.</summary>
public interface IAnalyticsService
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    Task<DependencyStatus> CheckDependencies();

    void LogEvent(string name, params EventParameter[] parameters);

    void SetUserProperty(string name, string value);
}

public enum DependencyStatus { Available, Unavailable }

/// <summary>A named text or number.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, string text) => (Name, Text) = (name, text);

    public EventParameter(string name, double number) => (Name, Number) = (name, number);

    public string Name { get; }

    /// <summary>Null for a number.</summary>
    public string? Text { get; }

    public double Number { get; }
}
