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

    protected override void OnCreate()
    {
        btnAdd.Clicked += () => Press(Result + 1);
        btnMinus.Clicked += () => Press(Result - 1);
        btnAddAll.Clicked += () => Press(batchesInStock);
    }

    void Press(int batches)
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        Offer(batches);
    }

    void Offer(int batches)
    {
        Result = Math.Max(0, batches);
        (txtCountTrade.Value, txtResultGold.Value) = ($"{Offered}", $"{Result}");
        btnAdd.Interactable = Result < batchesInStock;
        btnMinus.Interactable = btnTrade.Interactable = Result > 0;
    }
}
