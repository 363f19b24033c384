namespace Brello.Game.Bar.Dishes;

/// <summary>One row of the dish economy.</summary>
public sealed class FoodDefaultProperty
{
    const int LastHalfPriceLevel = 10;

    public BigNumber unlockPrice = new();
    public BigNumber firstUpgrade = new();
    public BigNumber firstProfit = new();
    public float timeMake;

    /// <summary>What the table added to <see cref="timeMake"/> for each row before the menu's first.</summary>
    public float secondsPerStartIndex;

    /// <summary>The row's own growth factors; without them it has the menu's.</summary>
    public List<float> priceIncreases = [];

    /// <summary>The cooking time in a bar whose menu starts at that row of the table.</summary>
    public float TimeMakeFrom(int startIndex) => timeMake - secondsPerStartIndex * startIndex;

    /// <summary>The price of going from a level to the next.</summary>
    public BigNumber GetPriceUpgrade(int level)
    {
        if (level == 0)
            return new BigNumber(unlockPrice);

        var factors = priceIncreases.Count > 0 ? priceIncreases : ProfileManager.Config.GetMenuDataConfig().priceIncreases;
        var price = Grow(firstUpgrade, level - 1, factors);
        return level <= LastHalfPriceLevel ? price.Divide(2) : price;
    }

    /// <summary>The rougher price that sizes quests. It grows from the unlock price, and is halved by the bar's level, not the dish's.</summary>
    public BigNumber GetPriceUpgradeOnInitData(int level, int levelFood)
    {
        if (level == 0)
            return new BigNumber(unlockPrice);

        var price = Grow(unlockPrice, levelFood - 1, ProfileManager.Config.menuDataConfig.priceIncreases);
        return level <= LastHalfPriceLevel ? price.Divide(2) : price;
    }

    static BigNumber Grow(BigNumber first, int steps, List<float> factors)
    {
        BigNumber price = new(first), one = 1;
        for (int step = 0; step < steps; step++)
            price.Multiply(factors[step switch { < 75 => 0, < 125 => 1, < 200 => 2, _ => 3 }]).Add(one);
        return price;
    }
}
