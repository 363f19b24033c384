using System.Collections.Concurrent;
using System.Reflection;

namespace Brello.Engine.Objects;

/// <summary>Calls the per-frame callbacks, and only of components that have them.</summary>
sealed class Scheduler
{
    static readonly ConcurrentDictionary<Type, (bool Start, bool Update, bool Present)> Callbacks = new();

    readonly Queue<Component> starting = [];
    readonly List<Component> updating = [];
    readonly List<Component> presenting = [];
    bool updatingStale, presentingStale;

    public void Enlist(Component component)
    {
        var has = Callbacks.GetOrAdd(component.GetType(),
            static type => (Overrides(type, "OnStart"), Overrides(type, "OnUpdate"), Overrides(type, "OnPresent")));

        if (!component.Started && (has.Start || has.Update))
            starting.Enqueue(component);
        if (has.Update && !component.InUpdateList)
        {
            component.InUpdateList = true;
            updating.Add(component);
        }
        if (has.Present && !component.InPresentList)
        {
            component.InPresentList = true;
            presenting.Add(component);
        }
    }

    public void StartPending()
    {
        while (starting.TryDequeue(out var component))
        {
            if (component is { IsRunning: true, Started: false })
                component.Start();
        }
    }

    public void Update(Node? only)
    {
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            var component = updating[i];
            if (component is { IsRunning: true, Started: true } && Stage.Runs(component.Node, only))
                component.Update();
        }
        if (updatingStale)
        {
            updatingStale = false;
            updating.RemoveAll(static c => !(c.InUpdateList = c.IsRunning));
        }
    }

    /// <summary>A component has stopped, so that the lists hold one to let go of; until then they are not combed.</summary>
    public void NoteStopped() => updatingStale = presentingStale = true;

    public void Present()
    {
        for (int i = 0; i < presenting.Count; i++)
        {
            if (presenting[i].IsRunning)
                presenting[i].Present();
        }
        Prune();
    }

    /// <summary>Lets go of stopped components. A run without pictures must do this too, or it would keep every old scene.</summary>
    public void Prune()
    {
        if (!presentingStale)
            return;
        presentingStale = false;
        presenting.RemoveAll(static c => !(c.InPresentList = c.IsRunning));
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
