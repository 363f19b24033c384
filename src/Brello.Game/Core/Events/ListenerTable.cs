namespace Brello.Game.Core.Events;

/// <summary>Listeners by event name. A list is replaced, never changed, so a raise needs no copy to be safe from its own listeners.</summary>
sealed class ListenerTable<T> where T : Delegate
{
    readonly Dictionary<string, T[]> events = [];

    /// <summary>Also lets go of dead listeners, which would otherwise keep every unloaded scene in memory.</summary>
    public void Add(string name, T listener) => events[name] = [.. events.GetValueOrDefault(name, []).Where(IsAlive), listener];

    /// <summary>Lets go of the listeners of components that are gone, under every name: a scene that has left is kept by any of
    /// them until its event next gains a listener.</summary>
    public void LetGoOfDead()
    {
        foreach (var (name, listeners) in events.Where(pair => !pair.Value.All(IsAlive)).ToList())
            events[name] = [.. listeners.Where(IsAlive)];
    }

    public void Remove(string name, T listener)
    {
        if (events.TryGetValue(name, out var listeners))
            events[name] = [.. listeners.Where(other => !other.Equals(listener))];
    }

    /// <summary>A listener that fails is logged, and stops neither the others nor the change that raised the event.</summary>
    public void Raise(string name, object? argument, Action<T, object?> call)
    {
        foreach (var listener in events.GetValueOrDefault(name, []))
        {
            try
            {
                if (IsAlive(listener))
                    call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Error($"Event {name}: {exception}");
            }
        }
    }

    static bool IsAlive(T listener) => listener.Target is not IHasNode { Node.IsAlive: false };
}
