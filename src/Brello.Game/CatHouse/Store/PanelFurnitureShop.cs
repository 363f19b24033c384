namespace Brello.Game.CatHouse.Store;

/// <summary>The catalogue: every piece at its full price, a tab for each kind.</summary>
public sealed class PanelFurnitureShop : UIPanel
{
    public required Button btnExit;
    public required FurnitureSheetController furnitureSheet;

    public void ExitPanel() => UIManager.instance.ClosePanelFurnitureShop();

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelFurnitureShop;
        base.OnCreate();
        btnExit.Clicked += ExitPanel;
        furnitureSheet.InitData();
    }
}
