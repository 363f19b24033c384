/*
 * Draws an owned outfit on a card and, in the sealed subclass, in a cell that can be emptied
 * again. InitData must run first: it stores the save id and the rarity info on which ReloadData
 * relies. ReloadData then looks the outfit up again by that id, so a raised level shows without
 * binding the card anew.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The card of an owned outfit.</summary>
public class OutfitSlot : SlotBase<OwnedOutfit>
{
    public const int NoOutfit = -1;

    public int outfitIDSave = NoOutfit;
    public required OutfitInviteSlot face;

    /// <summary>Marks the best thing to put on.</summary>
    public Node? objBester;

    RarityInfo? myRarityInfor;

    public override void InitData(OwnedOutfit outfit)
    {
        base.InitData(outfit);
        outfitIDSave = outfit.saveID;
        myRarityInfor = ProfileManager.Config.outfitDataConfig.GetRarityInfo(outfit.rarity);
        // Without rarity info the face keeps what it showed, and ReloadData will only log.
        if (myRarityInfor == null)
            return;

        face.InitData(outfit, myRarityInfor);
        face.txtLevel.Value = $"{outfit.level}/{myRarityInfor.maxLevel}";
    }

    /// <summary>Shows the level that the outfit has now.</summary>
    public void ReloadData()
    {
        if (isUsing && myRarityInfor != null && ProfileManager.Player.outfitSave.GetOwnedOutfit(outfitIDSave) is { } outfit)
            face.txtLevel.Value = $"{outfit.level}/{myRarityInfor.maxLevel}";
        else
            Log.Info($"reload fail on gameobject: {Node.Name} slotData is null! \n ID: {outfitIDSave}");
    }

    public virtual OutfitData? GetData() => face.outfitData;

    public virtual void DeSelectOutfit() => outfitIDSave = NoOutfit;

    public void SetActiveObjectBester(bool active) => objBester?.SetActive(active);
}

/// <summary>A cell that holds one outfit or stands empty.</summary>
public sealed class EquipmentSlot : OutfitSlot
{
    /// <summary>The card, with its button.</summary>
    public required Node objMain;

    public OwnedOutfit? Outfit => isUsing ? slotData : null;

    public override void InitData(OwnedOutfit outfit)
    {
        base.InitData(outfit);
        objMain.SetActive(true);
    }

    public override void DeSelectOutfit()
    {
        // The base method is not called, so outfitIDSave keeps the old id; the cleared isUsing is
        // what makes Outfit null and stops ReloadData.
        isUsing = false;
        objMain.SetActive(false);
    }
}
