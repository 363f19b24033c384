namespace Brello.Game.Outfits.Inventory;

/// <summary>The grades of craft material.</summary>
public enum MaterialType { m_Common, m_Rare, m_Epic }

public sealed class RarityInfo
{
    public Rarity rarity;

    /// <summary>The profit bonus at level 1, in percent.</summary>
    public float increaseBoot;

    /// <summary>An upgrade costs this many gems for each level that the outfit has.</summary>
    public int priceUpgrade;

    public int maxLevel;
    public Color colorRarity;

    /// <summary>The card's frame, and an inner one for the rarities that have it.</summary>
    public Sprite? sprSlot, subFrame;

    public List<SplitRecipe> splitRecipes = [];
}

/// <summary>Materials that splitting an outfit yields.</summary>
public sealed record SplitRecipe(MaterialType materialType, int amount);

/// <summary>A merge takes <paramref name="amount"/> outfits of one type and rarity, the first included.</summary>
public sealed record CombineCondition(Rarity rarity, int amount, bool sameId);
