namespace Brello.Playtest.Play;

/// <summary>Something that the bar's money can buy: a dish's next level, or an upgrade.</summary>
public sealed record Purchase(BigNumber Price, FoodController? Dish = null, UpgradeData? Upgrade = null)
{
    /// <summary>How many times the price of a dish level a player will save up for, since these do so much more.</summary>
    const int UpgradeWorth = 6, NewDishWorth = 2;

    public bool IsAffordable => GameManager.Current.IsHaveEnoughMoney(Price);

    BigNumber FeltPrice => new BigNumber(Price).Divide(Dish == null ? UpgradeWorth : Dish.GetFoodLevel() == 0 ? NewDishWorth : 1);

    /// <summary>What a sensible player buys or saves for next; null when the menu is complete.</summary>
    public static Purchase? Next()
    {
        var player = ProfileManager.Player;
        var offers = GameManager.Current.kitchenManager.foodControllers
            .Where(dish => dish.Node.IsActive && dish.GetFoodLevel() < dish.GetFoodLevelMax())
            .Select(dish => new Purchase(dish.GetFoodPriceUpgrade(), dish)).ToList();

        bool hasIncome = player.GetDataFoodSave().CheckHaveMachineUnlock();
        if (hasIncome && UIManager.instance.panelTotal.btnUpgrade.Node.IsActive && player.GetUpgradeSave().GetRemainUpgrades() is [var next, ..])
            offers.Add(new Purchase(next.priceUpgrade * player.outfitSave.upgradePriceRemain, Upgrade: next));

        return offers.Count == 0 || player.GetDataFoodSave().IsFullUpgrade() ? null : offers.Aggregate((a, b) => b.FeltPrice < a.FeltPrice ? b : a);
    }
}
