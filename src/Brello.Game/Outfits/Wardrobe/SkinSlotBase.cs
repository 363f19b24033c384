/*
 * Draws a look's card with its owned, price and worn marks. InitData binds only the look and its
 * icon; ownership is set apart from it, and InitSkinUI then draws from both.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The card of a cat look.</summary>
public sealed class SkinSlotBase : SlotBase<SkinData>
{
    public required Image imgBG;
    public required Sprite sprNormal;
    public required Sprite sprActive;
    public required Color cNormal;
    public required Color cActive;
    public required Node objGem;
    public required Node objAds;

    /// <summary>The mark of the look that the chosen side's cat wears.</summary>
    public required Node objWorn;

    bool owned;

    public override void InitData(SkinData look)
    {
        base.InitData(look);
        icon.Sprite = look.sprSkinIcon;
    }

    public void InitSkinUI()
    {
        (imgBG.Sprite, icon.Color) = owned ? (sprActive, cActive) : (sprNormal, cNormal);
        // Both badges can show at once when a look has both fees; an owned look shows neither.
        objGem.SetActive(!owned && slotData.gemFee > 0);
        objAds.SetActive(!owned && slotData.watchFee > 0);
    }

    public void UnlockOwned()
    {
        owned = true;
        InitSkinUI();
    }

    /// <summary>
    /// Only stores the flag, so InitSkinUI must follow for it to be seen; UnlockOwned does both.
    /// </summary>
    public void SetOwned(bool isOwned) => owned = isOwned;

    public void MarkWorn(bool worn) => objWorn.SetActive(worn);

    public bool GetOwned() => owned;

    public SkinData GetSkinData() => slotData;
}
