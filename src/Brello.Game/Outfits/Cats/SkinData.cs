namespace Brello.Game.Outfits.Cats;

public enum SkinRarity { Common, Rare, Epic, Legend }

/// <summary>A cat's look. One with neither fee can only be won in the lottery.</summary>
public sealed class SkinData
{
    /// <summary>The coat, by the name that a cat's <see cref="Skin"/> takes.</summary>
    public required string material;

    public int skinID;
    public Sprite? sprSkinIcon;
    public int gemFee;

    /// <summary>How many adverts it takes.</summary>
    public int watchFee;

    public SkinRarity skinRarity;
}
