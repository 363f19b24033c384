/*
 * Clamps, interpolates, steps and turns numbers, vectors and rotations, keeping no state between
 * calls. The interpolations pass their share through Clamp01, so none runs past its ends. Angles
 * come in and go out in degrees, and Radians converts them at the edge of the trigonometry.
 */
namespace Brello.Engine;

public static class Maths
{
    public const float Radians = MathF.PI / 180;

    /// <summary>
    /// Math.Clamp lets NaN through, so it is caught first and counts as 0.
    /// </summary>
    public static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// An empty range divides by zero, yet still answers: with both ends at 5, a value of 5 gives
    /// NaN and so 0, 6 gives 1 and 4 gives 0.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => Clamp01((value - from) / (to - from));

    /// <summary>
    /// The step must not be negative, or Math.Clamp throws.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        // Landing exactly on the target also avoids dividing by a distance of zero.
        return distance <= step ? to : from + (to - from) * (step / distance);
    }

    /// <summary>The shortest turn between two angles, in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>A rotation from Euler degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Radians, degrees.X * Radians, degrees.Z * Radians);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Euler degrees of a rotation, each in -180..180.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Within about a quarter degree of straight up or down, yaw and roll turn about the same
        // axis, so yaw takes the whole turn and roll is 0.
        return MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0) / Radians
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) / Radians;
    }

    /// <summary>The rotation without roll whose forward axis is <paramref name="direction"/>.</summary>
    public static Quaternion LookRotation(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ().Length()), 0);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);
}
