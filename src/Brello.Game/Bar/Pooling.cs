/*
 * Hands out the staff, guests, dishes, coins and effects that the bar reuses, with one pool for
 * each kind. OnStart fills the pools to the configured amounts, and the Get methods then take
 * members from them, placing or preparing them where the kind needs it. Dishes and tip coins also
 * have methods here that give them back. The UI switches work on a pool's whole member list, so
 * callers need not track who is out.
 */
namespace Brello.Game.Bar;

/// <summary>Everything that the bar shows over and over. A thing returns to its pool by being switched off.</summary>
public sealed class Pooling : Component
{
    public required Pool<Staff> staffs;
    public required Pool<Waiter> waiters;
    public required Pool<Customer> customers;
    public required Pool<FoodObject> foodObjects;
    public required Pool<Particles> coinEffects;
    public required Pool<TipCoin> tipCoins;
    public required Pool<UIValueChangeMove> valueChangeMoves;
    public required Pool<MaterialDrop> materialDrops;

    /// <summary>Stands in for a dish that is not on this bar's menu.</summary>
    public required Mesh defaultMesh;

    /// <summary>
    /// This and the pool amounts below are read when the matching Pool method runs, which OnStart
    /// does once. A later change does nothing until that method is called again.
    /// </summary>
    public int staffAmount = 5;
    public int waiterAmount = 2;
    public int customerAmount = 5;
    public int foodAmount = 3;
    public int coinEffectAmount = 5;
    public int coinAmount = 5;
    public int countValueChange = 5;
    public int materialDropAmount = 10;
    /// <summary>
    /// Not a pool size: it is the number of particles in one coin effect, read anew at each
    /// GetCoinEffect.
    /// </summary>
    public int coinBurst = 5;

    public Staff GetStaff() => staffs.Get();

    public Waiter GetWaiter() => waiters.Get();

    public Customer GetCustomer() => customers.Get();

    public FoodObject GetFoodByFoodID(FoodID foodID)
    {
        var dish = foodObjects.Get();
        // A pooled dish may have been another dish before, so its id and mesh are set again at
        // every handout, before the caller sees it.
        dish.InitFood(foodID, GetFoodMeshById(foodID));
        return dish;
    }

    /// <summary>
    /// The default mesh covers two cases: the menu has no such dish, or it has the dish but no mesh
    /// for it.
    /// </summary>
    public Mesh GetFoodMeshById(FoodID foodID) => MenuDataByLevel.Current.GetFoodData(foodID)?.meshFood ?? defaultMesh;

    public void ReturnFood(FoodObject dish) => foodObjects.Return(dish);

    public Particles GetCoinEffect(Vector3 position)
    {
        // The effect is placed first and emits second, so the coins burst at the given position
        // and not where the effect was last used.
        var burst = coinEffects.Show(position);
        burst.Emit(coinBurst);
        return burst;
    }

    public TipCoin GetCoin(Vector3 position) => tipCoins.Show(position);

    public void FreeCoin(TipCoin coin) => tipCoins.Return(coin);

    public UIValueChangeMove GetValueChangeEffect(Vector3 position) => valueChangeMoves.Show(position);

    /// <summary>
    /// Takes no position, unlike the coin methods: a drop starts at this component's own node.
    /// </summary>
    public MaterialDrop GetMaterialDrop() => materialDrops.Show(Node.Position);

    public void ActiveStaffUI(bool active) => staffs.Members.ForEach(cook => cook.ActiveUI(active));

    public void ActiveCustomerUI(bool active) => customers.Members.ForEach(customer => customer.ActiveUI(active));

    public void ActiveFoodUI(bool active) => foodObjects.Members.ForEach(dish => dish.ActiveUI(active));

    public void ActiveCoinUI(bool active) => tipCoins.Members.ForEach(coin => coin.ActiveUI(active));

    public void PoolStaff() => staffs.Fill(staffAmount);
    public void PoolWaiter() => waiters.Fill(waiterAmount);
    public void PoolCustomer() => customers.Fill(customerAmount);
    public void PoolCoinEffect() => coinEffects.Fill(coinEffectAmount);
    public void PoolCoin() => tipCoins.Fill(coinAmount);
    public void PoolListFood() => foodObjects.Fill(foodAmount);
    public void PoolValueChangeEffect() => valueChangeMoves.Fill(countValueChange);
    public void PoolListMaterialDrop() => materialDrops.Fill(materialDropAmount);

    public Staff SpawnStaff() => staffs.Grow();
    public Waiter SpawnWaiter() => waiters.Grow();
    public Customer SpawnCustomer() => customers.Grow();
    public Particles SpawnCoinEffect() => coinEffects.Grow();
    public TipCoin SpawnCoin() => tipCoins.Grow();
    public FoodObject SpawnNewFood() => foodObjects.Grow();
    public UIValueChangeMove SpawnValueChangeEffect() => valueChangeMoves.Grow();
    public MaterialDrop SpawnNewMaterialDrop() => materialDrops.Grow();

    protected override void OnStart()
    {
        PoolStaff();
        PoolWaiter();
        PoolCustomer();
        PoolCoinEffect();
        PoolCoin();
        PoolListFood();
        PoolValueChangeEffect();
        PoolListMaterialDrop();
    }
}
