/*
 * Keeps a bar's dishes and play time, and runs the two clocks of a dish promotion. OnMarketingFood
 * starts both, and Update counts them down in seconds, while their ends are also kept as text so
 * that LoadData can work out what is left after the game was closed. The order weights in
 * dataFoodSave depend on onPromotion and marketedFood, which they read through
 * ProfileManager.Player, so these fields must be set before the weights are worked out.
 */
namespace Brello.Game.Bar.Records;

/// <summary>A bar's dishes, and the promotion that makes one of them more popular for a while.</summary>
public sealed class MenuSave : SaveDataBase
{
    public const float baseMarketingTime = 300;

    /// <summary>Counted from the start of a promotion.</summary>
    public const float baseMarketingCoolDown = 600;

    public DataFoodSave dataFoodSave = new();
    public float playTime;
    public FoodID marketedFood;
    public int marketingCount;
    public float foodMarketingTimeRemain;
    public float foodMarketingCoolDown;
    public string foodMarketingEnd = "";
    public string foodMarketingCoolDownEnd = "";
    public bool onWaitPromotion;
    public bool onPromotion;

    public override void LoadData(int level)
    {
        SetStringSave("MenuSave_");
        var stored = ReadSaved<MenuSave>(level);
        var from = stored ?? new MenuSave { foodMarketingEnd = DateText.Now };
        (dataFoodSave, playTime, marketedFood, marketingCount) = (from.dataFoodSave, from.playTime, from.marketedFood, from.marketingCount);
        // No promotion or cool-down can have more than its full length left, so each stored end is
        // limited by it. This matters if the device's clock was turned back.
        foodMarketingEnd = DateText.AtMost(from.foodMarketingEnd, baseMarketingTime);
        foodMarketingCoolDownEnd = DateText.AtMost(from.foodMarketingCoolDownEnd, baseMarketingCoolDown);
        // Needs the two ends restored above, and must precede the weights, which read the
        // onPromotion set here. The weights are not saved, so without the next step they would
        // stay 0.
        FoodMarketingRemainCalculate();
        dataFoodSave.CanculateFoodRate();

        ProfileManager.Instance.SetFirstLoadLevel(stored == null);
        if (stored == null)
            MarkAndSave(level);
    }

    public void Update()
    {
        playTime += Time.Delta;
        // The first test makes the end happen once: with 0.01 s left and a frame of 0.02 s the
        // rest becomes -0.01 and the block runs, and the next frame skips it.
        if (foodMarketingTimeRemain > 0 && (foodMarketingTimeRemain -= Time.Delta) <= 0)
        {
            // Called directly, because onPromotion is still true here and CanculateFoodRate would
            // double the dish again.
            dataFoodSave.CalculateNormalFoodRate();
            onPromotion = false;
        }
        if (foodMarketingCoolDown > 0 && (foodMarketingCoolDown -= Time.Delta) <= 0)
            onWaitPromotion = false;
    }

    /// <summary>
    /// During a running promotion this restarts both clocks and moves the extra weight to the new
    /// dish. As both start together, a promotion of 300 s leaves another 300 s of waiting.
    /// </summary>
    public void OnMarketingFood(FoodID foodID)
    {
        marketedFood = foodID;
        marketingCount++;
        (foodMarketingTimeRemain, foodMarketingEnd) = (baseMarketingTime, DateText.Write(Time.Now.AddSeconds(baseMarketingTime)));
        (foodMarketingCoolDown, foodMarketingCoolDownEnd) = (baseMarketingCoolDown, DateText.Write(Time.Now.AddSeconds(baseMarketingCoolDown)));
        onWaitPromotion = onPromotion = true;
        PromotionChanged();
    }

    /// <summary>Stops the promotion early. The cool-down runs on.</summary>
    public void OnSuppend()
    {
        (marketedFood, foodMarketingTimeRemain, foodMarketingEnd, onPromotion) = (FoodID.None, 0, DateText.Now, false);
        PromotionChanged();
    }

    public void FoodMarketingRemainCalculate()
    {
        foodMarketingTimeRemain = DateText.SecondsUntil(foodMarketingEnd);
        foodMarketingCoolDown = DateText.SecondsUntil(foodMarketingCoolDownEnd);
        (onPromotion, onWaitPromotion) = (foodMarketingTimeRemain > 0, foodMarketingCoolDown > 0);
    }

    /// <summary>
    /// Besides the cool-down, some dish must have reached level 1; a bar with nothing upgraded has
    /// nothing to promote.
    /// </summary>
    public bool CheckHasMarketingAvailable() => foodMarketingCoolDown <= 0 && dataFoodSave.foods.Exists(static food => food.level > 0);

    /// <summary>Every dish is at its top level, and there is a bar to move on to.</summary>
    public bool CanExpandNewMap() =>
        ProfileManager.Player.currentLevel + 1 < ProfileManager.Config.GetLevelDataConfig().levelDatas.Count && dataFoodSave.IsFullUpgrade();

    public DataFoodSave GetDataFoodSave() => dataFoodSave;

    public DataFood? GetDataFood(FoodID foodID) => dataFoodSave.GetDataFood(foodID);

    public bool CheckFoodMarketing() => onPromotion;

    public FoodID GetMarketedFood() => marketedFood;

    public int GetMarketingCount() => marketingCount;

    public float GetTotalPlayTimeBySecond() => playTime;

    public string GetTotalPlaytime() => TimeUtil.TimeToString(playTime, TimeFommat.Symbol);

    protected override void DropUnknown()
    {
        var menu = ProfileManager.Config.GetMenuDataByLevel();
        // Levels are capped after the removal: with a levelMax of 50, a stored 60 becomes 50,
        // while a negative level loses the dish altogether.
        dataFoodSave.foods.RemoveAll(food => menu.GetFoodData(food.foodID) == null || food.level < 0);
        dataFoodSave.foods.ForEach(food => food.level = Math.Min(food.level, menu.levelMax));
        if (menu.GetFoodData(marketedFood) == null)
            marketedFood = FoodID.None;
    }

    /// <summary>
    /// Callers set the promotion's fields first, since both the weights and the save take them as
    /// they stand.
    /// </summary>
    void PromotionChanged()
    {
        dataFoodSave.CanculateFoodRate();
        IsMarkChangeData();
        ProfileManager.Player.SaveData();
    }
}
