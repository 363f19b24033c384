namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>One cell of the winnings.</summary>
public sealed class EggReward : Component
{
    public required Image iconImg;
    public required Text amountTxt;

    ValueType valueType;

    /// <summary>The picture of a kind of prize and the currency of its burst. What is no prize has no picture.</summary>
    public static (Sprite? Picture, ValueType Currency) LookOf(OfferID kind)
    {
        var (name, currency) = kind switch
        {
            OfferID.Gems => ("Gem1", ValueType.Gems),
            OfferID.GoldFish => ("GoldFishs", ValueType.GoldFish),
            OfferID.BuildPoint => ("BuildPoints", ValueType.BuildPoint),
            OfferID.Coin => ("Coins", ValueType.Coin),
            _ => ("", ValueType.Coin),
        };
        return (ProfileManager.Config.shopDataConfig.GetSpriteByName(name), currency);
    }

    public void InitReward(ItemRewardTemp itemReward)
    {
        (var picture, valueType) = LookOf(itemReward.itemType);
        iconImg.Sprite = picture ?? iconImg.Sprite;
        amountTxt.Value = itemReward.amount;
    }

    public void GetReward() => UIManager.instance.uiPooling.GetMoneyEffect(Node.Position, valueType, true);
}
