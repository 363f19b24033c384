/*
 * Carries a cooked portion through pricing, an optional lift ride and serving. InitFoodInfo must
 * set the seat and price before OnServe, which pays the player, counts down the seat's order, and
 * either leaves the dish on the table or returns it to the pool. OnDelivery instead puts it in the
 * lobby's queue for a floor, from which waiters fetch it.
 */
namespace Brello.Game.Bar.Dishes;

/// <summary>One cooked portion, which carries its price from the cook to the table. Serving it is what earns the bar its money.</summary>
public sealed class FoodObject : Component
{
    const float LiftTime = 1.5f;

    public required Text priceTxt;

    /// <summary>What is shown and hidden as the price.</summary>
    public required Node priceLabel;

    public required MeshRenderer mesh;
    public required Node glowEffect;
    public required List<Node> uiOn;

    public FoodID foodID;
    public BigNumber price = new();
    public ServingPosition? servingPosition;

    public void InitFood(FoodID dish, Mesh model) => (foodID, mesh.Mesh) = (dish, model);

    public void InitFoodInfo(ServingPosition seat, BigNumber profit, bool perfect)
    {
        servingPosition = seat;
        // Multiply changes the number it is called on, so a copy keeps the caller's profit intact.
        // A profit of 10 becomes 20 when perfect.
        price = new BigNumber(profit).Multiply(perfect ? 2 : 1);
        glowEffect.SetActive(perfect);
        priceTxt.Value = price.ToString();
        ActivePriceText(true);
    }

    public void ActivePriceText(bool active) => priceLabel.SetActive(active);

    public void ActiveUI(bool active) => uiOn.SetActive(active);

    public void PlaceOn(Node holder, Vector3 position)
    {
        Node.SetParent(holder);
        Node.Position = position;
    }

    public void OnServe()
    {
        if (servingPosition is not { } seat)
            return;

        var (bar, player) = (GameManager.Current, ProfileManager.Player);
        // Half the price is the basis of the tip, again on a copy: a price of 20 gives 10, which
        // TipCoin halves once more unless the tip is generous.
        var tipPrice = new BigNumber(price).Divide(2);
        player.GetResource().AddToTotalMoneyCounter(bar.kitchenManager.Dish(foodID).GetFoodBaseProfit());
        player.AddMoney(price);
        PelkoAnalyticsManager.Instance.TrackCollectMoney("Sell_food", price.ToString3());
        bar.pooling.GetCoinEffect(seat.pointSpawn.Position);

        var order = seat.orderProducts[0];
        order.takenAmount--;
        seat.customer?.UpdateRemainAmount();
        // True only while the table holds no other dish, so the first portion stays and later ones
        // go straight back to the pool.
        if (seat.TakeFood(this))
        {
            PlaceOn(seat.position, seat.GetFoodPlacePosition());
            ActivePriceText(false);
        }
        else
        {
            OnDoneUse();
        }

        // An order of 3 gets here with 2, 1 and then 0 portions left, and only the last lets the
        // customer finish.
        if (order.takenAmount <= 0)
            seat.FreeSit();
        if (player.merchandiseSave.AbleToGetTip())
            seat.GetTipCoin(tipPrice);
    }

    /// <summary>Puts the dish in a lift, to join the ready dishes of a floor.</summary>
    public void OnDelivery(int floor, Node startLift, bool atOnce)
    {
        var lobby = GameManager.Current.lobbyManager;
        PlaceOn(startLift, startLift.Position);
        ActivePriceText(false);
        // The dish joins the queue only once it has arrived, as EnqueueFood calls the waiters
        // immediately.
        if (atOnce)
            lobby.EnqueueFood(floor, this);
        else
            this.MoveTo(lobby.GetFoodElevetor(floor).Position, LiftTime).Eased(Ease.InOutSine).Then(() => lobby.EnqueueFood(floor, this));
    }

    public void OnDoneUse() => GameManager.Current.pooling.ReturnFood(this);
}
