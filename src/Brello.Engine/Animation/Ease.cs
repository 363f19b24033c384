/*
 * Turns linear progress into eased progress through one extension method, which clamps its input
 * and hands 0 and 1 back untouched, so the formulas only shape what lies between.
 */
namespace Brello.Engine.Animation;

public enum Ease { Linear, InQuad, OutQuad, InCubic, InOutSine, InBack, OutBack, OutBounce, OutElastic }

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress for <paramref name="t"/>, which is held to 0..1.</summary>
    public static float At(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        return t is 0 or 1 ? t : ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutBounce => Bounce(t * 2.75f),
            Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3),
            _ => t,
        };
    }

    static float Bounce(float x)
    {
        // Four parabolas that all meet at height 1: at x = 2, both (2 - 1.5)² + 0.75 and (2 -
        // 2.25)² + 0.9375 give 1.
        var (middle, floor) = x switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (x - middle) * (x - middle) + floor;
    }
}
