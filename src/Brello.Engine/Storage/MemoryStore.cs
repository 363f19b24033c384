namespace Brello.Engine.Storage;

/// <summary>A store that lasts as long as the object, for runs that leave nothing behind.</summary>
public sealed class MemoryStore : IPreferenceStore
{
    public Dictionary<string, string> Values { get; } = [];

    public IReadOnlyDictionary<string, string> Load() => Values;

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value == null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }
}
