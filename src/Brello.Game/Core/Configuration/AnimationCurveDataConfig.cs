namespace Brello.Game.Core.Configuration;

public enum AnimCurveType { Default01, Linear010, Curve01n10, Wave }

public sealed class AnimCurveData
{
    public required AnimCurveType animType;
    public required AnimationCurve animCurve;
}

/// <summary>Stock animation curves.</summary>
public sealed class AnimationCurveDataConfig
{
    public required List<AnimCurveData> animCurveDatas;

    public AnimationCurve? GetAnimCurve(AnimCurveType type) => animCurveDatas.Find(data => data.animType == type)?.animCurve;

    /// <summary>Any entry of another type, but never the first, which is the plain default.</summary>
    public AnimCurveData? GetRandomCurve(AnimCurveType currentType) =>
        animCurveDatas.Skip(1).Where(data => data.animType != currentType).ToList() is [_, ..] others ? Rng.Cosmetic.Pick(others) : null;
}
