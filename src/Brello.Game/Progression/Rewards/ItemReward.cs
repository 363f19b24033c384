namespace Brello.Game.Progression.Rewards;

/// <summary>One line of a reward.</summary>
public sealed class ItemReward(OfferID itemType, float amount)
{
    public Sprite? icon;
    public OfferID itemType = itemType;

    /// <summary>Mostly a count; minutes for a boost, and the look's id for a cat.</summary>
    public float amount = amount;

    public void UpdateReward(float value) => amount += value;
}

/// <summary>An outfit given as a reward.</summary>
public sealed class ItemEquip(OfferID itemType, OutfitType outfitType, Rarity rarity, Sprite? icon, int itemId)
{
    public Sprite? icon = icon;
    public OfferID itemType = itemType;
    public int itemId = itemId;
    public OutfitType outfitType = outfitType;
    public Rarity rarity = rarity;
}

/// <summary>A collected prize, ready to be shown.</summary>
public sealed record ItemRewardTemp(OfferID itemType, string amount);

/// <summary>A collected prize, as a record keeps it.</summary>
public sealed class ItemRewardToSave
{
    public OfferID itemType;
    public float amount;

    public void UpdateReward(float value) => amount += value;
}
