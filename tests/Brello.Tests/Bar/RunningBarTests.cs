/*
 * Plays whole stretches of a running bar and checks what guests, waiters, tips, floors and taps
 * do. A GameDriver steps the game by frames, and RunUntil returns the seconds it took, which
 * several tests compare with an expected duration. Tests that tap first close the popups open at
 * the start where these could get in the way. The hour-long test keeps its own account of served
 * portions beside the game's money.
 */
using static Brello.Playtest.Amounts;

namespace Brello.Tests.Bar;

public sealed class RunningBarTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void ABarServesEverySeatForAnHourAndItsMoneyIsWhatWasServed(int level)
    {
        using var game = new GameDriver(level).Grow();
        game.FrameTime = 1 / 20f;
        // The tally below knows only of served portions, so any other income would spoil the final
        // comparison.
        game.Bar().objectADSManager?.SetActive(false);
        var seats = game.Bar().lobbyManager.servingPositions;
        double expected = Amount(game.Money);
        // Holds for each seat the order seen in the last frame, its portions still to come, and
        // when it was last served.
        var owed = seats.ToDictionary(seat => seat, _ => (Order: (OrderProduct?)null, Portions: 0, ServedAt: Time.Elapsed));

        // At 20 frames a second this is 72,000 frames, one hour of play.
        for (int frame = 0; frame < 3600 * 20; frame++)
        {
            game.Step();
            foreach (var seat in seats)
            {
                var (order, was) = (seat.orderProducts.FirstOrDefault(), owed[seat]);
                // takenAmount counts down, so a fall from 3 to 1 on the same order means two
                // portions served. A different order object only starts a new count, and a rise is
                // taken as zero.
                int served = order != null && order == was.Order ? Math.Max(0, was.Portions - order.takenAmount) : 0;
                if (served > 0)
                    expected += served * Amount(game.Bar().kitchenManager.Dish(order!.foodID).GetFoodProfit());
                owed[seat] = (order, order?.takenAmount ?? 0, served > 0 ? Time.Elapsed : was.ServedAt);
                Assert.True(Time.Elapsed - owed[seat].ServedAt < 300, "A seat has not been served for five minutes.");
            }
        }

        // A ratio keeps the tolerance relative however large the money grows.
        Assert.Equal(1, Amount(game.Money) / expected, 1e-6);
    }

    [Fact]
    public void AGuestUpstairsRidesUpIsServedByAWaiterThroughTheLiftAndRidesDown()
    {
        using var game = new GameDriver(4).Grow();
        var lobby = game.Bar().lobbyManager;
        var seat = lobby.servingPositions.First(seat => seat.floor == 1);
        game.RunUntil(() => seat.taken);
        var guest = seat.customer!;

        // Height above the ground marks the start of the ride; the walking agent comes back on
        // about two seconds later, at the top.
        game.RunUntil(() => guest.Node.Position.Y > 0.01f);
        Assert.Equal(2, game.RunUntil(() => guest.agent.Enabled), 0.15f);
        game.RunUntil(() => lobby.waiters.Exists(waiter => waiter.takeOrder && waiter.servingPosition == seat));
        // Cooking and carrying take far longer than walking, hence the longer limit.
        game.RunUntil(() => lobby.waiters.Exists(waiter => waiter.foodTaken && waiter.servingPosition == seat), 200);
        game.RunUntil(() => guest.orderProduct.takenAmount == 0, 200);
        Assert.Single(seat.position.FindAll<FoodObject>());
        Assert.Equal(5, game.RunUntil(() => guest.doneMeal), 0.1f);
        Assert.Empty(seat.position.FindAll<FoodObject>());
        game.RunUntil(() => !guest.Node.IsActive);
        // The guest is hidden only after coming down, so its last height must match the exit's.
        Assert.Equal(game.Bar().getOutPosition.Position.Y, guest.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void AGuestGrumblesWhenItsPatienceRunsOutButStaysAndPays()
    {
        using var game = new GameDriver();
        game.UI.CloseAllPopUp();
        var guest = game.Bar().lobbyManager.customers[0];

        game.RunUntil(() => guest.orderUI.IsActive);
        // Patience lasts about 20 seconds, after which the reaction takes the order bubble's place
        // for a while.
        Assert.Equal(20, game.RunUntil(() => guest.uiReaction.Node.IsActive), 0.1f);
        Assert.False(guest.orderUI.IsActive);
        game.RunUntil(() => guest.orderUI.IsActive);

        var dish = game.Bar().kitchenManager.foodControllers[0];
        dish.OnUpgradeFood(null);
        // The dish is unlocked but its machine is still boxed; this tap opens the box and must not
        // bring up the dish's panel.
        game.Tap(dish.foodBase.machines[0].objBox);
        Assert.False(game.UI.isHasPopupOnScene);
        game.RunUntil(() => guest.served);
    }

    [Fact]
    public void ATappedGuestStopsToReactAndThenWalksOn()
    {
        using var game = new GameDriver(3).Grow();
        var lobby = game.Bar().lobbyManager;
        Customer? guest = null;
        // The guest must still be on its way in and have a point on it that can be tapped.
        game.RunUntil(() => (guest = lobby.customers.Find(customer => customer.IsNewCustomer() && Driver.PointOn(customer) != null)) != null);

        game.Tap(guest!);
        Assert.Equal(0, guest!.agent.Speed);
        game.RunUntil(() => guest.agent.Speed == ConstantValue.CAT_BASE_SPEED, 2);
        game.RunUntil(() => guest.ordered);
    }

    [Fact]
    public void TipsCompoundOnOneCoinUntilItIsTapped()
    {
        using var game = new GameDriver();
        game.UI.CloseAllPopUp();
        var bonuses = game.Player.merchandiseSave;
        bonuses.ownedMerchandises.Add(new OwnedMerchandise { merchantType = MerchantType.TipValue, level = 2 });
        // The bonus is worked out from the owned list, so it has to be loaded again after the list
        // changes.
        bonuses.LoadMerchandiseValue();
        double bonus = bonuses.tipValue;
        var seat = game.Bar().lobbyManager.servingPositions[^1];
        double before = Amount(game.Money);

        for (int i = 0; i < 3; i++)
            seat.GetTipCoin(16);
        game.Tap(Assert.Single(seat.pointSpawn.FindAll<TipCoin>()));
        // Each tip adds half its 16 and then multiplies the whole coin by the bonus. With a bonus
        // of 2 the coin would go 16, 48, 112.
        Assert.Equal(((8 * bonus + 8) * bonus + 8) * bonus, Amount(game.Money) - before, 1e-6);

        seat.GetTipCoin(16);
        // With a bonus of 1, compounding could not be told from plain adding.
        Assert.NotEqual(1, bonus);
        Assert.Equal(8 * bonus, Amount(seat.tipCoin!.tipAmount), 1e-6);
    }

    [Fact]
    public void ABoughtFloorDropsInAndItsTableCallsGuestsOnceUnboxed()
    {
        using var game = new GameDriver(4);
        game.UI.CloseAllPopUp();
        var (lobby, floor) = (game.Bar().lobbyManager, game.Bar().floorManager!.floors[0]);
        var table = floor.firstTableOfFloor;
        int guests = game.Player.GetUpgradeSave().customerCount;

        game.Player.OnUpgrade(game.Config.GetUpgradeDataByLevel().GetUpgradeDataByType(UpgradeType.AddFloor)!);
        // The pieces follow each other a quarter second apart and a last second is added, so five
        // pieces would take 2 seconds.
        Assert.Equal(0.25f * (floor.trsObjectFloors.Count - 1) + 1, game.RunUntil(() => table.Node.IsActive), 0.3f);
        game.RunUntil(() => table.myCollider!.Enabled);
        // The seats join the lobby only when the table is tapped, so no guest can be sent to a
        // boxed table.
        Assert.DoesNotContain(table.servingPositions[0], lobby.servingPositions);
        game.Tap(table);
        // Allows three seconds for each new guest to claim a seat.
        game.Run(3 * table.ServingPositionCount());

        Assert.Equal(guests + table.ServingPositionCount(), game.Player.GetUpgradeSave().customerCount);
        Assert.Equal(table.ServingPositionCount(), lobby.servingPositions.Count(seat => seat.taken));
    }

    [Fact]
    public void ATapOpensADishAndADragAcrossItDoesNot()
    {
        using var game = new GameDriver();
        game.UI.CloseAllPopUp();
        game.Run(1);
        var dish = game.Bar().kitchenManager.foodControllers[1];

        game.Press(Driver.Middle(dish));
        // The finger moves well away before it lifts, which makes this a drag although it began on
        // the dish.
        game.MoveTo(Driver.Middle(dish) + new Vector2(-90, 0));
        game.Run(1);
        game.Release();
        Assert.False(game.UI.isHasPopupOnScene);

        game.Tap(dish);
        Assert.True(game.UI.isHasPopupOnScene);
        Assert.Same(dish, game.Bar().currentMachineSelected);
    }
}
