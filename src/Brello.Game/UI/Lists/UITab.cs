namespace Brello.Game.UI.Lists;

/// <summary>A tab outside any tab bar, which its owner selects and deselects.</summary>
public sealed class UITab : Component
{
    public Action? onSelect;
    public Action? onDeselect;
    public required UITabAnimation tabAnimation;

    public void OnSelect()
    {
        tabAnimation.AnimSelect();
        onSelect?.Invoke();
    }

    public void OnDeselect()
    {
        tabAnimation.AnimDeselect();
        onDeselect?.Invoke();
    }
}
