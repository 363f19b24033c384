/*
 * Runs one dish from loading through each upgrade to the price of a portion. SetDefaultProperty
 * supplies the economy row, then InitData links the machines, reads the saved dish into foodBase
 * and works out currentProfit. OnUpgradeFood raises the level, which can box a new machine, grow
 * the profit, reward a star and, at level 1, put the dish on sale. The lasting state sits in
 * foodBase, while currentProfit is a derived value that CalculateNewProfit must refresh whenever a
 * factor changes.
 */
namespace Brello.Game.Bar.Kitchen;

/// <summary>One dish slot of the kitchen: its level, prices and machines.</summary>
public sealed class FoodController : Component, IMachineController
{
    const int SlowGrowthLevel = 200;

    public required FoodBase foodBase;
    public required int floor;
    public required Node upgradeAlert;
    public required AlertClicker alertClicker;

    /// <summary>The dish on show, once it is unlocked.</summary>
    public required Node foodObj;

    public required Animator animator;
    public required Node pointCameraFollow;

    public BigNumber currentProfit = new();
    public FoodDataConfig? foodDataAsset;
    public FoodDefaultProperty defaultProperty = new();
    public int countMachineActive;

    KitchenManager? kitchenManager;

    // Every coin earned asks every dish for its price, which takes a step for each level to work out.
    (int Level, BigNumber Amount)? nextPrice;

    static PlayerData Player => ProfileManager.Player;
    static MenuDataConfig Menus => ProfileManager.Config.GetMenuDataConfig();
    /// <summary>
    /// From currentLevel 3 on, a portion sells for 80 percent: a profit of 100 brings in 80.
    /// </summary>
    static double BarFactor => Player.currentLevel >= 3 ? 0.8 : 1;

    BigNumber NextPrice
    {
        get
        {
            // The price is worked out again only when the level differs from the remembered one.
            if (nextPrice is not { } known || known.Level != foodBase.level)
                nextPrice = known = (foodBase.level, defaultProperty.GetPriceUpgrade(foodBase.level));
            return known.Amount;
        }
    }

    /// <summary>Later bars start further down the economy table, and cook its rows faster for it.</summary>
    public void SetDefaultProperty(FoodDefaultProperty row, int startIndex)
    {
        // The remembered price is keyed by level alone, so a new row at the same level would
        // otherwise keep the old row's price.
        nextPrice = null;
        defaultProperty = new FoodDefaultProperty
        {
            unlockPrice = row.unlockPrice,
            firstUpgrade = row.firstUpgrade,
            firstProfit = row.firstProfit,
            timeMake = row.TimeMakeFrom(startIndex),
        };
    }

    public void InitData(KitchenManager manager)
    {
        kitchenManager = manager;
        foodDataAsset = MenuDataByLevel.Current.GetFoodData(foodBase.foodID);
        // The unlock levels must be set before OnLoadMachine, which counts machines by comparing
        // those levels with the dish's level.
        LoadMachineUnlock();
        if (!GameManager.Current.IsUnLockFood(foodBase.foodID))
        {
            foodObj.SetActive(false);
            Player.SaveMenuData(foodBase);
        }

        OnLoadMachine();
        CalculateNewProfit();
        EventManager.AddListener(EventName.ChangeBoostProfit, CalculateNewProfit);
        alertClicker.SetControler(this);
    }

    public FoodID GetFoodId() => foodBase.foodID;

    public string GetFoodName() => Menus.GetFoodName(foodBase.foodID);

    public int GetFoodLevel() => foodBase.level;

    public int GetFoodLevelMax() => MenuDataByLevel.Current.levelMax;

    public Sprite? GetIconSprite() => foodDataAsset?.sprIcon;

    public int GetMachineFloor() => floor;

    /// <summary>
    /// timeBoost is a divisor: 10 seconds with a timeBoost of 2 becomes 5.
    /// </summary>
    public float GetTimeMakeFood() => defaultProperty.timeMake / foodBase.timeBoost;

    /// <summary>
    /// Hands out a new BigNumber, because arithmetic on the remembered one would change it in place
    /// and spoil later price checks.
    /// </summary>
    public BigNumber GetFoodPriceUpgrade() => new(NextPrice);

    public BigNumber GetFoodProfit() => new BigNumber(currentProfit).Multiply(BarFactor);

    public BigNumber GetFoodBaseProfit() =>
        new BigNumber(foodBase.profit).Multiply(foodBase.totalBoot).Multiply(Player.GetResource().totalBoot).Multiply(BarFactor);

    public Machine? GetMachineAble() => foodBase.GetMachineFree(countMachineActive);

    public Vector3 GetPointStay(int index) => foodBase.machines[index].Node.Position;

    public int GetLastLevelStar() => Menus.GetLastLevelStar(foodBase.level);

    public int GetNextLevelStar() => Menus.GetNextLevelStar(foodBase.level);

    public int GetMilestone() => Menus.GetMilestone(foodBase.level);

    /// <summary>
    /// GetFoodBaseProfit shows the new factor at once, currentProfit only after the next
    /// CalculateNewProfit.
    /// </summary>
    public void BootProfit(float boot) => foodBase.totalBoot *= boot;

    public void ReduceTime(float value) => foodBase.timeBoost *= 2;

    public void OffMachine() => foodBase.OffMachines();

    public void OpenControlerInfo()
    {
        animator.Trigger("OnClick");
        UIManager.instance.ShowPanelMachineInfor(this);
    }

