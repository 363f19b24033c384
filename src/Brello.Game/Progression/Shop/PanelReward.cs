/*
 * Fills a pop-up with one entry for each reward line and outfit, then reveals them one at a time.
 * InitRewards sets the entries up hidden, reusing those in uIItemRewards and spawning more when
 * they run short. OnUpdate then counts amountToShow back down to zero, showing an entry at each
 * step. ClosePanel closes the pop-up and opens the suitcase screen if there was an outfit.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>One entry of the reward pop-up.</summary>
public sealed class UIItemReward : Component
{
    public required Image icon;
    public required Text desc;

    public void Init(Sprite? iconSpr, string des) => (icon.Sprite, desc.Value) = (iconSpr, des);
}

/// <summary>Lists what a pack gave, and hands its first outfit on to the suitcase screen.</summary>
public sealed class PanelReward : UIPanel
{
    public required Button bg;
    public required Template<UIItemReward> uiPrefab;
    public required Node container;
    public float showCount = 0.05f;
    public readonly List<UIItemReward> uIItemRewards = [];

    ItemEquip? itemEquipTemp;
    /// <summary>
    /// Counts the entries filled, then those still hidden: with three, indexes 2, 1 and 0 appear in
    /// turn, the last one first.
    /// </summary>
    int amountToShow;
    float counter;

    public void InitRewards(List<ItemReward> itemRewards, List<ItemEquip>? itemEquips)
    {
        (counter, amountToShow) = (0, 0);
        // Entries are kept between lists, so those left from a longer one would still show old
        // rewards.
        uIItemRewards.ForEach(entry => entry.SetActive(false));
        foreach (var line in itemRewards)
            AddEntry(IconOf(line), TextOf(line));
        foreach (var outfit in itemEquips ?? [])
            AddEntry(outfit.icon, NameOf(outfit));
        itemEquipTemp = itemEquips?.FirstOrDefault();
    }

    public void ClosePanel()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelReward();
        if (itemEquipTemp is { } outfit)
            UIManager.instance.ShowPanelOpenOutfit(OfferID.RoyalSuitcase, outfit.itemId, outfit.outfitType, outfit.rarity, true);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelReward;
        base.OnCreate();
        bg.Clicked += ClosePanel;
    }

    protected override void OnUpdate()
    {
        if (amountToShow <= 0 || (counter += Time.Delta) < showCount)
            return;

        counter = 0;
        uIItemRewards[--amountToShow].SetActive(true);
    }

    void AddEntry(Sprite? icon, string text)
    {
        if (amountToShow == uIItemRewards.Count)
            uIItemRewards.Add(uiPrefab.Spawn(container));
        var entry = uIItemRewards[amountToShow++];
        entry.SetActive(false);
        entry.Init(icon, text);
    }

    static string NameOf(ItemEquip outfit) =>
        ProfileManager.Config.outfitDataConfig.GetOutfitData(outfit.itemId, outfit.outfitType)?.outfitName ?? "";

    static Sprite? IconOf(ItemReward line) => line.itemType switch
    {
        OfferID.AllRevenue => Checkout.Catalogue.GetSpriteByName("iconx2"),
        OfferID.DepositPack => Checkout.Catalogue.GetSpriteByName("Gem2"),
        _ => line.icon,
    };

    /// <summary>
    /// The ranges follow the order of OfferID: Vip1Pack to Outfit, and SalePack1, SalePack2 and
    /// Coin after BuildPoint, get no text. A member added or moved into a range loses its amount
    /// here.
    /// </summary>
    static string TextOf(ItemReward line) => line.itemType switch
    {
        OfferID.H4Revenue => Checkout.FourHourRevenue,
        OfferID.X2Revenue or OfferID.X5Revenue => $"+{line.amount}min",
        OfferID.NoAds => "No Ads",
        OfferID.AllRevenue => "forever",
        OfferID.DepositPack => $"{Checkout.Wallet.depositGems}",
        (>= OfferID.Vip1Pack and <= OfferID.Outfit) or OfferID.Skin or > OfferID.BuildPoint => "",
        _ => $"{line.amount}",
    };
}
