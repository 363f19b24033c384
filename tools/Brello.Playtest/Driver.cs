using Microsoft.Extensions.Time.Testing;

namespace Brello.Playtest;

/// <summary>Runs a stage on a manual clock, and works its pointer and keys as a player would. An error in the game throws.</summary>
public class Driver : IDisposable
{
    readonly Func<StageOptions, Stage> start;
    InputFrame input = new(Screen.Center);
    int errorsSeen;

    /// <param name="start">Makes the stage; without it the stage is empty.</param>
    public Driver(Func<StageOptions, Stage>? start = null, int seed = 1, IPreferenceStore? store = null)
    {
        this.start = start ?? (options => new Stage(options));
        Seed = seed;
        Store = store ?? new MemoryStore();
        Stage = Launch();
    }

    public int Seed { get; }
    public IPreferenceStore Store { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
    public Stage Stage { get; private set; }
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>The length of all frames so far, across restarts.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>The latest log lines.</summary>
    public Queue<string> LogLines { get; } = [];

    /// <summary>All the trouble from outside that the game says it has dealt with.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Draws each step, when set; otherwise the game runs without a picture.</summary>
    public Action<Stage>? Draw { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Stage.Step(FrameTime, input);
            SecondsPlayed += FrameTime;
            input = input with { Wheel = 0 };
            ThrowOnError();
            Draw?.Invoke(Stage);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>Steps until a condition holds, and returns the seconds that took.</summary>
    public float RunUntil(Func<bool> condition, float timeout = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime > timeout)
                throw new TimeoutException($"Still not true after {timeout} s (seed {Seed}): {what}");
            Step();
        }
        return frames * FrameTime;
    }

    public void Press(Vector2 point) => Send(input with { Pointer = point, Button = true });

    public void MoveTo(Vector2 point) => Send(input with { Pointer = point });

    public void Release() => Send(input with { Button = false });

    /// <summary>Lets go elsewhere with no frame between, as when a slow frame gets the press and the release in one batch.</summary>
    public void Release(Vector2 point) => Send(input with { Pointer = point, Button = false });

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps a widget, or a thing in the world. Throws if the player could not: it is hidden, off the screen or covered.</summary>
    public void Tap(IHasNode target) =>
        Tap(PointOn(target) ?? throw new InvalidOperationException(
            $"{target.Node.Path} cannot be tapped (active: {target.Node.IsActive}; "
            + $"at its middle: {Canvas.HitTest(Middle(target))?.Path ?? "the world"})."));

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        int frames = Math.Max(1, (int)(seconds / FrameTime));
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void Wheel(Vector2 point, float notches) => Send(input with { Pointer = point, Wheel = notches });

    public void Type(Key key)
    {
        Send(input.With(key));
        Send(input with { Keys = 0 });
    }

    /// <summary>Minimises the game for a while.</summary>
    public void Pause(TimeSpan away)
    {
        Stage.SetPaused(true);
        Clock.Advance(away);
        Stage.SetPaused(false);
        ThrowOnError();
    }

    /// <summary>Closes the game as the window does, and starts it again on the same store. A crash skips the pause.</summary>
    public virtual void Restart(TimeSpan away = default, bool crash = false)
    {
        if (!crash)
            Stage.SetPaused(true);
        Stage.Dispose();
        ThrowOnError();
        Clock.AdjustTime(Clock.GetUtcNow() + away);
        (input, errorsSeen) = (new InputFrame(Screen.Center), 0);
        Stage = Launch();
    }

    /// <summary>The first active component of a type.</summary>
    public T Find<T>() where T : class =>
        Stage.Root.FindAll<T>().FirstOrDefault() ?? throw new InvalidOperationException($"No {typeof(T).Name} is active.");

    /// <summary>A screen point at which the pointer would reach the target, if there is one.</summary>
    public static Vector2? PointOn(IHasNode target)
    {
        var node = target.Node;
        if (!node.IsActive)
            return null;

        var middle = Middle(target);
        var reach = node is RectNode rect ? rect.ScreenRect.Size * 0.35f : new Vector2(30);
        foreach (var offset in (Vector2[])[new(0, 0), new(0, 1), new(0, -1), new(1, 0), new(-1, 0)])
        {
            var point = middle + offset * reach;
            var widget = Canvas.HitTest(point);
            var hit = node is RectNode || widget != null || Camera.Main == null ? widget : Collider.Raycast(Camera.Main.ScreenRay(point))?.Node;
            if (Screen.Bounds.Contains(point) && hit != null && hit.IsWithin(node))
                return point;
        }
        return null;
    }

    public static Vector2 Middle(IHasNode target) => target.Node is RectNode rect
        ? rect.ScreenRect.Center
        : Camera.Main!.WorldToScreen(target.Node.Get<Collider>()?.WorldCenter ?? target.Node.Position).XY();

    public void Dispose() => Stage.Dispose();

    public void ThrowOnError()
    {
        if (Stage.Errors.Count > errorsSeen)
            throw new InvalidOperationException($"The game logged an error (seed {Seed}): {Stage.Errors[errorsSeen++]}");
    }

    void Send(InputFrame frame)
    {
        input = frame;
        Step();
    }

    Stage Launch() => start(new StageOptions
    {
        Clock = Clock,
        Seed = Seed,
        Store = Store,
        Log = (level, line) =>
        {
            if (level == LogLevel.Warning)
                Warnings.Add(line);
            LogLines.Enqueue(line);
            if (LogLines.Count > 500)
                LogLines.Dequeue();
        },
    });
}
