namespace Brello.Game.Bar.Dining;

/// <summary>Two or three portions of one dish.</summary>
public sealed class OrderProduct
{
    public FoodID foodID;

    /// <summary>Portions not yet given to a cook.</summary>
    public int orderingAmount;

    /// <summary>Portions not yet served.</summary>
    public int takenAmount;

    public void Place(Func<FoodID> choose)
    {
        takenAmount = orderingAmount = Rng.Game.Range(2, 4);
        foodID = choose();
    }
}

/// <summary>One seat, with its order and what stands on the table before it.</summary>
public sealed class ServingPosition : Component
{
    public readonly List<OrderProduct> orderProducts = [];

    public required int floor;

    /// <summary>Without this a ground-floor customer takes its food away.</summary>
    public required bool useInPlace;

    public required Node position;

    /// <summary>Where staff stand to take the order and to serve.</summary>
    public required Node takeOrderPos;

    /// <summary>Where the dish and the tips lie.</summary>
    public required Node pointSpawn;

    public bool local;
    public List<FoodID> ableToOrder = [];

    public bool taken;
    public bool ordered;

    /// <summary>Someone has been sent for the order. It stays set until the seat is free again.</summary>
    public bool ordering;

    public Customer? customer;
    public TipCoin? tipCoin;
    public FoodObject? currentFood;

    readonly OrderProduct newOrder = new();

    public Customer? GetCustomer() => customer;

    public void SetCustomer(Customer guest) => (customer, taken) = (guest, true);

    public void GetOrder() => ordered = true;

    public Vector3 GetFoodPlacePosition() => pointSpawn.Position;

    public void GetTipCoin(BigNumber tip)
    {
        if (tipCoin == null)
        {
            tipCoin = pointSpawn.Find<TipCoin>() ?? pointSpawn.Adopt(GameManager.Current.pooling.GetCoin(pointSpawn.Position));
            tipCoin.Node.Position = pointSpawn.Position + ConstantValue.TIP_SPAWN;
            tipCoin.Init(FreeTipCoin);
        }
        tipCoin.SetTip(tip);
    }

    public void FreeTipCoin() => tipCoin = null;

    /// <summary>Only the first portion stays on the table.</summary>
    public bool TakeFood(FoodObject dish) => (currentFood ??= dish) == dish;

    /// <summary>The last portion has been served.</summary>
    public void FreeSit() => customer?.CustomerGetAllServe();

    /// <summary>The customer has got up.</summary>
    public void FreeTakenSit()
    {
        taken = ordered = ordering = false;
        currentFood?.OnDoneUse();
        currentFood = null;
        GameManager.Current.lobbyManager.orderingPositions.Remove(this);
    }

    public void AddAbleFood(FoodID dish, bool isLocal)
    {
        if ((isLocal || !local) && !ableToOrder.Contains(dish))
            ableToOrder.Add(dish);
    }

    /// <summary>The seat orders for itself, from its own list of dishes.</summary>
    public void OrderFood()
    {
        newOrder.Place(() => Rng.Game.Pick(ableToOrder));
        SetOrder(newOrder);
    }

    public void SetOrder(OrderProduct order)
    {
        orderProducts.Clear();
        orderProducts.Add(order);
    }
}
