namespace Brello.Game.Outfits.Inventory;

/// <summary><see cref="Skin"/> only names the wardrobe's tab of cat looks.</summary>
public enum OutfitType { Hat, Clothes, Tool, Skin }

/// <summary>A merge raises an outfit by one step.</summary>
public enum Rarity { Common, Uncommon, Rare, Epic, Epic_1, Epic_2, Legend, Legend_1, Legend_2, Legend_3, Mystic }

public sealed class OwnedOutfit
{
    public OutfitType outfitType;

    /// <summary>Tells it from the other owned outfits, for the length of one run.</summary>
    public int saveID;

    public int outfitID;
    public int level = 1;
    public Rarity rarity;
    public bool onUsing;

    /// <summary>While it is worn: by the cooks, not the waiters.</summary>
    public bool isCheff;

    public bool IsWornBy(bool cooks) => onUsing && isCheff == cooks;
}
