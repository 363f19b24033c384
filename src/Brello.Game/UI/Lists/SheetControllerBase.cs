namespace Brello.Game.UI.Lists;

/// <summary>A tab bar over a list whose content follows the current tab.</summary>
public class SheetControllerBase<TTab, TItem> : Component where TTab : struct
{
    public required TabControllerBase<TTab> tabControllerBase;
    public required MainContentController<TItem> mainContentController;
    public List<TItem> datas = [];
    public TTab currentTabType;

    public virtual void InitData()
    {
        tabControllerBase.SetActionCallBack(ActionCallBackOnTab);
        mainContentController.SetActionCallBack(ActionCallBackOnSlot);
        tabControllerBase.InitData();
        SetDataToMainContent();
    }

    /// <summary>Shows all of <see cref="datas"/>. A sheet that filters by tab overrides this.</summary>
    public virtual void SetDataToMainContent()
    {
        mainContentController.SetData(datas);
        mainContentController.ReloadData();
    }

    public virtual void ActionCallBackOnTab(TabBase<TTab> tab)
    {
        currentTabType = tab.tabType;
        SetDataToMainContent();
    }

    public virtual void ActionCallBackOnSlot(SlotBase<TItem> slot)
    {
    }
}
