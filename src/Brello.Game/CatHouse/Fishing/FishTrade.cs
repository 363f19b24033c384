namespace Brello.Game.CatHouse.Fishing;

/// <summary>The offer of one kind of fish, built up in whole batches that are each worth a gold fish.</summary>
public sealed class FishTrade : Component
{
    public required Text txtCountTrade, txtResultGold;
    public required Button btnMinus, btnAdd, btnAddAll, btnTrade;

    int batchesInStock, batchSize;

    /// <summary>The gold fish that the offer yields.</summary>
    public int Result { get; private set; }

    public int Offered => Result * batchSize;

    public void Reset(int batchesInStock, int batchSize)
    {
        (this.batchesInStock, this.batchSize) = (batchesInStock, batchSize);
        Offer(0);
    }

    public void OfferAll() => Offer(batchesInStock);

    public void Offer(int batches)
    {
        Result = Math.Max(0, Math.Min(batches, batchesInStock));
        ShowAmounts();
        EnableButtons();
    }

    public void ShowAmounts() => (txtCountTrade.Value, txtResultGold.Value) = ($"{Offered}", $"{Result}");

    public void EnableButtons()
    {
        btnAdd.Interactable = btnAddAll.Interactable = Result < batchesInStock;
        btnMinus.Interactable = btnTrade.Interactable = Result > 0;
    }
}
