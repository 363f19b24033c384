namespace Brello.Content.Models;

/// <summary>A smooth closed surface, as a point for each direction from its middle, that things can be painted on or wrapped around.</summary>
public sealed class Shell(Func<Vector3, Vector3> surface)
{
    public static Shell Egg(Vec center, Vec radii) => new(direction => center.V + direction * radii.V);

    /// <summary>Yaw 0 is the front (+z) and 90 is +x; pitch 90 is straight up.</summary>
    public static Vector3 Direction(double yaw, double pitch)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(pitch));
        return Vec.Around(yaw, cos, sin);
    }

    /// <summary>How far a layer of paint floats over the surface, so that neither sags through the other.</summary>
    public static double LiftOf(int layer) => 0.009 + 0.005 * layer;

    public (Vector3 Point, Vector3 Normal) At(Vector3 direction, double lift = 0)
    {
        var across = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)) * 0.02f;
        var up = Vector3.Cross(direction, across);
        var normal = Vector3.Normalize(Vector3.Cross(Near(across) - Near(-across), Near(up) - Near(-up)));
        return (surface(direction) + normal * (float)lift, normal);

        Vector3 Near(Vector3 offset) => surface(Vector3.Normalize(direction + offset));
    }
}
