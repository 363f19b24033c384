/*
 * Staffs the dining room with waiters and gives them work. Placing, numbering and releasing go
 * through one Crew over the shared waiters list, while characterManager is told which cats come
 * and go. Changes of staff end in UpdateIndex, which renumbers, refreshes speeds and calls
 * DispatchAll, so that waiting orders and dishes reach the new line-up at once. Dishes come from
 * the per-floor queues of the other half of this class, and a waiter gets only those of its own
 * floor.
 */
namespace Brello.Game.Bar.Dining;

public sealed partial class LobbyManager
{
    public readonly List<Waiter> waiters = [];

    public required int maxWaiterCount;
    public required List<PosInFloor> waiterSpawn;
    public required List<FreePosition> freePos;
    public int waitersAmount;

    Crew<Waiter> Waiters => field ??= new(waiters, waiterSpawn, freePos);
    static float WaiterSpeed => Player.GetUpgradeSave().waiterSpeed * Player.boostSave.GetSpeedSpeedBoost();

    /// <summary>Places the waiters; an amount of 0 means those of the staff record.</summary>
    public void InitWaiters(int amount)
    {
        if (waiterSpawn.Count == 0)
            return;

        // Only a given amount is capped: with a maximum of 4, an amount of 6 places 4, while the
        // count from the staff record is used as it is.
        waitersAmount = amount > 0 ? Math.Min(maxWaiterCount, amount) : Player.GetCharacterSave().GetWaiterCount;
        for (int i = 0; i < waitersAmount && Waiters.HasOpenFloor; i++)
            SpawnNewWaitor();
        HireBoughtWaiters();
    }

    /// <summary>Places <see cref="waitersAmount"/> waiters, one a frame.</summary>
    public IEnumerator<Wait> SpawnStaff()
    {
        for (int i = 0; i < waitersAmount && Waiters.HasOpenFloor; i++)
        {
            SpawnNewWaitor();
            yield return Wait.Frame;
        }
        // Renumbering and dispatch wait until the last waiter is placed, so they run once and not
        // on each frame.
        UpdateIndex();
    }

    /// <summary>Places and lists one waiter, for one of the player's cats unless it is hired.</summary>
    public Waiter SpawnNewWaitor(bool hired = false)
    {
        var waiter = Bar.pooling.GetWaiter();
        waiter.UpdateSpeed(WaiterSpeed);
        Waiters.Place(waiter, hired);
        AddWaiter(waiter);
        // From here on CallQueueCustomer sends the orders of this floor to waiters instead of
        // chefs.
        AddStaffServe(waiter.floor, CharType.Waiter);
        if (!hired)
            Bar.characterManager.AddWaiter(waiter);
        return waiter;
    }

    public void AddWaiter(Waiter waiter) => Waiters.Enlist(waiter);

    /// <summary>Sets to work every waiter who was bought with an upgrade and is not here yet.</summary>
    public void HireBoughtWaiters()
    {
        Waiters.HireFor(UpgradeType.AddWaiter, () => SpawnNewWaitor(hired: true));
        UpdateIndex();
    }

    /// <summary>Follows every change of staff. The floor of the first spawn point is the waiters' even while there are none.</summary>
    public void UpdateIndex()
    {
        if (waiterSpawn is [var first, ..])
            AddStaffServe(first.floor, CharType.Waiter);
        Waiters.Renumber();
        UpdateWaiterSpeed();
    }

    public void UpdateWaiterSpeed()
    {
        waiters.ForEach(waiter => waiter.UpdateSpeed(WaiterSpeed));
        // Handing out work here is what lets UpdateIndex end with a dispatch; without it new
        // waiters would idle until some other event.
        DispatchAll();
    }

    public void UpdateHasLeft()
    {
        waiters.ForEach(waiter => waiter.UpdateHasLeft());
        DispatchAll();
    }

    public List<int> GetWaiterInFloor() => Waiters.PerFloor();

    public int MaxWaiterCount() => maxWaiterCount;

    /// <summary>
    /// With floors, only places on open ones count: for 2, 1 and 1 places with the third floor
    /// still locked, the limit is 3.
    /// </summary>
    public int CurrentMaxWaiterCount() => Bar.floorManager == null ? maxWaiterCount : FloorManager.SumOpen(GetWaiterInFloor());

    public bool IsHasAssignable() => maxWaiterCount != 0 && Waiters.CatCount < CurrentMaxWaiterCount() && !Bar.IsStaffing;

    public bool AssignWaiter(int catId)
    {
        if (!IsHasAssignable())
            return false;

        SpawnNewWaitor();
        Bar.characterManager.AssignWaiter(catId);
        UpdateIndex();
        return true;
    }

    public void UnAssignWaiter(int index)
    {
        // An index outside the list and a hired waiter both fail this match, so nobody is
        // released, though the update below still runs.
        if (waiters.ElementAtOrDefault(index) is { IsHired: false } waiter)
        {
            Waiters.Release(waiter);
            Bar.characterManager.UnAssignWaiter(index);
        }
        UpdateIndex();
    }

    public void ResetChar()
    {
        // The count is read once before the loop, and index 0 is passed each time, so the cats
        // leave from the front.
        for (int cats = Waiters.CatCount; cats > 0; cats--)
            Bar.characterManager.UnAssignWaiter(0);
        Waiters.Reset();
    }

    public bool StillAtWork(Waiter waiter) => waiters.Contains(waiter);

    public FreePosition GetFreePlace(int floor) => Waiters.TakeIdleSpot(floor);

    public void ChangeOutfitMyWaiter(int saveID) => Waiters.PutOn(saveID);

    public void TakeOffOutfitWaiter(OutfitType type) => waiters.ForEach(waiter => waiter.TakeoffOutfit(type));

    /// <summary>
    /// When nobody on the floor is free the call does nothing; CallFreeChefDoWork offers the seat
    /// again at the next dispatch, as long as it is neither ordered nor ordering.
    /// </summary>
    public void CallWaiterToTakeOrder(ServingPosition seat) => Waiters.FirstFree(seat.floor)?.CallWaiterToTakeOrder(seat);

    /// <summary>Gives each free waiter the oldest ready dish of its floor.</summary>
    public void CallWaiterToBringFood()
    {
        foreach (var waiter in waiters)
        {
            // GetFoodDeQueue only looks at the oldest dish. It leaves the queue below, before the
            // next waiter is tried, so two waiters never get the same one.
            if (waiter.CanWorkOn(waiter.floor) && GetFoodDeQueue(waiter.floor) is { } dish)
            {
                waiter.CallWaiterToBringFood(dish);
                DequeueFood(dish, waiter.floor);
            }
        }
    }
}
