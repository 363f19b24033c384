/*
 * Shows a dish's name, icon and expected profit, and swaps between the promote, running and
 * cool-down groups. The panel calls Setup and then one of the three mode methods, which all go
 * through ShowGroup. From then on OnUpdate moves the cell along by itself as the times in the
 * shared menu save run out, while the buttons start a promotion or ask the panel to confirm its
 * end.
 */
namespace Brello.Game.Progression.BarScreens;

/// <summary>One dish in the promotion pop-up: ready to promote, being promoted, or waiting for the cool-down.</summary>
public sealed class ProductToSell : Component
{
    public required Image imgIcon;
    public required Node objPromotion;
    public required Node objSuppend;
    public required Node objWait;
    public required Node objLock;
    public required Text txtTitle;
    public required Text txtTimePromo;
    public required Text txtTimeNextPromo;
    public required Text txtProfitExpect;
    public required Button btnPromo;
    public required Button btnSuppend;

    public FoodID foodID;

    CountdownText promotionLeft;
    CountdownText coolDownLeft;

    static MenuSave Menu => ProfileManager.Player.GetMenuSave();

    PanelMarketing? Panel => Node.GetInParents<PanelMarketing>();

    public void Setup(FoodDataConfig dish)
    {
        // Set before the checks, since ShowGroup reads it even for a cell that is hidden here.
        foodID = dish.foodID;
        if (GameManager.Instance is not { } bar || bar.kitchenManager.GetFoodController(foodID) is not { } machine)
        {
            Node.SetActive(false);
            return;
        }

        var expected = new BigNumber(machine.GetFoodProfit());
        expected.Multiply(bar.baseFoodServedTime * 5);
        txtProfitExpect.Value = expected.ToString();
        txtTitle.Value = machine.GetFoodName();
        imgIcon.Sprite = machine.GetIconSprite();
    }

    public void OnPromotionMode() => ShowGroup(objPromotion);

    public void OnSuppendMode() => ShowGroup(objSuppend);

    public void OnWaitMode() => ShowGroup(objWait);

    public void MarketingThisProduct()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        Menu.OnMarketingFood(foodID);
        // InitData picks every cell's mode from the menu save, so the save has to be changed
        // before it runs.
        Panel?.InitData();
        UIManager.instance.panelTotal.UpdateStatus();
    }

    public void ShowPanelConfirm() => Panel?.ShowPanelConfirmSuppend(this);

    public void OnSuppend()
    {
        OnWaitMode();
        Menu.OnSuppend();
    }

    protected override void OnCreate()
    {
        btnPromo.Clicked += MarketingThisProduct;
        btnSuppend.Clicked += ShowPanelConfirm;
    }

    protected override void OnUpdate()
    {
        if (objSuppend.ActiveSelf)
        {
            promotionLeft.Show(txtTimePromo, Menu.foodMarketingTimeRemain);
            if (Menu.foodMarketingTimeRemain <= 0)
                OnWaitMode();
        }
        // Tested after the block above, so a promotion that has just run out shows its cool-down
        // in the same frame, and with no cool-down left goes straight on to the promote group.
        if (objWait.ActiveSelf)
        {
            coolDownLeft.Show(txtTimeNextPromo, Menu.foodMarketingCoolDown);
            if (Menu.foodMarketingCoolDown <= 0)
                OnPromotionMode();
        }
    }

    void ShowGroup(Node group)
    {
        // Without a running bar the dish counts as locked. A locked dish never shows the promote
        // group, but the other two groups still appear when asked for.
        bool unlocked = GameManager.Instance?.IsUnLockFood(foodID) ?? false;
        objLock.SetActive(!unlocked);
        objPromotion.SetActive(group == objPromotion && unlocked);
        objSuppend.SetActive(group == objSuppend);
        objWait.SetActive(group == objWait);
        btnPromo.Interactable = group != objWait && unlocked;
    }
}
