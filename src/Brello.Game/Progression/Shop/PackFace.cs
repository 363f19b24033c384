namespace Brello.Game.Progression.Shop;

/// <summary>Where a pack's card shows one of its reward lines.</summary>
public sealed record ItemRewardOnPack(Node Slot, Image Icon, Text Des);

/// <summary>What a real-money pack looks like, in the shop and in the quick-offer pop-up: title, picture, contents and price.</summary>
public sealed class PackFace
{
    public required Text titleTxt, priceTxt;
    public required Image picture;
    public required Button buyBtn;
    public required List<ItemRewardOnPack> itemRewards;
    public required List<UIItemEquip> uIItemEquips;

    public void Show(OfferData offer)
    {
        titleTxt.Value = offer.title;
        priceTxt.Value = offer.DollarPrice;
        picture.Sprite = offer.Picture;
        ShowItemOnPack(offer);
    }

    void ShowItemOnPack(OfferData offer)
    {
        foreach (var (line, place) in offer.itemRewards.Zip(itemRewards))
        {
            place.Slot.SetActive(true);
            place.Icon.Sprite = line.icon;
            place.Des.Value = line.itemType == OfferID.NoAds ? "No Ads" : $"{line.amount}";
        }
        foreach (var (outfit, place) in offer.itemEquips.Zip(uIItemEquips))
            place.Init(outfit);
    }
}

/// <summary>Where a pack's card shows one of its outfits.</summary>
public sealed class UIItemEquip : Component
{
    public required Image frame, icon;
    public required Text des;

    public void Init(ItemEquip item)
    {
        Node.SetActive(true);
        frame.Sprite = ProfileManager.Config.outfitDataConfig.GetRarityInfo(item.rarity)?.sprSlot;
        icon.Sprite = item.icon ?? icon.Sprite;
        des.Value = "Level 1";
    }
}
