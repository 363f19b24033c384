using System.Globalization;

namespace Brello.Engine.Storage;

/// <summary>Values by key. Reads come from memory; the writes of a frame are committed together, so a purchase is never half stored.</summary>
public sealed class Preferences(IPreferenceStore store)
{
    const string DamagedPrefix = "damaged/";

    readonly Dictionary<string, string> values = new(store.Load());
    readonly Dictionary<string, string?> changes = [];
    bool written;
    bool failing;

    public static Preferences Current => Stage.Current.Preferences;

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
    public string SetAside(string key, string? rescued = null)
    {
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

    /// <summary>Stores what was written. After a failure the changes are kept, and tried again with the next write.</summary>
    public void Commit(bool retry = false)
    {
        if (changes.Count == 0 || !(written || retry))
            return;

        written = false;
        try
        {
            store.Commit(changes);
            changes.Clear();
            failing = false;
        }
        catch (IOException exception)
        {
            if (!failing)
                Log.Warning($"Could not save, and will try again: {exception.Message}");
            failing = true;
        }
    }

    void Note(string key, string? value)
    {
        changes[key] = value;
        written = true;
    }
}
