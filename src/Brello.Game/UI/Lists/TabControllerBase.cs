/*
 * Routes a tap on any tab to OnSelect, which restyles the tabs and tells the owner; InitData must
 * run first to connect them, and it selects none.
 */
namespace Brello.Game.UI.Lists;

/// <summary>A tab bar. From the first selection on, exactly one tab is current.</summary>
public class TabControllerBase<T> : Component where T : struct
{
    public required List<TabBase<T>> tabBases;
    public TabBase<T>? currentTab;
    public Action<TabBase<T>>? actionCallBack;

    public virtual void SetActionCallBack(Action<TabBase<T>>? action) => actionCallBack = action;

    public virtual void InitData()
    {
        foreach (var tab in tabBases)
            tab.SetActionCallBack(OnSelect);
    }

    public virtual void OnSelect(TabBase<T> tab)
    {
        // A repeated tap stops here, so the owner does not rebuild its list.
        if (tab == currentTab)
            return;

        // Set before Deselect, which skips the current tab.
        currentTab = tab;
        tab.OnSelect();
        actionCallBack?.Invoke(tab);
        Deselect();
    }

    public virtual void Deselect()
    {
        foreach (var tab in tabBases.Where(tab => tab != currentTab))
            tab.OnDeselect();
    }
}
