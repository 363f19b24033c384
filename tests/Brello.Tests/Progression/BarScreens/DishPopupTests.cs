/*
 * Checks the dish popup and the marketing panel: the row of stars, buying levels by holding or
 * clicking, closing, and the timing of a promotion. OpenFirstDish brings up the popup of the bar's
 * first dish, and the tests then press the real button and let game time pass. A press lasts until
 * Release, so game time run in between counts as holding.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.BarScreens;

public sealed class DishPopupTests
{
    /// <summary>
    /// The sixth of 12 stars opens group 1 with one earned, while the fifth still completes group
    /// 0. With 11 of 12 the last row has only 12 - 10 = 2 slots.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 0, 0)]
    [InlineData(5, 12, 5, 5, 0)]
    [InlineData(6, 12, 5, 1, 1)]
    [InlineData(10, 12, 5, 5, 1)]
    [InlineData(11, 12, 2, 1, 2)]
    public void TheStarRowStartsAgainAfterEveryFive(int stars, int maxStars, int slots, int earned, int group) =>
        Assert.Equal(new StarRow(slots, earned, group), StarRow.For(stars, maxStars));

    [Fact]
    public void HoldingBuysALevelABeatUntilTheMoneyRunsOut()
    {
        using var game = new GameDriver();
        var (panel, dish) = OpenFirstDish(game);
        Assert.Equal("New Menu!", panel.txtLevel.Value);

        game.Grant(new BigNumber(1e9));
        int gems = game.Wallet.gem;
        game.Press(Driver.Middle(panel.holdUpgrade));
        // The clock starts at level 2, which keeps the wait before the repeat sets in out of the
        // measured time.
        game.RunUntil(() => dish.GetFoodLevel() == 2);
        // Eight levels at one beat each, with a beat of 0.12 to 0.14 seconds.
        Assert.InRange(game.RunUntil(() => dish.GetFoodLevel() == 10), 8 * 0.12f, 8 * 0.14f);
        Assert.Equal((true, 0f, gems + 2), (panel.upgradeStarDone.ActiveSelf, panel.sliderUpgradeProcess.Value, game.Wallet.gem));

        // The button is still held, but without money the level stays at 10 and the button turns
        // to its disabled picture.
        game.Player.ConsumeMoney(new BigNumber(game.Money));
        game.Run(2.1f);
        Assert.Equal(("Level 10", panel.sprButtonDisable, false),
            (panel.txtLevel.Value, panel.imgButtonUpgrade.Sprite, panel.upgradeStarDone.ActiveSelf));

        // The press was never released, so new money sets the buying going again until the top
        // level.
        game.Grant(new BigNumber(1e30));
        game.Run(5);
        Assert.Equal(dish.GetFoodLevelMax(), dish.GetFoodLevel());
        Assert.Equal((true, false, 1f), (panel.levelMaxObject.ActiveSelf, panel.priceObjectButton.ActiveSelf, panel.sliderUpgradeProcess.Value));
    }

    /// <summary>
    /// A click with no time between press and release must still buy, and one held for 0.3 seconds
    /// must not yet repeat.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    public void EachClickBuysOneLevelHoweverQuickOrLazy(float seconds)
    {
        using var game = new GameDriver();
        var (panel, dish) = OpenFirstDish(game);
        game.Grant(new BigNumber(1e9));
        for (int clicks = 1; clicks <= 3; clicks++)
        {
            game.Press(Driver.Middle(panel.holdUpgrade));
            game.Run(seconds);
            game.Release();
            Assert.Equal(clicks, dish.GetFoodLevel());
        }
    }

    [Fact]
    public void OnlyATapOutsideClosesIt()
    {
        using var game = new GameDriver();
        var (panel, _) = OpenFirstDish(game);
        game.Tap(Driver.Middle(panel.txtLevel));
        Assert.True(panel.Node.IsActive);

        // A point on the screen outside the popup.
        game.Tap(new Vector2(540, 1560));
        Assert.Equal((false, false), (panel.Node.IsActive, game.UI.isHasPopupOnScene));
    }

    [Fact]
    public void APromotionRunsUntilStoppedAndTheCoolDownGoesOn()
    {
        using var game = new GameDriver();
        // Unlocks the first dish only, so the second row stays locked and can have no promotion.
        game.Bar().kitchenManager.foodControllers[0].OnUpgradeFood(null);
        var panel = game.Open<PanelMarketing>(game.Hud.btnMarketing);
        var (open, locked, menu) = (panel.productToSells[0], panel.productToSells[1], game.Player.GetMenuSave());
        Assert.Equal((true, false), (locked.objLock.ActiveSelf, locked.objPromotion.ActiveSelf));

        game.TapAndWait(open.btnPromo);
        // The cool-down of ten minutes starts together with the promotion of five, and not when it
        // ends.
        Assert.Equal((open.foodID, "4m 59s", "9m 59s"), (menu.marketedFood, open.txtTimePromo.Value, locked.txtTimeNextPromo.Value));

        game.TapAndWait(open.btnSuppend);
        // The first button only asks; the promotion runs on until the confirm button is tapped.
        Assert.True(menu.onPromotion);
        game.Tap(panel.btnConfirmSuppend);
        Assert.Equal((false, true), (menu.onPromotion, open.objWait.ActiveSelf));

        // Shortens the wait that is left, so that it ends within the next run.
        menu.foodMarketingCoolDown = 0.1f;
        game.Run(0.2f);
        Assert.Equal((true, false), (open.objPromotion.ActiveSelf, locked.objPromotion.ActiveSelf));
    }

    static (PanelMachineInfor, FoodController) OpenFirstDish(GameDriver game)
    {
        // Open popups would be in the way of the tap on the dish, so they go first, and the runs
        // leave time for the panels to move.
        game.UI.CloseAllPopUp();
        var dish = game.Bar().kitchenManager.foodControllers[0];
        game.Run(1);
        game.Tap(dish);
        game.Run(0.6f);
        return (game.Panel<PanelMachineInfor>(), dish);
    }
}
