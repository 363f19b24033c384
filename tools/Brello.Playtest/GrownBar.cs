namespace Brello.Playtest;

/// <summary>Short cuts to a bar that is well under way.</summary>
public static class GrownBar
{
    public static GameManager Bar(this GameDriver _) => GameManager.Current;

    /// <summary>Raises every dish to a level and buys every upgrade, free of charge, and opens all the boxes.</summary>
    public static GameDriver Grow(this GameDriver game, int dishLevel = 22)
    {
        game.UI.CloseAllPopUp();
        game.RunUntil(() => !game.Bar().IsStaffing);
        foreach (var dish in game.Bar().kitchenManager.foodControllers)
        {
            while (dish.GetFoodLevel() < Math.Min(dishLevel, dish.GetFoodLevelMax()))
                dish.OnUpgradeFood(null);
        }

        foreach (var upgrade in game.Player.GetUpgradeSave().GetRemainUpgrades().ToList())
            game.Player.OnUpgrade(upgrade);

        // A new visit finds everything unpacked.
        game.Restart();
        game.UI.CloseAllPopUp();
        game.RunUntil(() => !game.Bar().IsStaffing);
        return game;
    }
}
