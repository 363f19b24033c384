/*
 * Builds the shared curves once, each from an easing and its key values.
 */
namespace Brello.Content.Tables;

/// <summary>Curves of one second each, for any animation to use.</summary>
public static class StockCurves
{
    public static AnimationCurveDataConfig All { get; } = new()
    {
        animCurveDatas =
        [
            Through(AnimCurveType.Default01, Ease.InOutSine, 0, 1),
            Through(AnimCurveType.Linear010, Ease.Linear, 0, 1, 0),
            Through(AnimCurveType.Curve01n10, Ease.InOutSine, 0, 1, -1, 0),
            Through(AnimCurveType.Wave, Ease.InOutSine, 0, 1, -0.7f, 0.45f, -0.2f, 0),
        ],
    };

    /// <summary>
    /// Spreads the values evenly over times 0 to 1: 0, 1, -1, 0 land at 0, 1/3, 2/3 and 1. Needs at
    /// least two values, as one makes the divisor zero.
    /// </summary>
    static AnimCurveData Through(AnimCurveType type, Ease ease, params float[] values) => new()
    {
        animType = type,
        animCurve = new AnimationCurve([.. values.Select((value, key) => new Vector2(key / (values.Length - 1f), value))], ease),
    };
}
