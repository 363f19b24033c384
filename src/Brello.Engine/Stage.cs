namespace Brello.Engine;

/// <summary>
/// One running world: the object tree and everything that moves it. It needs no window; a renderer only reads it.
/// There is one stage at a time, which the static facades (<see cref="Time"/>, <see cref="Input"/>, ...) speak for.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>A longer frame is slowed down, so that a hitch cannot carry things through walls or past their timers.</summary>
    public const float MaxFrameTime = 1f / 3f;

    static Stage? current;

    readonly Dictionary<Type, object> tracked = [];
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> logSink;
    Node? modal;

    public Stage(StageOptions options)
    {
        if (current != null)
            throw new InvalidOperationException("Dispose the running stage before making another.");

        current = this;
        logSink = options.Log;
        Catalog = options.Catalog;
        Clock = new FrameClock(options.Clock);
        GameRng = new Rng(options.Seed);
        CosmeticRng = new Rng(~options.Seed);
        Preferences = new Preferences(options.Store);
        Root = Node.CreateRoot();
        Scenes = new SceneLoader(Root, Catalog);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public Node Root { get; }
    public Catalog Catalog { get; }
    public SceneLoader Scenes { get; }
    public Preferences Preferences { get; }
    public Mixer Mixer { get; } = new();
    public PointerRouter Pointer { get; } = new();
    public bool IsPaused { get; private set; }

    /// <summary>The first errors logged. A player's game carries on past them; a test fails on any.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The frame rate that the window aims for; 0 follows the display.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>A file that the next drawn frame is to be saved to. The window clears it.</summary>
    public string? CaptureRequest { get; set; }

    /// <summary>While set, only this subtree runs and takes input; everything else stands still beneath it.</summary>
    public Node? Modal
    {
        get => modal is { IsActive: true } ? modal : null;
        set => modal = value;
    }

    internal static Stage? Running => current;
    internal FrameClock Clock { get; }
    internal Rng GameRng { get; }
    internal Rng CosmeticRng { get; }
    internal InputState Input { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal LayoutQueue Layouts { get; } = new();

    /// <summary>Advances the world by one frame and commits the preferences written in it.</summary>
    public void Step(float frameTime, InputFrame input)
    {
        Clock.Advance(Math.Clamp(frameTime, 0, MaxFrameTime));
        Input.Advance(input);
        if (Modal == null)
            Scenes.Advance();

        Scheduler.StartPending();
        Pointer.Route();
        var only = Modal;
        Scheduler.Update(only);
        Routines.Advance(only);
        Tweens.Advance(only);
        Scheduler.StartPending();
        Layouts.Flush();
        Routines.FinishFrame(only);
        Layouts.Flush();
        Preferences.Commit();
    }

    /// <summary>Works out what only the eye needs, such as poses. The renderer calls it before each picture.</summary>
    public void Present()
    {
        Scheduler.Present();
        Layouts.Flush();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        if (!paused)
            Clock.Release();
        foreach (var component in Root.FindAll<Component>())
            component.NotifyPause(paused);
        Preferences.Commit(retry: true);
    }

    /// <summary>A long gap since the last frame means that the machine slept: that is a pause when the gap began, and a resume now.</summary>
    public void NoticeSleep()
    {
        if (IsPaused || !Clock.HoldAtLastFrameIfOlderThan(TimeSpan.FromMinutes(1)))
            return;

        SetPaused(true);
        SetPaused(false);
    }

    /// <summary>The enabled components of a kind that the engine keeps a list of: cameras, lights, colliders, canvases.</summary>
    public List<T> All<T>() where T : Tracked<T>
    {
        if (!tracked.TryGetValue(typeof(T), out var list))
            tracked[typeof(T)] = list = new List<T>();
        return (List<T>)list;
    }

    public void Dispose()
    {
        if (current != this)
            return;

        Root.Destroy();
        Preferences.Commit(retry: true);
        Instances.Clear();
        Wind.Calm();
        current = null;
    }

    internal void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error && errors.Count < 100)
            errors.Add(message);
        logSink(level, message);
    }

    internal static bool Runs(Node node, Node? only) => only == null || node.IsWithin(only);
}
