using System.Text.Json;

namespace Brello.Local;

/// <summary>
/// Remote settings from one JSON object in a file. No file means no values; any fault in it fails the whole fetch, as does a
/// file that is passed over. A number must lie between 0 and <see cref="MostNumber"/>: no pause, pace or price comes near that.
/// </summary>
public sealed class LocalRemoteConfig(string? path) : IRemoteConfigService
{
    public const double MostNumber = 10_000_000;

    IReadOnlyDictionary<string, ConfigValue> defaults = new Dictionary<string, ConfigValue>();
    Dictionary<string, ConfigValue> fetched = [];
    Dictionary<string, ConfigValue> active = [];

    /// <summary>Text to fetch in place of the file's.</summary>
    public string? Text { get; set; }

    public FetchInfo LastFetch { get; private set; }

    public Task SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults)
    {
        this.defaults = defaults;
        return Task.CompletedTask;
    }

    /// <summary>Reading a file costs nothing, so every fetch is a fresh one.</summary>
    public Task Fetch(TimeSpan cacheAge)
    {
        try
        {
            string text = Text ?? (File.Exists(path) ? SettingsFile.Read(path, Log.Warning) : "{}") ?? throw new IOException("the file was passed over");
            using var document = JsonDocument.Parse(text);
            fetched = document.RootElement.EnumerateObject().ToDictionary(setting => setting.Name, Read);
            LastFetch = new FetchInfo(FetchStatus.Success, Time.Now);
            return Task.CompletedTask;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote settings could not be fetched: {exception.Message}");
            LastFetch = LastFetch with { Status = FetchStatus.Error };
            return Task.FromException(exception);
        }
    }

    public Task FetchAndActivate()
    {
        var fetch = Fetch(TimeSpan.Zero);
        active = fetched;
        return fetch;
    }

    public ConfigValue GetValue(string key) => active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);

    ConfigValue Read(JsonProperty setting)
    {
        object? value = setting.Value.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False => setting.Value.GetBoolean(),
            JsonValueKind.Number when setting.Value.TryGetDouble(out double number) && number is >= 0 and <= MostNumber => number,
            JsonValueKind.String => setting.Value.GetString(),
            _ => null,
        };

        // The banner's switch has no default to take its type from.
        object? like = setting.Name == Keys.key_remote_active_banner_ads ? false : defaults.GetValueOrDefault(setting.Name).Value;
        return value != null && (like == null || like.GetType() == value.GetType())
            ? new ConfigValue(value)
            : throw new JsonException($"\"{setting.Name}\" cannot be {setting.Value.GetRawText()}.");
    }
}
