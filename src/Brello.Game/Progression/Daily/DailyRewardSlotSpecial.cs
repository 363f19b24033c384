/*
 * Extends the plain slot with the outfit's type, rarity and a live preview, all filled in by
 * InitData after the base has drawn the day. Without an outfit or a known rarity, the base's
 * drawing is left as it is.
 */
namespace Brello.Game.Progression.Daily;

/// <summary>The seventh day, whose outfit is shown on a cat.</summary>
public sealed class DailyRewardSlotSpecial : DailyRewardSlot
{
    const int PreviewLayer = 8;

    public required Button btnShowOutfitInfor;
    public required Image imgBGIcon, imgBGType, imgType, rawImage;

    ItemEquip? outfit;

    public override void InitData(DailyReward reward)
    {
        base.InitData(reward);
        outfit = reward.itemEquips.FirstOrDefault();
        var catalogue = ProfileManager.Config.outfitDataConfig;
        if (outfit == null || catalogue.GetRarityInfo(outfit.rarity) is not { } rarity)
            return;

        imgType.Sprite = catalogue.GetSpriteOfType(outfit.outfitType);
        imgBGType.Color = rarity.colorRarity;
        imgBGIcon.Sprite = rarity.sprSlot;
        // Replaces the empty amount that the base sets for an outfit.
        txtAmout.Value = $"+{rarity.increaseBoot}%";

        var preview = RawImageManager.Instance.GetMyRaw(RawType.RawDaily, 0);
        rawImage.Sprite = preview.rawSkin;
        preview.equipOutfit.Equip(outfit.itemId, outfit.outfitType, PreviewLayer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reads the field at the time of the click, so it follows later calls of InitData and does
        // nothing while there is no outfit.
        btnShowOutfitInfor.Clicked += () =>
        {
            if (outfit != null)
                UIManager.instance.ShowPanelOutfitDetail(outfit);
        };
    }
}
