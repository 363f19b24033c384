/*
 * Runs the cat food purchase through the real panels and checks its effects on the wallet, the
 * labels, the pets and the staff. The driver starts with no food bought, so the purchase that
 * costs nothing is still open in each test. Buy goes through the confirm panel, and needs the food
 * panel to be open already.
 */
using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

public sealed class FeedingTests : IDisposable
{
    readonly GameDriver game = new(fed: false);

    PanelCatFood Screen => game.Panel<PanelCatFood>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheFirstFoodIsFreeAndThePetsComeToEat()
    {
        game.EnterHouse().Tap(House.homeKitchen);
        game.Run(0.6f);
        Assert.Equal(("Free", "00:00"), (Screen.uICatFoods[0].priceTxt.Value, Screen.timeRemainTxt.Value));
        Buy(Screen.uICatFoods[0]);
        // The free purchase leaves the 50 points whole, and the price shown changes from Free to
        // 8.
        Assert.Equal((50, "8", "01:59:59"), (game.Wallet.buildPoint, Screen.uICatFoods[0].priceTxt.Value, Screen.timeRemainTxt.Value));
        Buy(Screen.uICatFoods[0]);
        Assert.Equal(42, game.Wallet.buildPoint);
        // Two purchases were made but one event is expected: only the paid one, 50 - 8 = 42,
        // counts as spending.
        Assert.Single(game.Services.Events.Recent, entry => entry.Name == "emerald_spend_Buy_catfood");

        game.Tap(Screen.closeBtn);
        var diner = House.petManager.petCats.First(pet => pet.interactFurniture != null);
        game.RunUntil(() => diner.m_Animator?.State == "Eat", timeout: 6);
        Assert.InRange(Vector3.Distance(diner.Node.Position, House.homeKitchen.Node.Position), 0, 2.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FoodBoughtAtTheBarWakesItsCats(bool closedByAnotherPopUp)
    {
        game.Run(2);
        // Both refreshes are called directly, so the hungry state can be checked one step later.
        GameManager.Current.UpdateHasLeft();
        game.Hud.UpdateStatus();
        game.Step();
        var (cook, gauge) = (game.Find<Staff>(), game.Hud.uIFoodStatus);
        Assert.Equal((true, 0.07f, gauge.hungryColor), (cook.hasLeft, gauge.fillAmount.FillAmount, gauge.bg.Color));

        game.Tap(gauge.foodBtn);
        game.Run(0.6f);
        Buy(Screen.uICatFoods[^1]);
        // Food must take effect whichever way the panel goes away, by its own button or by another
        // panel opening.
        if (closedByAnotherPopUp)
            game.UI.ShowPanelOffline(TimeSpan.FromHours(1));
        else
            game.Tap(Screen.closeBtn);
        game.Step();
        // The last food on the list was free as well, so the wallet still holds 50.
        Assert.Equal((false, 50, gauge.fullColor), (cook.hasLeft, game.Wallet.buildPoint, gauge.bg.Color));
        Assert.InRange(gauge.fillAmount.FillAmount, 0.99f, 1);
    }

    void Buy(UICatFood food)
    {
        game.Tap(food.button);
        // The confirm button is on a second panel, which gets 0.6 seconds to open before it is
        // looked up.
        game.Run(0.6f);
        game.Tap(game.Panel<PanelBuyFurniture>().confirmBtn);
        game.Step();
    }
}
