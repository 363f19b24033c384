namespace Brello.Game.Outfits.Wardrobe;

/// <summary>A card of the merge screen, in its list or as one of its input cells.</summary>
public sealed class MergeSlot : OutfitSlot
{
    public required Node objMain;

    public bool choosed;

    public override void InitData(OwnedOutfit outfit)
    {
        base.InitData(outfit);
        objMain.SetActive(choosed = true);
    }

    public override void DeSelectOutfit()
    {
        base.DeSelectOutfit();
        objMain.SetActive(choosed = false);
    }
}
