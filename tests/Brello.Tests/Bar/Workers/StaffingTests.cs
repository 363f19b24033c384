/*
 * Checks that the cooks and waiters at work match the saved record, and that taking staff off or
 * putting them back leaves no order, guest or cat stranded. Most of the tests begin with Staffed,
 * which hands over a bar whose staffing has finished. They then assign and unassign through the
 * kitchen and lobby managers and run the game until the effect shows.
 */
namespace Brello.Tests.Bar.Workers;

public sealed class StaffingTests
{
    [Fact]
    public void BoughtStaffOutlastAReloadAndARebuildAndNeverShiftACatsPosition()
    {
        using var game = Staffed(5);
        var record = game.Player.GetCharacterSave();
        Buy(game, UpgradeType.AddCheff);
        Buy(game, UpgradeType.AddWaiter);
        int cat = record.cheffSkinId[0];
        // The same cat leaves the first place and comes back, so the record and the cooks must
        // both move it to its new place.
        game.Bar().kitchenManager.UnAssignChef(0);
        game.Bar().characterManager.AddCat(cat);
        Assert.True(game.Bar().kitchenManager.AssignChef(cat));
        AssertInStep();

        game.Restart();
        game.RunUntil(() => !game.Bar().IsStaffing);
        AssertInStep();

        game.Bar().ReAssign();
        game.Run(0.7f);
        // The second call comes 0.7 after the first, without waiting for IsStaffing to clear, so
        // an overlapping rebuild must still end in step.
        game.Bar().ReAssign();
        game.RunUntil(() => !game.Bar().IsStaffing);
        AssertInStep();

        void AssertInStep()
        {
            var (cooks, waiters) = (game.Bar().kitchenManager.staffs, game.Bar().lobbyManager.waiters);
            // Fetched at each check, so that after a restart the comparison uses the record then
            // in force.
            record = game.Player.GetCharacterSave();
            // The order counts: a record of cats 4 and 7 needs cooks 4, 7 and then one hired cook,
            // shown as null.
            Assert.Equal([.. record.cheffSkinId, null], cooks.Select(cook => cook.IsHired ? (int?)null : cook.catId));
            Assert.Equal([.. record.waiterSkinId, null], waiters.Select(waiter => waiter.IsHired ? (int?)null : waiter.catId));
            Assert.Distinct(record.cheffSkinId.Concat(record.waiterSkinId));
        }
    }

    [Fact]
    public void AFullBarWithoutStaffGetsGoingAsSoonAsSomeAreAssigned()
    {
        using var game = Staffed(5);
        var (kitchen, lobby) = (game.Bar().kitchenManager, game.Bar().lobbyManager);
        var cats = game.Player.skinSave.ownedSkins.ConvertAll(cat => cat.catId);
        kitchen.ResetChar();
        lobby.ResetChar();
        kitchen.foodControllers[0].OnUpgradeFood(null);
        kitchen.foodControllers[0].foodBase.machines[0].ChangeMachineStatus(MachineStatus.CanUsing);
        game.Run(20);
        var seat = Assert.Single(lobby.orderingPositions);

        lobby.AssignWaiter(cats[0]);
        game.RunUntil(() => seat.ordered);
        game.Run(5);
        // With the waiter gone, the cooked dish has to wait, which tests cooking apart from
        // serving.
        lobby.UnAssignWaiter(0);
        kitchen.AssignChef(cats[1]);
        game.RunUntil(() => lobby.GetFoodDeQueue(0) != null && seat.orderProducts[0].orderingAmount == 0 && kitchen.staffs[0].isFree);

        // The guest is held here, so the last wait follows this guest and not whoever has the seat
        // later.
        var guest = seat.customer!;
        lobby.AssignWaiter(cats[0]);
        game.RunUntil(() => guest.served);
    }

    [Fact]
    public void ReassigningACookNeverStrandsItOnAFloorThatIsNotBuilt()
    {
        using var game = Staffed(6);
        var kitchen = game.Bar().kitchenManager;

        for (int i = 0; i < 8; i++)
        {
            // Read anew in each round, as another cook may hold the first place after the last
            // one.
            int cat = kitchen.staffs[0].catId;
            kitchen.UnAssignChef(0);
            kitchen.AssignChef(cat);

            Assert.All(kitchen.staffs, cook => Assert.Equal(0, cook.floor));
            Assert.Distinct(kitchen.staffs.Select(cook => cook.Post));
        }
    }

    [Fact]
    public void ACookTakenOffWhileCarryingStillServesAndThenGoes()
    {
        using var game = new GameDriver().Grow();
        var kitchen = game.Bar().kitchenManager;
        var cook = kitchen.staffs[0];
        game.RunUntil(() => cook.doneCook);
        var order = cook.servingPosition!.orderProducts[0];
        int owed = order.takenAmount;

        kitchen.UnAssignChef(0);
        // The place passes to myCheff at once, while the cook taken off stays active until the
        // dish in hand is delivered.
        Assert.Same(kitchen.staffs[0], kitchen.myCheff);
        game.RunUntil(() => !cook.Node.IsActive);

        Assert.True(order.takenAmount < owed);
    }

    /// <summary>
    /// Waits until IsStaffing clears, since the managers' lists are compared place by place. The
    /// caller owns the game and must dispose of it.
    /// </summary>
    static GameDriver Staffed(int level)
    {
        var game = new GameDriver(level);
        game.UI.CloseAllPopUp();
        game.RunUntil(() => !game.Bar().IsStaffing);
        return game;
    }

    static void Buy(GameDriver game, UpgradeType kind) => game.Player.OnUpgrade(game.Config.GetUpgradeDataByLevel().GetUpgradeDataByType(kind)!);
}
