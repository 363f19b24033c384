/*
 * Lists the catalogue's bonuses as rows, spawned in OnCreate in catalogue order. Each row receives
 * UpdateProducts as its callback, so one purchase refreshes the whole list, as does enabling the
 * panel.
 */
namespace Brello.Game.Progression.Bonuses;

/// <summary>The list of permanent bonuses.</summary>
public sealed class PanelMerchandise : UIPanel
{
    public required Template<UIProduct> productPrefab;
    public required Node productContainer;
    public required Button btnExit, bgExit;
    public required ScrollView myScroll;

    public readonly List<UIProduct> products = [];

    /// <summary>
    /// One row's purchase touches the others: it can put the next bonus on sale, and it lowers the
    /// gems that their prices are tested against.
    /// </summary>
    public void UpdateProducts() => products.ForEach(product => product.UpdateProduct());

    public void ClosePanel() => CloseByButton(UIManager.instance.ClosePanelMerchandise);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelMerchandise;
        base.OnCreate();
        foreach (var merchandise in ProfileManager.Config.merchantDataConfig.merchandises)
        {
            var product = productPrefab.Spawn(productContainer);
            product.Setup(merchandise, UpdateProducts);
            products.Add(product);
        }
        btnExit.Clicked += ClosePanel;
        bgExit.Clicked += ClosePanel;
    }

    protected override void OnEnable()
    {
        UpdateProducts();
        myScroll.Enabled = !UIManager.instance.isHasTutorial;
    }
}
