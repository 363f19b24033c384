namespace Brello.Game.Bar.Records;

/// <summary>A bar's dishes in kitchen order, with the odds of each being ordered and the income that they promise.</summary>
public sealed class DataFoodSave
{
    const float NormalWeight = 10;
    const int UnknownCookSeconds = 5;

    public List<DataFood> foods = [];

    public DataFood? GetDataFood(FoodID foodID)
    {
        foreach (var food in foods)
        {
            if (food.foodID == foodID)
                return food;
        }
        return null;
    }

    public bool CheckHasFood(FoodID foodID) => GetDataFood(foodID) != null;

    public int GetFoodLevel(FoodID foodID) => GetDataFood(foodID)?.level ?? 0;

    public int GetTotalLevelUpgraded() => foods.Sum(static food => food.level);

    public bool CheckHaveMachineUnlock() => foods.Exists(static food => food.able);

    public int GetToralFoodAble() => foods.Count(static food => food.able);

    public bool IsFullUpgrade()
    {
        int levelMax = ProfileManager.Config.GetMenuDataByLevel().levelMax;
        foreach (var food in foods)
        {
            if (food.level < levelMax)
                return false;
        }
        return true;
    }

    public void SaveFoodData(FoodBase foodBase)
    {
        if (GetDataFood(foodBase.foodID) is { } food)
            (food.level, food.profit, food.able) = (foodBase.level, foodBase.profit, foodBase.able);
        else
            foods.Add(new DataFood { level = foodBase.level, foodID = foodBase.foodID, profit = foodBase.profit });
    }

    public void BootProfit(FoodID foodID, float boot) => GetDataFood(foodID)?.AddTotalBoost(boot);

    public void ReduceTime(FoodID foodID, float value) => GetDataFood(foodID)?.ReduceTime(value);

    /// <summary>Works the order weights out afresh, with the promotion if one is running.</summary>
    public void CanculateFoodRate()
    {
        if (ProfileManager.Player.GetMenuSave() is { onPromotion: true } menu)
            BoostFoodRate(menu.marketedFood);
        else
            CalculateNormalFoodRate();
    }

    /// <summary>On a long menu the two dearest dishes are ordered twice as often.</summary>
    public void CalculateNormalFoodRate()
    {
        for (int i = 0; i < foods.Count; i++)
            foods[i].foodRate = foods.Count >= 6 && i >= foods.Count - 2 ? 2 * NormalWeight : NormalWeight;
    }

    public void BoostFoodRate(FoodID foodID)
    {
        CalculateNormalFoodRate();
        GetDataFood(foodID)?.foodRate *= 2;
    }

    /// <summary>What the next customer orders.</summary>
    public FoodID GetRandomFood() => FoodAt(Rng.Game.Range(0f, foods.Sum(static food => food.able ? food.foodRate : 0)));

    /// <summary>The dish that a draw lands on. One at the very end takes the last unlocked dish, since nobody could cook a locked one.</summary>
    public FoodID FoodAt(float draw)
    {
        var chosen = foods.Count > 0 ? foods[0].foodID : FoodID.None;
        float sum = 0;
        foreach (var food in foods)
        {
            if (!food.able)
                continue;

            chosen = food.foodID;
            if ((sum += food.foodRate) > draw)
                break;
        }
        return chosen;
    }

    /// <summary>A rough income per second, from which rewards are sized.</summary>
    public BigNumber GetAvg()
    {
        var sum = new BigNumber();
        foreach (var food in foods)
            sum.Add(new BigNumber(food.profit).Multiply(food.totalBoot).Divide(CookSeconds(food)));
        return sum.Multiply(0.8);
    }

    public BigNumber GetAvgProfit() => GetAvg().Multiply(ProfileManager.Player.currentLevel <= 3 ? 0.65 : 0.8);

    public BigNumber GetAdsMoneyReward() => AtLeast(GetAvg().Multiply(810.0), ConstantValue.MIN_ADS_REWARD);

    public BigNumber GetQuestMoneyReward() => AtLeast(GetAvg().Multiply(120.0), 1000);

    /// <summary>What the four-hour booster pays.</summary>
    public BigNumber GetFourHourRevenue() => AtLeast(GetAvgProfit().Multiply(4 * 3600.0 / ConstantValue.BASE_FOOD_SERVE_TIME), 2500);

    static BigNumber AtLeast(BigNumber amount, BigNumber least) => amount.IsBigger(least) ? amount : least;

    // Taken from the tables, not the kitchen, so that the estimate is the same in the cat house as in the bar.
    static int CookSeconds(DataFood food)
    {
        var menu = ProfileManager.Config.GetMenuDataByLevel();
        int slot = menu.listFoodConfig.FindIndex(dish => dish.foodID == food.foodID);
        if (slot < 0)
            return UnknownCookSeconds;

        var row = ProfileManager.Config.GetMenuDataConfig().foodDefaultProperties[menu.startIndex + slot];
        return (int)(row.TimeMakeFrom(menu.startIndex) / food.timeReduce);
    }
}
