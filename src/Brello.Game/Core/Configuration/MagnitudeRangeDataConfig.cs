namespace Brello.Game.Core.Configuration;

public enum MagnitudeRangeType
{
    lowerMinRange, minRange, upperMinRange,
    lowerMediumRange, mediumRange, upperMediumRange,
    lowerMaxRange, maxRange, upperMaxRange,
}

public sealed record MagnitudeRange(MagnitudeRangeType rangeType, float minMagnitude, float maxMagnitude);

/// <summary>Nine strengths of random wobble, each symmetric around zero and wider than the last.</summary>
public sealed class MagnitudeRangeDataConfig
{
    static readonly float[] Maxima = [0.1f, 0.25f, 0.5f, 1, 1.25f, 1.5f, 1.75f, 2, 2.25f];

    public MagnitudeRange GetMagnitudeRange(MagnitudeRangeType type) => new(type, -Maxima[(int)type], Maxima[(int)type]);

    /// <summary>A magnitude within the range but outside the one before it; two times in three a negative one.</summary>
    public float GetRange(MagnitudeRangeType type)
    {
        float outer = Maxima[(int)type];
        if (type == MagnitudeRangeType.lowerMinRange)
            return Rng.Cosmetic.Range(-outer, outer);

        float magnitude = Rng.Cosmetic.Range(Maxima[(int)type - 1], outer);
        return Rng.Cosmetic.Range(-1, 2) <= 0 ? -magnitude : magnitude;
    }
}
