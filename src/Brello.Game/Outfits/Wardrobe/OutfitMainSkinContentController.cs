/*
 * Fills the cards with cat looks and marks on them which are owned and which one is worn.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The wardrobe's list of cat looks.</summary>
public sealed class OutfitMainSkinContentController : MainContentController<SkinData>
{
    public IEnumerable<SkinSlotBase> Cards => ActiveSlots.Cast<SkinSlotBase>();

    public override void InitSlot()
    {
        base.InitSlot();
        foreach (var card in Cards)
        {
            // Ownership is set before the card draws itself.
            card.SetOwned(ProfileManager.Player.skinSave.isHasSkin(card.slotData.skinID));
            card.InitSkinUI();
        }
    }

    public void MarkWorn(int skinID)
    {
        // Every card gets an answer, so marking one look also clears the mark of the last.
        foreach (var card in Cards)
            card.MarkWorn(card.slotData.skinID == skinID);
    }

    /// <summary>Shows a look as owned.</summary>
    public void ChangeDataOnSkinSlot(int skinID) => Cards.FirstOrDefault(card => card.slotData.skinID == skinID)?.UnlockOwned();
}
