namespace Brello.Engine.Graphics;

public enum LightKind
{
    /// <summary>Shines along its node's forward axis and casts the shadows.</summary>
    Sun,

    /// <summary>Fills everything, a little more from above.</summary>
    Ambient,

    /// <summary>A pool of <see cref="Light.Range"/> around its node, seen from above.</summary>
    Lamp,
}

public sealed class Light(LightKind kind, Color color, float intensity = 1) : Tracked<Light>
{
    public LightKind Kind => kind;
    public Color Color { get; set; } = color;
    public float Intensity { get; set; } = intensity;
    public float Range { get; set; } = 5;
}
