using System.Text.Json;

namespace Brello.Game.Core.Saving;

/// <summary>
/// A record kept as one JSON text in the preferences. A change marks it, and only a marked record is written.
/// <see cref="LoadData"/> sets the key, then copies what it restores from <see cref="ReadSaved{T}()"/>; null means a first load.
/// </summary>
public abstract class SavedRecord
{
    public bool IsChangeData;

    protected abstract string Key { get; }

    public abstract void SetStringSave(string stringSave);

    public virtual void LoadData() { }

    public virtual void IsMarkChangeData() => IsChangeData = true;

    public virtual void SaveData() => Write(Key);

    /// <summary>Marks the record and writes it at once.</summary>
    public void MarkAndSave()
    {
        IsMarkChangeData();
        SaveData();
    }

    /// <summary>The stored text; empty when there is none, or when it was unreadable and has been set aside.</summary>
    public string GetJsonData() => ReadText(Key);

    /// <summary>The stored record as a fresh object, or null on a first load.</summary>
    protected T? ReadSaved<T>() where T : SavedRecord => (T?)Read(Key);

    /// <summary>Runs on a record just read, to take out what the tables do not know: a text may come from another build.</summary>
    protected virtual void DropUnknown() { }

    private protected string ReadText(string key) => Read(key) == null ? "" : Preferences.Current.GetString(key);

    private protected object? Read(string key)
    {
        string text = Preferences.Current.GetString(key);
        try
        {
            return text == "" ? null : Mended((SavedRecord)RecordJson.Read(text, GetType()), key);
        }
        catch (JsonException)
        {
            return Rescued(key, text);
        }
    }

    /// <summary>A record has no key until it is loaded, and until then its fields are not the player's.</summary>
    private protected void Write(string key)
    {
        if (!IsChangeData || Key == "")
            return;

        IsChangeData = false;
        Preferences.Current.SetString(key, RecordJson.Write(this));
    }

    static SavedRecord Mended(SavedRecord record, string key)
    {
        string whole = RecordJson.Write(record);
        record.DropUnknown();
        if (RecordJson.Write(record) is var rest && rest != whole)
            Preferences.Current.SetAside(key, rest, damaged: false);
        return record;
    }

    /// <summary>Sets an unreadable text aside whole, and keeps what can be read of it member by member.</summary>
    SavedRecord? Rescued(string key, string text)
    {
        if (RecordJson.ReadMembers(text, GetType()) is not SavedRecord record)
        {
            Preferences.Current.SetAside(key);
            return null;
        }

        record.DropUnknown();
        Preferences.Current.SetAside(key, RecordJson.Write(record));
        return record;
    }
}
