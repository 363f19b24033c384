namespace Brello.Game.Outfits.Crafting;

/// <summary>A card in the split screen's list. The list is not rebuilt after a split, so that it stays where it was scrolled to.</summary>
public sealed class OutfitSlotOnPanelSplitBase : OutfitSlot
{
    public void TurnOffSlot() => Node.SetActive(false);
}
