namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The wardrobe's list of the outfits of one type. What is worn keeps a card, but a hidden one.</summary>
public sealed class OutfitMaincontentController : MainContentController<OwnedOutfit>
{
    public IEnumerable<OutfitSlot> Cards => ActiveSlots.Cast<OutfitSlot>();

    public override void InitSlot()
    {
        base.InitSlot();
        foreach (var card in Cards.Where(card => card.slotData.onUsing))
            card.SetActive(false);
    }

    /// <summary>Refreshes the shown card of an outfit; false when it has none.</summary>
    public bool UpdateOutfitDataOnSlot(int idSave)
    {
        var shown = Cards.FirstOrDefault(card => card.outfitIDSave == idSave && card.Node.ActiveSelf);
        shown?.ReloadData();
        return shown != null;
    }

    /// <summary>Marks the first outfit that beats the worn one, or, with nothing worn, the first that is free.</summary>
    public void CheckBestestOutfit(OwnedOutfit? worn)
    {
        var best = Cards.FirstOrDefault(card => worn == null ? !card.slotData.onUsing : Beats(card.slotData, worn));
        foreach (var card in Cards)
            card.SetActiveObjectBester(card == best);
    }

    static bool Beats(OwnedOutfit outfit, OwnedOutfit worn) => (outfit.rarity, outfit.level).CompareTo((worn.rarity, worn.level)) > 0;
}
