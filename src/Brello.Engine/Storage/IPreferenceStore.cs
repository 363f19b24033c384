namespace Brello.Engine.Storage;

/// <summary>Where preferences last between runs.</summary>
public interface IPreferenceStore
{
    IReadOnlyDictionary<string, string> Load();

    /// <summary>Stores all the changes or none; a null value deletes its key.</summary>
    /// <exception cref="IOException">Nothing was stored.</exception>
    void Commit(IReadOnlyDictionary<string, string?> changes);
}
