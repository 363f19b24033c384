namespace Brello.Game.Bar.Dining;

/// <summary>The dishes of one floor that wait for a waiter, oldest first.</summary>
public sealed record FoodQueue(int floor, List<FoodObject> readyFoods);

/// <summary>The dining room: it seats customers and hands out the work that their orders make.</summary>
public sealed partial class LobbyManager : Component
{
    const float ArrivalGap = 3;

    /// <summary>The seats in use. A newcomer takes the first that is free.</summary>
    public readonly List<ServingPosition> servingPositions = [];

    /// <summary>The seats whose customer has sat down, longest waiting first.</summary>
    public readonly List<ServingPosition> orderingPositions = [];

    /// <summary>Every pooled customer that has been here, present or not.</summary>
    public readonly List<Customer> customers = [];

    public readonly List<FoodQueue> foodQueues = [];

    /// <summary>By floor number.</summary>
    public required List<Node> elevetors;

    /// <summary>By floor number.</summary>
    public required List<Node> foodElevetors;

    /// <summary>Who takes the orders, by floor number.</summary>
    public required List<CharType> staffServes;

    /// <summary>By table id.</summary>
    public required List<Table> tables;

    /// <summary>The platform that a customer rides between floors.</summary>
    public required Template<Node> stairObj;

    public required Node boostObject;
    public List<Area> area = [];

    static GameManager Bar => GameManager.Current;
    static PlayerData Player => ProfileManager.Player;

    public void InitTable()
    {
        foreach (var (id, table) in tables.Index())
        {
            if (Player.GetUpgradeSave().IsTableUnlocked(id))
            {
                table.SetActive(true);
                table.InitTable();
            }
            else
            {
                table.DisableTable();
            }
        }
    }

    public void BuildTable(int tableID) => tables[tableID].TableOnDelivery();

    public void MoveTableOnFollowFloor(int tableID) => tables[tableID].MoveObject();

    public void BuildArea(int areaID) => area[areaID - 1].AreaOnDelivery();

    public List<Table> GetListTable() => tables;

    public Template<Node> GetStairObj() => stairObj;

    public Node GetElevetor(int floor) => elevetors[floor];

    public Node GetFoodElevetor(int floor) => foodElevetors[floor];

    public void CheckHasBoost() => boostObject.SetActive(Player.boostSave.CheckHasBoost());

    public void AddServingPosition(ServingPosition seat) => servingPositions.Add(seat);

    /// <summary>
    /// The guests who sit, or are on their way to sit, on a seat's floor. A floor has fewer seats than there are coats, so each of
    /// them can wear its own, and no two side by side, at one table or across the way, read as one.
    /// </summary>
    IEnumerable<Customer> GuestsOnFloorOf(ServingPosition seat) => servingPositions
        .Where(other => other != seat && other.taken && other.floor == seat.floor).Select(other => other.customer).OfType<Customer>();

    public ServingPosition? GetFreeSit() => servingPositions.Find(seat => !seat.taken);

    /// <summary>From the second bar on, nobody comes before there is something to eat.</summary>
    public void InitCustomer()
    {
        if (Player.currentLevel < 2 || Player.GetDataFoodSave().CheckHaveMachineUnlock())
            Run(SpawnMultipleCustomers(Player.GetUpgradeSave().customerCount));
    }

    public void CallCustomer(int count)
    {
        if (count == 1)
            SpawnCustomer();
        else
            Run(SpawnMultipleCustomers(count));
    }

    public IEnumerator<Wait> SpawnMultipleCustomers(int count)
    {
        for (int i = 0; i < count; i++)
        {
            SpawnCustomer();
            yield return Wait.Seconds(ArrivalGap);
        }
    }

    public void SpawnCustomer()
    {
        var customer = Bar.pooling.GetCustomer();
        customer.OnInit();
        customer.Node.Position = Bar.spawnPosition.Position;
        ServeCustomer(customer);
        if (!customers.Contains(customer))
            customers.Add(customer);
    }

    /// <summary>A customer for whom there is no seat is lost.</summary>
    public void ServeCustomer(Customer customer)
    {
        var seat = GetFreeSit();
        customer.SetActive(seat != null);
        if (seat == null)
            return;

        seat.SetCustomer(customer);
        customer.DressUnlike(GuestsOnFloorOf(seat).Select(guest => guest.Coat).ToHashSet());
        customer.CallCustomerMove(seat, seat.floor > 0 ? elevetors[0] : null);
        customer.CustomerStartOrder(() =>
        {
            seat.SetOrder(customer.orderProduct);
            orderingPositions.Add(seat);
            CallQueueCustomer(seat);
        });
    }

    public void CustomersShowOrder() => customers.ForEach(customer => customer.CustomerDoneOrder());

    public void UpdateCustomerSpeed() => customers.ForEach(customer => customer.UpdateSpeed());

    /// <summary>A floor that has had waiters keeps waiting for them.</summary>
    public void AddStaffServe(int floor, CharType role)
    {
        while (staffServes.Count <= floor)
            staffServes.Add(CharType.Chef);
        if (staffServes[floor] != CharType.Waiter)
            staffServes[floor] = role;
    }

    public CharType GetStaffServe(int floor) => floor < staffServes.Count ? staffServes[floor] : CharType.Chef;

    public void CallQueueCustomer(ServingPosition seat)
    {
        switch (GetStaffServe(seat.floor))
        {
            case CharType.Waiter:
                CallWaiterToTakeOrder(seat);
                break;
            case CharType.Chef:
                Bar.kitchenManager.CallChefToTakeOrder(seat);
                break;
        }
    }

    /// <summary>Hands out order taking first and cooking second, each to the oldest seats first.</summary>
    public void CallFreeChefDoWork()
    {
        foreach (var seat in orderingPositions)
        {
            if (!seat.ordered && !seat.ordering)
                CallQueueCustomer(seat);
        }

        foreach (var seat in orderingPositions)
        {
            for (int portions = seat.ordered ? seat.orderProducts[0].orderingAmount : 0; portions > 0; portions--)
                Bar.kitchenManager.CallChefToCook(seat);
        }
    }

    /// <summary>Hands out every kind of work: orders, cooking, and the dishes that are ready.</summary>
    public void DispatchAll()
    {
        CallFreeChefDoWork();
        CallWaiterToBringFood();
    }

    public void EnqueueFood(int floor, FoodObject dish)
    {
        ReadyFoods(floor).Add(dish);
        CallWaiterToBringFood();
    }

    public FoodObject? GetFoodDeQueue(int floor) => ReadyFoods(floor).FirstOrDefault();

    public void DequeueFood(FoodObject dish, int floor) => ReadyFoods(floor).Remove(dish);

    public Charater? GetNewCustomer() => PickFrom(customers.FindAll(customer => customer.agent.IsRunning && customer.IsNewCustomer()));

    public Charater? GetRandomCustomer() => PickFrom(customers);

    public Charater? GetRandomChar() => waiters.Count > 0 && Rng.Cosmetic.Range(0, 2) == 1 ? PickFrom(waiters) : GetRandomCustomer();

    static Charater? PickFrom(IReadOnlyList<Charater> characters) => characters.Count == 0 ? null : Rng.Cosmetic.Pick(characters);

    List<FoodObject> ReadyFoods(int floor)
    {
        while (foodQueues.Count <= floor)
            foodQueues.Add(new FoodQueue(foodQueues.Count, []));
        return foodQueues[floor].readyFoods;
    }
}
