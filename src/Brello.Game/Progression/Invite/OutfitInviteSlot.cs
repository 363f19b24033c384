/*
 * Fills one outfit card from a drawn candidate, an owned outfit or bare catalogue data. The
 * InitData overloads bring these to the same four values and hand them to Show, which sets every
 * part of the card, so it can be refilled at will. The rarity look comes from the caller and is
 * not checked against the outfit.
 */
namespace Brello.Game.Progression.Invite;

/// <summary>The small outfit card: rarity frame, stars, icon, type and level.</summary>
public sealed class OutfitInviteSlot : IHasNode
{
    public required Button btnActive;
    public required Image imgWrap, subFrame, imgIcon, imgWrapType, imgType;
    public required Text txtLevel;
    public required List<Node> starsPlus;
    public OutfitData? outfitData;

    public Node Node => btnActive.Node;

    static OutfitDataConfig Catalogue => ProfileManager.Config.outfitDataConfig;

    public void InitData(InviteOutfitRandom candidate, RarityInfo rarityInfo) =>
        Show(Catalogue.GetOutfitData(candidate.outfitID, candidate.outfitType), rarityInfo, candidate.outfitType, candidate.level);

    public void InitData(OwnedOutfit outfit, RarityInfo rarityInfo) =>
        Show(Catalogue.GetOutfitData(outfit.outfitID, outfit.outfitType), rarityInfo, outfit.outfitType, outfit.level);

    /// <summary>
    /// Catalogue data carries no level of its own here, so the card reads Lv.1.
    /// </summary>
    public void InitData(OutfitData data, RarityInfo rarityInfo, OutfitType outfitType) => Show(data, rarityInfo, outfitType, 1);

    public void SetupStarPlus(Rarity rarity) => rarity.ShowPlusStars(starsPlus);

    void Show(OutfitData? data, RarityInfo rarityInfo, OutfitType outfitType, int level)
    {
        // May be null after a lookup; the icon is then cleared, while frame, type and level are
        // still shown.
        outfitData = data;
        imgWrap.Sprite = rarityInfo.sprSlot;
        subFrame.Sprite = rarityInfo.subFrame;
        subFrame.SetActive(rarityInfo.subFrame != null);
        SetupStarPlus(rarityInfo.rarity);
        imgIcon.Sprite = data?.outfitIcon;
        imgWrapType.Color = rarityInfo.colorRarity;
        imgType.Sprite = Catalogue.GetSpriteOfType(outfitType);
        txtLevel.Value = $"Lv.{level}";
    }
}
