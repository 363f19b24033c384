namespace Brello.Engine.Storage;

/// <summary>Where preferences last between runs.</summary>
public interface IPreferenceStore
{
    /// <summary>Whether part of what was stored was found damaged at opening, and set aside.</summary>
    bool WasDamaged => false;

    IReadOnlyDictionary<string, string> Load();

    /// <summary>Stores all the changes or none; a null value deletes its key.</summary>
    /// <exception cref="IOException">Nothing was stored.</exception>
    void Commit(IReadOnlyDictionary<string, string?> changes);

    /// <summary>Makes what is committed as safe as it can be, at a moment when that may take longer.</summary>
    void Checkpoint() { }
}
