/*
 * Drives values over time. Building a tween registers it with the current stage's runner, which
 * advances the running ones by the frame's delta and then drops those that have stopped or lost
 * their target. A step applies the eased value, then the per-step actions and, at the end, the
 * completion actions. An exception in any of these is logged and stops that tween alone.
 */
namespace Brello.Engine.Animation;

/// <summary>
/// A value that changes over time. It starts by itself, reads its starting value when its delay is over,
/// keeps going while its target is switched off, and ends silently when the target is destroyed.
/// </summary>
public sealed class Tween
{
    /// <summary>
    /// Called once, on the first step after the delay; it captures the starting value and returns
    /// the setter used from then on.
    /// </summary>
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? stepped;
    Action? completed;
    Ease ease = Ease.OutQuad;
    float elapsed;
    bool stopped;

    Tween(Node target, float duration, Func<Action<float>> begin)
    {
        Target = target;
        Duration = duration;
        this.begin = begin;
        Stage.Current.Tweens.Add(this);
    }

    public bool IsRunning => !stopped && Target.IsAlive;

    internal Node Target { get; }
    internal float Duration { get; }

    /// <summary>Seconds from now to the end.</summary>
    internal float Remaining => Duration - elapsed;

    public static Tween To(IHasNode target, Func<float> get, Action<float> set, float end, float duration) =>
        Between(target, get, set, end, duration, float.Lerp);

    public static Tween To(IHasNode target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Between(target, get, set, end, duration, Vector3.Lerp);

    /// <summary>Hands the eased progress, from 0 to 1, to <paramref name="apply"/>.</summary>
    public static Tween Over(IHasNode target, float duration, Action<float> apply) => new(target.Node, duration, () => apply);

    public static Tween Between<T>(IHasNode target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) =>
        new(target.Node, duration, () =>
        {
            var start = get();
            // At 1 the end value itself is set, so rounding in the mix cannot leave the target
            // slightly off.
            return t => set(t == 1 ? end : mix(start, end, t));
        });

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        // A delay is negative elapsed time: a fresh 1 s tween delayed by 0.5 starts at -0.5, and
        // Remaining reads 1.5. Repeated delays add up.
        elapsed -= seconds;
        return this;
    }

    public Tween EachStep(Action action)
    {
        stepped += action;
        return this;
    }

    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends where it is, without its completion actions.</summary>
    public void Stop() => stopped = true;

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < 0)
            return;

        bool done = Duration <= 0 || elapsed >= Duration;
        try
        {
            apply ??= begin();
            apply(ease.At(done ? 1 : elapsed / Duration));
            stepped?.Invoke();
            if (done)
            {
                // Stopped first, so completion actions already see IsRunning as false.
                Stop();
                completed?.Invoke();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception, Target);
        }
    }
}

sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void StopAll(Node target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
                tween.Stop();
        }
    }

    public void Advance(Node? only)
    {
        // Actions may create tweens while this runs. They are appended and wait for the next call,
        // and an index loop tolerates the growth where foreach would throw.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning && Stage.Runs(tweens[i].Target, only))
                tweens[i].Advance(Time.Delta);
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
