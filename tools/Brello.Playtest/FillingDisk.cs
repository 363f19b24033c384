namespace Brello.Playtest;

/// <summary>A store that refuses every commit while it is full.</summary>
public sealed class FillingDisk(IPreferenceStore store) : IPreferenceStore
{
    public bool IsFull { get; set; }

    public IReadOnlyDictionary<string, string> Load() => store.Load();

    public void Commit(IReadOnlyDictionary<string, string?> changes) =>
        store.Commit(IsFull ? throw new IOException("database or disk is full") : changes);
}
