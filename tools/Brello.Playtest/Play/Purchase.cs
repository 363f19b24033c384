namespace Brello.Playtest.Play;

/// <summary>Something that the bar's money can buy: a dish's next level, or an upgrade.</summary>
public sealed record Purchase(BigNumber Price, FoodController? Dish = null, UpgradeData? Upgrade = null)
{
    /// <summary>How many times the price of a dish level a player will save up for, since these do so much more.</summary>
    const int UpgradeWorth = 6, NewDishWorth = 2;

    public bool IsAffordable => GameManager.Current.IsHaveEnoughMoney(Price);

    double FeltPrice => Price.ToDouble() / (Dish == null ? UpgradeWorth : Dish.GetFoodLevel() == 0 ? NewDishWorth : 1);

    /// <summary>What a sensible player buys or saves for next; null when the menu is complete.</summary>
    public static Purchase? Next() => ProfileManager.Player.GetDataFoodSave().IsFullUpgrade()
        ? null
        : OnOffer().MinBy(offer => offer.FeltPrice);

    /// <summary>The next level of each dish and, once the bar earns, the next upgrade.</summary>
    public static IEnumerable<Purchase> OnOffer()
    {
        var player = ProfileManager.Player;
        foreach (var dish in GameManager.Current.kitchenManager.foodControllers)
        {
            if (dish.Node.IsActive && dish.GetFoodLevel() < dish.GetFoodLevelMax())
                yield return new Purchase(dish.GetFoodPriceUpgrade(), dish);
        }

        bool earns = player.GetDataFoodSave().CheckHaveMachineUnlock();
        if (earns && UIManager.instance.panelTotal.btnUpgrade.Node.IsActive && player.GetUpgradeSave().GetRemainUpgrades() is [var next, ..])
            yield return new Purchase(next.priceUpgrade * player.outfitSave.upgradePriceRemain, Upgrade: next);
    }
}
