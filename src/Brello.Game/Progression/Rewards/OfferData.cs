namespace Brello.Game.Progression.Rewards;

/// <summary>Names both an offer of the shop and the kind of a reward line.</summary>
public enum OfferID
{
    PeasantSuitcase, NobleSuitcase, RoyalSuitcase, H4Revenue, X2Revenue, X5Revenue, Gems, NoAds, Vip1Pack, Vip2Pack,
    Vip3Pack, Outfit, AllRevenue, DepositPack, GoldFish, Skin, BuildPoint, SalePack1, SalePack2, Coin,
}

public enum OfferType
{
    /// <summary>Paid in the game's own currencies.</summary>
    GemBuy,

    /// <summary>Priced in dollars, but granted as soon as it is taken.</summary>
    IAP,
}

public sealed class OfferData
{
    public string title = "";
    public OfferID offerID;

    /// <summary>Gems, gold fish or dollars.</summary>
    public float price;

    public string description = "";
    public OfferType offerType;
    public string? productID;
    public List<ItemReward> itemRewards = [];
    public List<ItemEquip> itemEquips = [];
}
