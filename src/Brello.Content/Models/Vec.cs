namespace Brello.Content.Models;

/// <summary>A vector that can be written as a bare tuple, which keeps model code readable: <c>b.Box((0, .5, 0), (1, 1, 1), Wood)</c>.</summary>
public readonly record struct Vec(Vector3 V)
{
    public static implicit operator Vec((double X, double Y, double Z) v) => new(new Vector3((float)v.X, (float)v.Y, (float)v.Z));

    /// <summary>The same on all three axes.</summary>
    public static implicit operator Vec(double all) => new(new Vector3((float)all));

    public static implicit operator Vec(Vector3 v) => new(v);

    public static implicit operator Vector3(Vec v) => v.V;

    /// <summary>A point on a level circle; 0 degrees is +z and 90 is +x.</summary>
    public static Vector3 Around(double degrees, double radius, double y = 0)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new Vector3((float)(sin * radius), (float)y, (float)(cos * radius));
    }
}
