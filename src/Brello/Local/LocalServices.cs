/*
 * Builds the local services and gathers them in one GameServices bundle for the game, while the
 * typed properties reach the same objects directly. One LocalReporting fills three roles and
 * writes to the shared event log, and one HouseAdverts fills two. Dispose closes that log, so
 * nothing may report after it.
 */
using System.Text.Json;

namespace Brello.Local;

/// <summary>The outside services as this machine provides them, for one run of the game.</summary>
public sealed class LocalServices : IDisposable
{
    /// <param name="folder">Where their files are. Without one they read and write none.</param>
    /// <param name="warn">Told of a settings file that cannot be read.</param>
    public LocalServices(string? folder = null, Action<string>? warn = null)
    {
        Events = new EventLog(PathOf("events.jsonl"));
        Reporting = new LocalReporting(Events);
        RemoteConfig = new LocalRemoteConfig(PathOf("remote-settings.json"));
        Notifications = new NotificationPlan(PathOf("notifications.json"));
        Bundle = new GameServices
        {
            Settings = ReadSettings(PathOf("settings.json"), warn),
            Analytics = Reporting,
            Attribution = Reporting,
            Social = Reporting,
            RemoteConfig = RemoteConfig,
            Mediation = Adverts,
            AppOpenAds = Adverts,
            Notifications = Notifications,
            Web = new HttpWebService(),
        };

        // A null path is how each service learns that there is no folder: settings and remote
        // values then read as absent, and the notification plan skips its writes.
        string? PathOf(string name) => folder == null ? null : Path.Combine(folder, name);
    }

    public GameServices Bundle { get; }
    public EventLog Events { get; }
    public LocalReporting Reporting { get; }
    public LocalRemoteConfig RemoteConfig { get; }
    public HouseAdverts Adverts { get; } = new();
    public NotificationPlan Notifications { get; }

    public void Dispose() => Events.Dispose();

    static ServiceSettings ReadSettings(string? path, Action<string>? warn)
    {
        warn ??= _ => { };
        // Null covers both a missing file and one passed over; for the latter, Read has already
        // called warn.
        if (SettingsFile.Read(path, warn) is not { } text)
            return new ServiceSettings();

        try
        {
            // Makes a null given for a non-nullable property throw JsonException, where it would
            // otherwise slip into the settings.
            var options = new JsonSerializerOptions(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };
            // A file holding just the word null parses to null; throwing here sends it through the
            // same warning and defaults as malformed JSON.
            return JsonSerializer.Deserialize<ServiceSettings>(text, options) ?? throw new JsonException("It holds no settings.");
        }
        catch (JsonException exception)
        {
            warn($"{path} cannot be read, so nothing is set: {exception.Message}");
            return new ServiceSettings();
        }
    }
}
