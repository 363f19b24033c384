namespace Brello.Engine.UI;

/// <summary>A component of a <see cref="RectNode"/>.</summary>
public abstract class Widget : Component
{
    public RectNode Rect => (RectNode)Node;
}
