/*
 * Fills a pop-up with one cell per food controller and lets the player promote a dish or end its
 * promotion. InitData matches the number of cells to the controllers, hides them all and starts a
 * routine that shows them one per frame, picking each cell's mode from the menu save. FillAhead
 * can spawn cells beforehand, so that InitData has fewer to make. To end a promotion, a cell hands
 * itself to ShowPanelConfirmSuppend, and OnConfirmSuppend calls back to that same cell.
 */
namespace Brello.Game.Progression.BarScreens;

/// <summary>The promotion pop-up: one cell for each dish of the bar.</summary>
public sealed class PanelMarketing : UIPanel, IFillsAhead
{
    public readonly List<ProductToSell> productToSells = [];

    public required Template<ProductToSell> productToSellPref;
    public required Node productParent;
    public required Node objConfirmSuppendPanel;
    public required Button btnCloseConfirmSuppendPanel;
    public required Button btnConfirmSuppend;
    public required Button btnExit;

    int countFoodMachine;
    Routine? filling;
    ProductToSell? currentCellMarketing;

    public void InitData()
    {
        // The count is taken first because RemoveOldProduct trims down to it. With 6 controllers
        // and 4 cells, two are spawned; with 3 controllers the difference is -1, which spawns
        // nothing, and one cell is destroyed.
        countFoodMachine = GameManager.Current.kitchenManager.foodControllers.Count;
        CreateNewProductCell(countFoodMachine - productToSells.Count);
        RemoveOldProduct();
        productToSells.ForEach(cell => cell.SetActive(false));
        LoadData();
    }

    public IEnumerable<Wait> FillAhead()
    {
        if (GameManager.Instance is not { } bar)
            yield break;
        CreateNewProductCell(bar.kitchenManager.foodControllers.Count - productToSells.Count);
        productToSells.ForEach(cell => cell.SetActive(false));
    }

    public void CreateNewProductCell(int totalCreateNew)
    {
        for (int i = 0; i < totalCreateNew; i++)
            productToSells.Add(productToSellPref.Spawn(productParent));
    }

    public void RemoveOldProduct()
    {
        while (productToSells.Count > countFoodMachine)
        {
            productToSells[^1].Node.Destroy();
            productToSells.RemoveAt(productToSells.Count - 1);
        }
    }

    public void LoadData()
    {
        // The routine spreads over many frames, so an earlier one may still be halfway; left
        // running, it would set up the same cells a second time.
        filling?.Stop();
        filling = Run(IE_WaitToNextCell());
    }

    public void ReLoadProductCell() => InitData();

    public void OnExit()
    {
        filling?.Stop();
        CloseByButton(UIManager.instance.ClosePanelMarketing);
        ClosePanelSuppend();
    }

    public void ShowPanelConfirmSuppend(ProductToSell cell)
    {
        currentCellMarketing = cell;
        objConfirmSuppendPanel.SetActive(true);
    }

    public void OnConfirmSuppend()
    {
        currentCellMarketing?.OnSuppend();
        ClosePanelSuppend();
    }

    public void ClosePanelSuppend() => objConfirmSuppendPanel.SetActive(false);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelMarketing;
        base.OnCreate();
        btnExit.Clicked += OnExit;
        btnConfirmSuppend.Clicked += OnConfirmSuppend;
        btnCloseConfirmSuppendPanel.Clicked += ClosePanelSuppend;
    }

    protected override void OnEnable() => ClosePanelSuppend();

    IEnumerator<Wait> IE_WaitToNextCell()
    {
        var menu = ProfileManager.Player.GetMenuSave();
        // Zip ends with the shorter list, so cells beyond the configured dishes stay hidden.
        foreach (var (cell, dish) in productToSells.Zip(ProfileManager.Config.GetMenuDataByLevel().listFoodConfig))
        {
            yield return Wait.Frame;
            // Comes before Setup, which hides the cell again when the dish has no controller.
            cell.SetActive(true);
            cell.Setup(dish);
            if (!menu.onWaitPromotion)
                cell.OnPromotionMode();
            else if (menu.onPromotion && menu.marketedFood == dish.foodID)
                cell.OnSuppendMode();
            else
                cell.OnWaitMode();
        }
    }
}
