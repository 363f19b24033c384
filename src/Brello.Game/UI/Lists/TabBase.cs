/*
 * Holds a tab's type and look and passes a tap to the bar through actionCallBack; the tab never
 * restyles itself on a tap, but waits for OnSelect or OnDeselect to be called.
 */
namespace Brello.Game.UI.Lists;

/// <summary>One tab of a <see cref="TabControllerBase{T}"/>.</summary>
public class TabBase<T> : Component, IClickHandler where T : struct
{
    public T tabType;
    public required Image imgIcon;
    public required Image imgBG;

    /// <summary>The selected background, then the unselected one.</summary>
    public required List<Sprite> sprBG;
    public required UITabAnimation tabAnimation;
    public Action? onSelect;
    public Action? onDeselect;
    public Action<TabBase<T>>? actionCallBack;

    public virtual void SetActionCallBack(Action<TabBase<T>>? action) => actionCallBack = action;

    public virtual void InitData(T type, Sprite? icon) => (tabType, imgIcon.Sprite) = (type, icon);

    public virtual void OnSelect()
    {
        tabAnimation.AnimSelect();
        onSelect?.Invoke();
        // sprBG needs at least two entries, because OnDeselect reads index 1; a shorter list
        // throws.
        imgBG.Sprite = sprBG[0];
    }

    public virtual void OnDeselect()
    {
        tabAnimation.AnimDeselect();
        onDeselect?.Invoke();
        imgBG.Sprite = sprBG[1];
    }

    public virtual void OnClick() => actionCallBack?.Invoke(this);
}
