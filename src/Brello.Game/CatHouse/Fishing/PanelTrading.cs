/*
 * Turns wood and bronze fish into gold at the two fixed rates. OnInitData hands each FishTrade the
 * gold that the wallet's balance pays for, the add and minus buttons change its offer, and Trade
 * books the result in the wallet and then starts both offers afresh.
 */
namespace Brello.Game.CatHouse.Fishing;

/// <summary>The part of the fishing screen where wood and bronze fish are traded for gold ones.</summary>
public sealed class PanelTrading : Component
{
    public const int WoodPerGold = 9;
    public const int BronzePerGold = 3;

    public required FishTrade wood, bronze;

    PanelFishing? panelFishing;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    /// <summary>
    /// The first panel given is kept and later calls change nothing; before that, Trade skips the
    /// flying effect.
    /// </summary>
    public void SetPanelFishing(PanelFishing panel) => panelFishing ??= panel;

    /// <summary>Empties both offers.</summary>
    public void OnInitData()
    {
        // With 27 wood fish this passes 27 / 9 = 3 gold.
        wood.Reset(Wallet.GetWoodFish() / WoodPerGold, WoodPerGold);
        bronze.Reset(Wallet.GetBronzeFish() / BronzePerGold, BronzePerGold);
    }

    /// <summary>
    /// Steps count in gold, since Result is the amount that Trade credits.
    /// </summary>
    public void AddWood() => wood.Offer(wood.Result + 1);

    public void MinusWood() => wood.Offer(wood.Result - 1);

    public void AddAllWood() => wood.OfferAll();

    public void AddBronze() => bronze.Offer(bronze.Result + 1);

    public void MinusBronze() => bronze.Offer(bronze.Result - 1);

    public void AddAllBronze() => bronze.OfferAll();

    public void TradeWoodToGold() => Trade(wood, FishMaterialType.WoodFish);

    /// <summary>
    /// Spends bronze, despite the name.
    /// </summary>
    public void TradeGold() => Trade(bronze, FishMaterialType.BronzeFish);

    public void ChangeTextTradeWoodToGold() => wood.ShowAmounts();

    public void ChangeTextTradeBronzeToGold() => bronze.ShowAmounts();

    public void CheckEnoughWood() => wood.EnableButtons();

    public void CheckEnoughBronze() => bronze.EnableButtons();

    protected override void OnCreate()
    {
        Bind(wood.btnAdd, AddWood);
        Bind(wood.btnMinus, MinusWood);
        Bind(wood.btnAddAll, AddAllWood);
        Bind(wood.btnTrade, TradeWoodToGold);
        Bind(bronze.btnAdd, AddBronze);
        Bind(bronze.btnMinus, MinusBronze);
        Bind(bronze.btnAddAll, AddAllBronze);
        Bind(bronze.btnTrade, TradeGold);
    }

    /// <summary>
    /// Adds a handler at each call, so binding a button twice would trade twice a click.
    /// </summary>
    static void Bind(Button button, Action action) => button.Clicked += () =>
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        action();
    };

    void Trade(FishTrade offer, FishMaterialType kind)
    {
        Wallet.AddFishMaterial(FishMaterialType.GoldFish, offer.Result);
        panelFishing?.OnTradeEffect(offer.btnTrade.Node.Position, ValueType.GoldFish, offer.Result);
        Wallet.ConsumeFishMaterial(kind, offer.Offered);
        // Must come last: the lines above still read the offer that this empties.
        OnInitData();
    }
}
