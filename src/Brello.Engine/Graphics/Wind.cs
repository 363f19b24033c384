namespace Brello.Engine.Graphics;

/// <summary>The wind that bends swaying meshes as they are drawn. The weather sets it; meshes at rest are drawn as they were built.</summary>
public static class Wind
{
    /// <summary>Where the wind blows to, on the ground plane.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(1, 0, -1));

    /// <summary>What stands up turns about this to lean downwind.</summary>
    public static readonly Vector3 Axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Direction));

    /// <summary>From 0, calm, to 1, a full wind.</summary>
    public static float Strength { get; set; }

    /// <summary>The game time at which the strength last moved, for the weather to move it once a picture; NaN before it has.</summary>
    public static double MovedAt { get; set; } = double.NaN;

    /// <summary>A game that ends takes its wind with it: the next one begins calm.</summary>
    internal static void Calm() => (Strength, MovedAt) = (0, double.NaN);
}