    public void CalculateNewProfit()
    {
        // Turns a percentage bonus into a factor: 0 gives 1 and 100 gives 2.
        float outfits = (Player.outfitSave.GetTotalOutfitBoot() + 100) / 100;
        float boosts = Player.boostSave.GetBoostEffect() * (Player.GetResource().totalBoot * foodBase.totalBoot);
        // Multiplies a new BigNumber, so the unboosted profit in foodBase stays as it was and
        // boosts do not pile up from one call to the next.
        currentProfit = new BigNumber(foodBase.profit).Multiply(Player.globalResourceSave.GetX2Revenue() * outfits * boosts);
    }

    public void CheckIsEnoughMoney()
    {
        // The level is tested first, so at the top level no price is asked for and the alert goes
        // off.
        bool affordable = foodBase.level < GetFoodLevelMax() && Player.GetResource().IsHaveEnoughMoney(NextPrice);
        upgradeAlert.SetActive(affordable);
        if (affordable && Player.currentLevel <= 1 && Node.IsActive)
            UIManager.instance.OpenPanelSubTutorial(pointCameraFollow, false, false);
    }

    public void OnUpgradeFood(Action? actionAddGem)
    {
        // Read before the level rises, so that reaching the star can be noticed: with the next
        // star at 25, going from 24 to 25 makes the two equal below.
        int nextStar = GetNextLevelStar();
        foodBase.level = Math.Min(foodBase.level + 1, GetFoodLevelMax());
        if (GetCountMachine() > countMachineActive)
        {
            countMachineActive = GetCountMachine();
            // The machines stand in the order in which they are won, so when the count goes from 1
            // to 2 the new one is machines[1].
            foodBase.machines[countMachineActive - 1].ChangeMachineStatus(MachineStatus.Box);
        }

        // Works with the level just raised, and must come before CalculateNewProfit, which builds
        // on the profit it changes.
        UpdateProperty();
        foodBase.able = true;
        CalculateNewProfit();
        if (foodBase.level == nextStar)
            RewardStar(actionAddGem);

        // Stored before GoOnSale, which works from the menu's saved data.
        Player.SaveMenuData(foodBase);
        Player.questDataSave.AddProgressQuest(foodBase.foodID);
        if (foodBase.level == 1)
            GoOnSale();

        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
        kitchenManager?.CheckFoodController();
        if (Player.GetDataFoodSave().IsFullUpgrade())
            PelkoAnalyticsManager.Instance.TrackPassMap(Player.currentLevel);
    }

    int GetCountMachine() => foodBase.machines.Count(machine => machine.levelActive <= foodBase.level);

    void LoadMachineUnlock()
    {
        foodBase.LoadMachineFloor(floor);
        // Zip stops at the shorter list, so a machine needs an entry in machineUnlock to receive
        // its level and controller.
        foreach (var (machine, level) in foodBase.machines.Zip(Menus.machineUnlock))
        {
            machine.SetLevelActive(level);
            machine.SetMachineController(this);
        }
    }

    // A box that was left shut is simply open on the next visit.
    void OnLoadMachine()
    {
        LoadData();
        countMachineActive = GetCountMachine();
        foreach (var (i, machine) in foodBase.machines.Index())
            machine.ChangeMachineStatus(i < countMachineActive ? MachineStatus.CanUsing : MachineStatus.Lock);
    }

    void LoadData()
    {
        // Without a saved dish, foodBase keeps the values it already has.
        if (Player.GetDataFood(foodBase.foodID) is not { } saved)
            return;

        (foodBase.level, foodBase.profit, foodBase.able) = (saved.level, saved.profit, saved.able);
        (foodBase.totalBoot, foodBase.timeBoost) = (saved.totalBoot, saved.timeReduce);
    }

    /// <summary>
    /// Grows the profit by one level, changing the BigNumber in place. A profit of zero becomes
    /// firstProfit and nothing more. After that, below level 200, 100 becomes 100 × 1.06 + 1 = 107,
    /// or 213 at a star level, where it is doubled first.
    /// </summary>
    void UpdateProperty()
    {
        var profit = foodBase.profit;
        if (profit is { value: 0, exp: 0 })
        {
            profit.Add(defaultProperty.firstProfit);
            return;
        }

        if (Menus.IsUnlockStar(foodBase.level))
            profit.Multiply(2);
        profit.Multiply(foodBase.level < SlowGrowthLevel ? 1.06 : 1.045).Add(1);
    }

    void RewardStar(Action? actionAddGem)
    {
        Player.globalResourceSave.AddGem(ConstantValue.FOOD_MILESTONE_REWARD);
        PelkoAnalyticsManager.Instance.TrackCollectGems("Milestone_reward", ConstantValue.FOOD_MILESTONE_REWARD);
        actionAddGem?.Invoke();
        PelkoAnalyticsManager.Instance.TrackUpgradeItem(foodBase.foodID, GetMilestone());
    }

    void GoOnSale()
    {
        PelkoAnalyticsManager.Instance.TrackUpgradeItem(foodBase.foodID, GetMilestone());
        foodObj.SetActive(true);
        var menu = Player.GetDataFoodSave();
        menu.CanculateFoodRate();
        var lobby = GameManager.Current.lobbyManager;
        // A total of one upgraded level means this is the bar's first dish on sale, so one
        // customer is called in; the bar at currentLevel 0 is left out.
        if (Player.currentLevel >= 1 && menu.GetTotalLevelUpgraded() == 1)
            lobby.CallCustomer(1);
        // The customers choose first, so that the orders shown next match their choices.
        lobby.customers.ForEach(customer => customer.ChooseAnOpenDish());
        lobby.CustomersShowOrder();
    }
}
