namespace Brello.Game.Services.Gateway;

/// <summary>Settings that can be changed without a new build. Fetched values take effect once they are activated.</summary>
public interface IRemoteConfigService
{
    FetchInfo LastFetch { get; }

    Task SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults);

    /// <summary>Fetches afresh, unless the last fetch is younger than <paramref name="cacheAge"/>.</summary>
    Task Fetch(TimeSpan cacheAge);

    Task FetchAndActivate();

    /// <summary>The activated value, or else the default, or else an empty value.</summary>
    ConfigValue GetValue(string key);
}

public enum FetchStatus { None, Pending, Success, Throttled, Error }

public readonly record struct FetchInfo(FetchStatus Status, DateTime FetchTime = default, DateTime ThrottledEndTime = default);

/// <summary>A truth value, a number or a text. Read as another kind it gives false, 0 or the empty text.</summary>
public readonly record struct ConfigValue(object? Value)
{
    public bool BooleanValue => Value is true;
    public double DoubleValue => Value as double? ?? 0;
    public string StringValue => Value as string ?? "";

    public static implicit operator ConfigValue(bool value) => new(value);

    public static implicit operator ConfigValue(double value) => new(value);

    public static implicit operator ConfigValue(string value) => new(value);
}
