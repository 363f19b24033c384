namespace Brello.Game.CatHouse.Feeding;

/// <summary>Shows how long the food will last, and sells more. It opens in the bar as well as in the house.</summary>
public sealed class PanelCatFood : UIPanel
{
    const string NoTime = "00:00";

    public required Template<UICatFood> uiCatFoodPrefab;
    public required Node container;
    public required Button closeBtn;
    public required Node wakeCatObj;
    public required Button wakeCatBtn;
    public required Text catCountTxt;
    public required Image fillAmountImg;
    public required Text timeRemainTxt;
    public required GridLayout gridLayout;

    /// <summary>The food grid on a tall screen, and on a wider one.</summary>
    public required (Vector2 Spacing, int Columns) tallGrid, wideGrid;
    public required ScrollView scroll;
    public readonly List<UICatFood> uICatFoods = [];

    float timeRemain;
    int secondShown;

    /// <summary>Food was bought, or the cats were woken, since the screen opened.</summary>
    bool foodBuyed;

    static PlayerData Player => ProfileManager.Player;

    public void InitShop()
    {
        if (uICatFoods.Count > 0)
            return;
        foreach (var food in ProfileManager.Config.catFoodDataConfig.catFoodDatas)
        {
            uICatFoods.Add(uiCatFoodPrefab.Spawn(container));
            uICatFoods[^1].Init(food);
        }
    }

    public void UpdateFoodStatus()
    {
        (timeRemain, secondShown, foodBuyed) = (Player.homeSave.GetCurrentRemain(), -1, true);
        ShowTime();
        uICatFoods.ForEach(entry => entry.ShowPrice());
        wakeCatObj.SetActive(timeRemain > 0 && Player.skinSave.CheckCatLeft());
    }

    public void ClosePanel()
    {
        UIManager.instance.ClosePanelCatFood();
        if (!Player.MainGame && foodBuyed)
            HomeGameManager.Instance?.homeKitchen.BuyFood();
    }

    public void WakeCatUpAds() => AdsManager.WatchOrSkip(WatchVideoRewardType.WakeCatUp, WakeCat);

    public void WakeCat()
    {
        Player.skinSave.WakeAllUp();
        UpdateFoodStatus();
        GameManager.Instance?.UpdateHasLeft();
    }

    public void CheckScreen() =>
        (gridLayout.Spacing, gridLayout.Columns) = SafeArea.IsTall(Screen.Size) ? tallGrid : wideGrid;

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelCatFood;
        base.OnCreate();
        closeBtn.Clicked += ClosePanel;
        wakeCatBtn.Clicked += WakeCatUpAds;
        CheckScreen();
        InitShop();
    }

    protected override void OnEnable()
    {
        UpdateFoodStatus();
        catCountTxt.Value = Player.skinSave.SkinCount.ToString();
        foodBuyed = false;
        scroll.Enabled = !UIManager.instance.isHasTutorial;
    }

    // Here and not in ClosePanel, because another pop-up can close this one, and the cats would sleep on beside a full bowl.
    protected override void OnDisable()
    {
        if (Node.ActiveSelf || !Player.MainGame)
            return;

        UIManager.instance.panelTotal.UpdateStatus();
        GameManager.Instance?.UpdateHasLeft();
    }

    protected override void OnUpdate()
    {
        if (timeRemain <= 0)
            return;
        timeRemain -= Time.Delta;
        ShowTime();
    }

    void ShowTime()
    {
        fillAmountImg.FillAmount = timeRemain / ConstantValue.MAX_FOOD_FILL;
        if (secondShown == (int)timeRemain)
            return;
        var left = TimeSpan.FromSeconds(secondShown = (int)timeRemain);
        timeRemainTxt.Value = timeRemain <= 0 ? NoTime : left.ToString(left.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss");
    }
}
