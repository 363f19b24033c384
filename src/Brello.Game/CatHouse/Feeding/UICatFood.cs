/*
 * Shows one food with its icon, lasting time and price, and sells it. Init has to supply the food
 * first; until then the other methods leave everything as it is. A click only opens the purchase
 * panel, which receives UseFood as its callback, and UseFood then takes the payment, fills the
 * food store and refreshes the screens.
 */
namespace Brello.Game.CatHouse.Feeding;

/// <summary>One food on the cat-food screen.</summary>
public sealed class UICatFood : Component
{
    public required Button button;
    public required Image foodIcon;
    public required Text priceTxt;
    public required Text timeTxt;
    public CatFoodData? catFood;

    static HomeSave Home => ProfileManager.Player.homeSave;

    /// <summary>Worked out afresh each time: the free food and the number of cats can both change while the screen is open.</summary>
    int RealPrice => (catFood?.price ?? 0) * ProfileManager.Player.skinSave.SkinCount;

    public void Init(CatFoodData catFoodData)
    {
        catFood = catFoodData;
        (foodIcon.Sprite, timeTxt.Value) = (catFood.foodIcon, TimeUtil.TimeToString(catFood.foodValue));
        ShowPrice();
    }

    public void ShowPrice()
    {
        // OnEnable calls this too, perhaps before Init has given a food. With a price of 50 and 3
        // cats the label reads 150.
        if (catFood != null)
            priceTxt.Value = Home.homeFood.freeFood && catFood.id == 0 ? ConstantValue.STR_FREE : RealPrice.ToString();
    }

    public void OnClick()
    {
        if (catFood == null)
            return;
        string effect = "Feed the cats for " + TimeUtil.TimeToString(catFood.foodValue);
        UIManager.instance.ShowPanelBuyFurniture().Init("Food", Home.homeFood.freeFood ? 0 : RealPrice, effect, catFood.foodIcon, UseFood);
    }

    public void UseFood()
    {
        if (catFood == null)
            return;
        // The free food goes before any points. A failed Spend returns here, so the store is
        // filled only once one of the two has gone through.
        if (Home.homeFood.freeFood)
            Home.BuyFreeFood();
        else if (!BuildPoints.Spend(RealPrice, "Buy_catfood"))
            return;
        Home.UpdateFoodFill(catFood.foodValue);

        var ui = UIManager.instance;
        ui.GetPanel<PanelCatFood>(UIPanelType.PanelCatFood).UpdateFoodStatus();
        if (ProfileManager.Player.MainGame)
            ui.panelTotal.UpdateStatus();
        else
            ui.panelTotalHome.UpdatePanel();
    }

    protected override void OnCreate() => button.Clicked += OnClick;

    protected override void OnEnable() => ShowPrice();
}
