namespace Brello.Content.Models.Cats;

/// <summary>The cat's measurements, for everything that has to fit it.</summary>
public static class CatShape
{
    /// <summary>In the space of the hat anchor, which is the middle of the head. The crown is at y = 0.5, and the ears stand at x = ±0.38.</summary>
    public static readonly Shell Head =
        new(d => new Vector3(0.63f * d.X * (1 - 0.13f * d.Y), d.Y * (d.Y < 0 ? 0.45f : 0.5f), 0.53f * d.Z * (1 - 0.06f * d.Y)));

    /// <summary>In the space of the clothes anchor, which is the middle of the belly. The head hides what is above pitch 55.</summary>
    public static readonly Shell Torso = new(d => new Vector3(0.41f * d.X * (1 - 0.2f * d.Y), 0.44f * d.Y, 0.37f * d.Z * (1 - 0.2f * d.Y)));

    public static readonly Vector3 Belly = new(0, 0.58f, 0);
    public static readonly Vector3 Neck = new(0, 0.95f, 0);
    public static readonly Vector3 NeckToHead = new(0, 0.38f, 0.02f);
    public static readonly Vector3 Shoulder = new(0.33f, 0.82f, 0.05f);
    public static readonly Vector3 Hip = new(0.19f, 0.3f, 0);

    /// <summary>From shoulder to paw.</summary>
    public const float ArmLength = 0.33f;

    /// <summary>To the tips of the ears.</summary>
    public const float Height = 2.1f;
}
