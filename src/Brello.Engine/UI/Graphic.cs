namespace Brello.Engine.UI;

public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops here, whether or not anything handles it.</summary>
    public bool BlocksInput { get; set; }
}
