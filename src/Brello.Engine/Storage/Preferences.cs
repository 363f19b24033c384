using System.Globalization;

namespace Brello.Engine.Storage;

/// <summary>Values by key. Reads come from memory; the writes of a frame are committed together, so a purchase is never half stored.</summary>
public sealed class Preferences(IPreferenceStore store)
{
    const string DamagedPrefix = "damaged/";

    /// <summary>A log of recent writes that is lost, or damaged, costs at most this much play.</summary>
    const double CheckpointSeconds = 30;

    readonly Dictionary<string, string> values = new(store.Load());
    readonly Dictionary<string, string?> changes = [];
    bool written;
    double? failingSince;
    double lastCheckpoint = Elapsed;
    double lastTry = Elapsed;

    public static Preferences Current => Stage.Current.Preferences;

    /// <summary>Whether part of the save was found damaged in this run, and set aside.</summary>
    public bool IsDamaged { get; private set; } = store.WasDamaged;

    /// <summary>How long commits have been failing; 0 while they succeed.</summary>
    public double UnsavedSeconds => failingSince is { } since ? Elapsed - since : 0;

    public IEnumerable<string> Keys => values.Keys;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) != value)
            Note(key, values[key] = value);
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        if (values.Remove(key))
            Note(key, null);
    }

    public void DeleteAll()
    {
        foreach (string key in values.Keys.ToList())
            Delete(key);
    }

    /// <summary>Moves an unreadable value to a key of its own, so that starting afresh does not destroy it. Returns that key.</summary>
    /// <param name="rescued">What could be read of it, to take its place.</param>
    /// <param name="damaged">It was unreadable, rather than from another build.</param>
    public string SetAside(string key, string? rescued = null, bool damaged = true)
    {
        IsDamaged |= damaged;
        string aside = DamagedPrefix + key;
        for (int copy = 2; Has(aside); copy++)
            aside = $"{DamagedPrefix}{key}/{copy}";

        SetString(aside, GetString(key));
        Delete(key);
        if (rescued != null)
            SetString(key, rescued);
        string outcome = rescued == null ? "starts afresh" : "has been mended";
        Log.Warning($"The stored value \"{key}\" is damaged. It is kept as \"{aside}\" and {outcome}.");
        return aside;
    }

    /// <summary>
    /// Stores what was written. After a failure the changes are kept, and tried again with the next write.
    /// A retry comes at a pause or at the end, when the store is also checkpointed, as it is every half minute of play.
    /// </summary>
    public void Commit(bool retry = false)
    {
        // While failing it also tries each second by itself, so that the moment the disk has room again is not missed.
        if (changes.Count > 0 && (written || retry || Elapsed - lastTry >= 1))
            TryCommit();
        if (failingSince == null && (retry || Elapsed - lastCheckpoint >= CheckpointSeconds))
        {
            lastCheckpoint = Elapsed;
            store.Checkpoint();
        }
    }

    // Frame time, not the wall clock: a player may set the clock anywhere.
    static double Elapsed => Stage.Running?.Clock.Elapsed ?? 0;

    void TryCommit()
    {
        (written, lastTry) = (false, Elapsed);
        try
        {
            store.Commit(changes);
            changes.Clear();
            failingSince = null;
        }
        catch (IOException exception)
        {
            if (failingSince == null)
                Log.Warning($"Could not save, and will try again: {exception.Message}");
            failingSince ??= Elapsed;
        }
    }

    void Note(string key, string? value)
    {
        changes[key] = value;
        written = true;
    }
}
