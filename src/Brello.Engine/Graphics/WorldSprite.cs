namespace Brello.Engine.Graphics;

/// <summary>An unlit picture among the 3D things: facing the camera, or lying in its node's ground plane.</summary>
public sealed class WorldSprite(Sprite sprite, Vector2 size) : Component
{
    public Sprite Sprite { get; set; } = sprite;
    public Vector2 Size { get; set; } = size;
    public Color Color { get; set; } = Color.White;
    public bool LiesFlat { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Glows { get; set; }

    /// <summary>Drawn and kept with the scenery, and so behind everything that moves.</summary>
    public bool StandsStill { get; set; }
}
