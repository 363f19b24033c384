namespace Brello.Game.Outfits.Wardrobe;

/// <summary>Reports each frame in which the pointer is dragged from its node.</summary>
public sealed class DragArea : Component, IDragHandler
{
    public Action? Dragged { get; set; }

    public void OnDrag(Vector2 delta) => Dragged?.Invoke();
}
