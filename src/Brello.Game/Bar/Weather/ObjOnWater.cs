namespace Brello.Game.Bar.Weather;

/// <summary>Rocks a floating thing about the place where it starts. It takes over its node's rotation, so a heading goes on a child.</summary>
public sealed class ObjOnWater : Component
{
    /// <summary>Half the vertical travel.</summary>
    public required float waveStrength;

    /// <summary>The greatest tilts, in degrees.</summary>
    public required float limitRotageX, limitRotageZ;

    /// <summary>Change of phase in a second. The phase swings between 0 and 1.</summary>
    public required float speed;

    public AnimationCurve rotageCurve = AnimationCurve.Rising(1);
    public AnimationCurve positionCurve = AnimationCurve.Rising(1);

    Vector3 rest;
    float timeRotage;
    bool rising = true;

    protected override void OnStart() => (rest, timeRotage) = (Node.LocalPosition, Rng.Cosmetic.Range(0f, 1f));

    protected override void OnUpdate()
    {
        float tilt = Swing(rotageCurve);
        Node.LocalEuler = new Vector3(limitRotageX * tilt, 0, -limitRotageZ * tilt);
        Node.LocalPosition = rest + Vector3.UnitY * (waveStrength * Swing(positionCurve));

        rising = rising ? timeRotage < 1 : timeRotage <= 0;
        timeRotage += (rising ? speed : -speed) * Time.Delta;
    }

    float Swing(AnimationCurve curve) => 2 * Maths.Clamp01(curve.Evaluate(timeRotage)) - 1;
}
