using System.Collections.Concurrent;

namespace Brello.Content.Models;

/// <summary>
/// What one piece of work made in the process's caches of models, so that it can be forgotten after it. Only what that
/// work itself made is kept here: what other threads make meanwhile (a bar's scenery, while the house is built ahead) stays.
/// </summary>
public sealed class ModelCaches
{
    // Flows into whatever tasks the work starts, and into no other thread.
    static readonly AsyncLocal<ModelCaches?> recording = new();
    readonly ConcurrentQueue<Action> forgets = new();

    ModelCaches()
    {
    }

    /// <summary>Does the work, noting each model it makes.</summary>
    public static ModelCaches Record(Action work)
    {
        var caches = new ModelCaches();
        var outer = recording.Value;
        recording.Value = caches;
        try
        {
            work();
        }
        finally
        {
            recording.Value = outer;
        }
        return caches;
    }

    /// <summary>Forgets every model the work made; one still in use stays where it is, and is made anew if asked for.</summary>
    public void Forget()
    {
        while (forgets.TryDequeue(out var forget))
            forget();
    }

    /// <summary>Called by a cache's maker with what it made, and gives it back. Made twice at once, only the one the cache kept is forgotten.</summary>
    internal static T Made<T>(ConcurrentDictionary<string, T> cache, string name, T made)
    {
        recording.Value?.forgets.Enqueue(() => cache.TryRemove(new KeyValuePair<string, T>(name, made)));
        return made;
    }
}
