namespace Brello.Engine.Graphics;

/// <summary>An unlit ribbon through points in the world.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
}
