namespace Brello.Engine.Animation;

/// <summary>A value over time through keys of (time, value), eased between each pair and level beyond the ends.</summary>
public sealed class AnimationCurve(IReadOnlyList<Vector2> keys, Ease ease = Ease.InOutSine)
{
    public IReadOnlyList<Vector2> Keys { get; } = keys;
    public Ease Ease { get; } = ease;

    /// <summary>The time of the last key.</summary>
    public float Duration => Keys[^1].X;

    /// <summary>From 0 to 1 over the duration.</summary>
    public static AnimationCurve Rising(float duration, Ease ease = Ease.InOutSine) => new([Vector2.Zero, new(duration, 1)], ease);

    public float Evaluate(float time)
    {
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time < Keys[i].X)
                return float.Lerp(Keys[i - 1].Y, Keys[i].Y, Ease.At(Maths.InverseLerp(Keys[i - 1].X, Keys[i].X, time)));
        }
        return Keys[^1].Y;
    }
}
