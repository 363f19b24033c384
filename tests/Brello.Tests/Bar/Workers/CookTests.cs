/*
 * Compares the cooking time, the price and the order time of the first cook, the second and the
 * invited chef while an outfit, a general production bonus and an advert's speed boost are all in
 * force. Each run follows one cook through taking an order, cooking and finishing.
 */
using static Brello.Playtest.Amounts;

namespace Brello.Tests.Bar.Workers;

public sealed class CookTests
{
    /// <summary>
    /// First and Second double as indexes into the kitchen's staffs.
    /// </summary>
    public enum Cook { First, Second, Invited }

    [Theory]
    [InlineData(Cook.First, 1.6f, 0.5f, 2)]
    [InlineData(Cook.Second, 1.6f, 1, 1)]
    [InlineData(Cook.Invited, 1.2f, 0.8f, 1)]
    public void OnlyTheFirstCookHasThePersonalBonusesAndTheInvitedChefIsQuicker(Cook who, float orderTime, float timeFactor, int priceFactor)
    {
        using var game = new GameDriver(2).Grow();
        var (kitchen, outfits) = (game.Bar().kitchenManager, game.Player.outfitSave);
        outfits.ownedOutfitLists.Add(new OwnedOutfit { rarity = Rarity.Mystic, onUsing = true, isCheff = true });
        (outfits.chefProductTime, outfits.allProductionTime) = (0.5f, 0.9f);
        game.Player.boostSave.AddAdsBoostSpeed();
        if (who == Cook.Invited)
            game.Player.inviteSave.OnInvite();
        var cook = who == Cook.Invited ? kitchen.invitedStaff! : kitchen.staffs[(int)who];
        var timer = cook.timeIndicator!;

        game.RunUntil(() => cook.cook && timer.Node.IsActive, 200);
        var dish = kitchen.Dish(cook.servingPosition!.orderProducts[0].foodID);
        // For the first cook this is 0.5 * 0.9 / 1.5, or 0.3 of the dish's time; the second lacks
        // only the 0.5.
        Assert.Equal(dish.GetTimeMakeFood() * timeFactor * 0.9f / 1.5f, timer.fillTime, 1e-3f);

        game.RunUntil(() => cook.doneCook);
        Assert.Equal(priceFactor, Amount(cook.holdingFood!.price) / Amount(dish.GetFoodProfit()), 1e-6);

        game.RunUntil(() => cook.takeOrder && timer.Node.IsActive, 200);
        Assert.Equal(orderTime / 1.5f, timer.fillTime, 1e-3f);
    }
}
