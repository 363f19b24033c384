namespace Brello.Engine.Objects;

/// <summary>Behaviour on a node. A callback that throws is logged with the node's path, and the frame goes on.</summary>
public abstract class Component : IHasNode
{
    bool created;
    bool enabled = true;

    public Node Node { get; private set; } = null!;
    public bool IsAlive => Node is { IsAlive: true };

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node != null)
                Sync();
        }
    }

    internal bool Started { get; private set; }
    internal bool InUpdateList { get; set; }
    internal bool InPresentList { get; set; }

    /// <summary>Runs a routine up to its first wait now. It ends when the node is switched off; on an inactive node it does not start.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>Runs an action later, unless the node is switched off first.</summary>
    public Routine After(float seconds, Action? action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action?.Invoke();
        }
    }

    public void StopRoutines() => Stage.Current.Routines.StopAll(this);

    /// <summary>Once, when the node is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Before each drawn picture, and never without one. For looks only: no rule may depend on it.</summary>
    protected virtual void OnPresent() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    internal virtual void Attach(Node node) =>
        Node = Node == null ? node : throw new InvalidOperationException($"{GetType().Name} is already on {Node.Path}.");

    /// <summary>Catches up with the node's state. Safe to re-enter, as callbacks switch nodes too.</summary>
    internal void Sync()
    {
        if (Node.IsActive && !created)
        {
            created = true;
            Call(static c => c.OnCreate());
        }

        if (IsRunning == (Node.IsActive && enabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Stage.Current.Scheduler.Enlist(this);
            Call(static c => c.OnEnable());
        }
        else
        {
            Stage.Running?.Scheduler.NoteStopped();
            Call(static c => c.OnDisable());
        }
    }

    internal void Start()
    {
        Started = true;
        Call(static c => c.OnStart());
    }

    // Called directly rather than through Call: it runs for every component in every frame.
    internal void Update()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception exception)
        {
            Log.Error(exception, Node);
        }
    }

    internal void Present() => Call(static c => c.OnPresent());

    internal void NotifyPause(bool paused)
    {
        if (IsRunning)
            Call(c => c.OnPause(paused));
    }

    internal void NotifyDestroyed()
    {
        if (created)
            Call(static c => c.OnDestroy());
    }

    void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(exception, Node);
        }
    }
}
