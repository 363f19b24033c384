namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The card of an owned outfit.</summary>
public class OutfitSlot : SlotBase<OwnedOutfit>
{
    public const int NoOutfit = -1;

    public int outfitIDSave = NoOutfit;
    public required Image iconType;
    public required Image slotWrap;
    public required Image subFrame;
    public required Image itemTypeWrap;
    public required Text txtLevel;
    public required List<Node> starsPlus;

    /// <summary>The rim of the second frame, in the rarity's colour.</summary>
    public Image? subFrameLine;

    /// <summary>Marks the best thing to put on.</summary>
    public Node? objBester;

    OutfitData? outfitData;
    RarityInfo? myRarityInfor;

    public override void InitData(OwnedOutfit outfit)
    {
        base.InitData(outfit);
        var catalogue = ProfileManager.Config.outfitDataConfig;
        outfitIDSave = outfit.saveID;
        outfitData = catalogue.GetOutfitData(outfit.outfitID, outfit.outfitType);
        myRarityInfor = catalogue.GetRarityInfo(outfit.rarity);
        icon.Sprite = outfitData?.outfitIcon;
        iconType.Sprite = catalogue.GetSpriteOfType(outfit.outfitType);
        SetupStarPlus(outfit.rarity);
        if (myRarityInfor is not { } rarity)
            return;

        txtLevel.Value = $"{outfit.level}/{rarity.maxLevel}";
        slotWrap.Sprite = rarity.sprSlot;
        subFrame.Sprite = rarity.subFrame;
        subFrame.SetActive(rarity.subFrame != null);
        subFrameLine?.Color = rarity.colorRarity;
        itemTypeWrap.Color = rarity.colorRarity;
    }

    /// <summary>Shows the level that the outfit has now.</summary>
    public void ReloadData()
    {
        if (isUsing && myRarityInfor != null && ProfileManager.Player.outfitSave.GetOwnedOutfit(outfitIDSave) is { } outfit)
            txtLevel.Value = $"{outfit.level}/{myRarityInfor.maxLevel}";
        else
            Log.Info($"reload fail on gameobject: {Node.Name} slotData is null! \n ID: {outfitIDSave}");
    }

    public virtual OutfitData? GetData() => outfitData;

    public virtual void DeSelectOutfit() => outfitIDSave = NoOutfit;

    public void SetActiveObjectBester(bool active) => objBester?.SetActive(active);

    public void SetupStarPlus(Rarity rarity) => rarity.ShowPlusStars(starsPlus);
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
        isUsing = false;
        objMain.SetActive(false);
    }
}
