namespace Brello.Game.Core.Events;

/// <summary>
/// The event bus, and the queue through which other threads reach the main loop.
/// A listener that is a component's method ends with that component; a lambda that captures locals must be removed by hand.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    static readonly string[] Names = Enum.GetNames<EventName>();

    readonly ListenerTable<Action> eventDic = new();
    readonly ListenerTable<Action<object?>> eventDictionary = new();
    readonly Queue<Action> eventStack = [];
    readonly Lock gate = new();

    public static void AddListener(EventName name, Action action) => AddListener(Names[(int)name], action);

    public static void AddListener(string name, Action action) => Instance.eventDic.Add(name, action);

    public static void AddListener(string eventName, Action<object?> listener) => Instance.eventDictionary.Add(eventName, listener);

    public static void RemoveListener(EventName name, Action action) => RemoveListener(Names[(int)name], action);

    public static void RemoveListener(string name, Action action) => Instances.Find<EventManager>()?.eventDic.Remove(name, action);

    public static void RemoveListener(string eventName, Action<object?> listener) =>
        Instances.Find<EventManager>()?.eventDictionary.Remove(eventName, listener);

    /// <summary>Lets go of the listeners of components that are gone, as a scene leaves.</summary>
    public static void LetGoOfDead()
    {
        if (Instances.Find<EventManager>() is { } bus)
        {
            bus.eventDic.LetGoOfDead();
            bus.eventDictionary.LetGoOfDead();
        }
    }

    public static void TriggerEvent(EventName name) => TriggerEvent(Names[(int)name]);

    public static void TriggerEvent(string name) => Instance.eventDic.Raise(name, null, static (action, _) => action());

    public static void TriggerEvent(string eventName, object? param) =>
        Instance.eventDictionary.Raise(eventName, param, static (listener, argument) => listener(argument));

    /// <summary>Runs an action in the bus's next step. May be called from any thread.</summary>
    public static void AddEventNextFrame(Action action)
    {
        var bus = Instance;
        lock (bus.gate)
            bus.eventStack.Enqueue(action);
    }

    protected override void OnCreate()
    {
        if (Instances.Get<EventManager>() is { } registered && registered != this)
            Node.Destroy();
        else
            base.OnCreate();
    }

    protected override void OnUpdate()
    {
        while (TakeQueued() is { } action)
            Log.Guard(action, Node);
    }

    Action? TakeQueued()
    {
        lock (gate)
            return eventStack.TryDequeue(out var action) ? action : null;
    }
}
