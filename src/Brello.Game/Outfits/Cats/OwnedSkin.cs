namespace Brello.Game.Outfits.Cats;

/// <summary>One owned cat. Several may share a look.</summary>
public sealed record OwnedSkin
{
    public int catId;
    public string catName = "";
    public int skinID;
    public int skinLevel = 1;
    public int feeling;
    public bool hasLeft;
}

/// <summary>The adverts watched towards a look.</summary>
public sealed class SkinWatch
{
    public int skinID;
    public int skinWatchCount;
}

/// <summary>The lottery odds of a rarity, in percent.</summary>
public sealed record SkinPersentGacha
{
    public SkinRarity skinRarity;
    public float persent;
}
