/*
 * Dresses a cat from the player's owned outfits, equipping those both in use and flagged isCheff.
 */
namespace Brello.Game.CatHouse.Pets;

static class CookOutfit
{
    /// <summary>Puts on what the cooks wear.</summary>
    public static void DressAsCook(this EquipOutfit cat, bool withTool)
    {
        cat.InitOutfit();
        foreach (var outfit in ProfileManager.Player.outfitSave.GetOwnedOutfits())
        {
            // With withTool false, a Tool outfit is skipped even if both flags hold.
            if (outfit.onUsing && outfit.isCheff && (withTool || outfit.outfitType != OutfitType.Tool))
                cat.Equip(outfit.outfitID, outfit.outfitType, Charater.OutfitLayer);
        }
    }
}
