namespace Brello.Engine.Animation;

/// <summary>Lines fresh tweens up one after another.</summary>
public sealed class Sequence(IHasNode owner)
{
    readonly List<Tween> tweens = [];
    float lastStart;
    float end;

    public Sequence Append(Tween tween)
    {
        lastStart = end;
        return Join(tween);
    }

    /// <summary>Runs a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tweens.Add(tween.Delayed(lastStart));
        end = MathF.Max(end, tween.Remaining);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        end += seconds;
        return this;
    }

    public Sequence Then(Action? action) => Append(Tween.Over(owner, 0, _ => { }).Then(action));

    public void Stop() => tweens.ForEach(tween => tween.Stop());
}
