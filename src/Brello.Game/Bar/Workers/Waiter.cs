/*
 * Moves a waiter through two kinds of job: a timed order at a table, or a dish fetched from the
 * food lift and carried to its guest. Both come in through the Call methods and end in the free
 * queue, after which the lobby hands out work again. The flags takeOrder and foodTaken decide what
 * an arrival means.
 */
namespace Brello.Game.Bar.Workers;

/// <summary>Takes the orders of its floor, and carries dishes from the food lift to the tables.</summary>
public sealed class Waiter : Worker
{
    public bool foodTaken;
    public FoodObject? bringingFood;

    public Waiter() => takeOrderTime = 2;

    protected override bool IsCookSide => false;
    protected override bool IsWanted => Lobby.StillAtWork(this);

    public override void Init()
    {
        base.Init();
        ChangeOutfit();
    }

    public void UnAssignWaiter() => Dismiss();

    public void CallWaiterToTakeOrder(ServingPosition seat) => GoTakeOrder(seat);

    public void CallWaiterToBringFood(FoodObject dish)
    {
        // Clears takeOrder and foodTaken left from before, so that the first arrival picks the
        // dish up.
        EndJob();
        (bringingFood, servingPosition) = (dish, dish.servingPosition);
        StartJob(Lobby.GetFoodElevetor(floor));
    }

    public override void OnDoWorkStart()
    {
        base.OnDoWorkStart();
        StartTimer(takeOrderTime);
    }

    public override void OnDoWorkExecute()
    {
        if (IsWorkDone)
            DoneTakeOrder();
    }

    protected override FreePosition FindFreePlace() => Lobby.GetFreePlace(floor);

    protected override void OnArriveAtJob()
    {
        // The order flag is tested first because bringingFood keeps the last dish after it is
        // served.
        if (takeOrder || bringingFood == null)
            StateMachine.ChangeState(charaterDoWorkState);
        else if (foodTaken)
            DoneServeFood(bringingFood);
        else
            ReachFoodElevetor(bringingFood);
    }

    protected override void EndJob()
    {
        base.EndJob();
        foodTaken = false;
    }

    void DoneTakeOrder()
    {
        FinishOrder();
        Lobby.DispatchAll();
    }

    void ReachFoodElevetor(FoodObject dish)
    {
        PickUp(dish);
        dish.ActivePriceText(true);
        WalkTo(Seat.takeOrderPos);
        foodTaken = true;
    }

    void DoneServeFood(FoodObject dish)
    {
        Carry(false);
        dish.OnServe();
        // The waiter is free before the dispatch, and so can be given the next job at once.
        GetBackInFreeQueue();
        Lobby.DispatchAll();
    }
}
