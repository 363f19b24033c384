/*
 * Builds the shop's offers in the constructor and answers lookups over them. The Load methods fill
 * the lists through a few factories: Plain makes offers paid in the game's currencies, Pack those
 * priced in dollars, and GemHeap and Stock build on these two. Lookups by product or offer id
 * search Products and return the first match, so list order decides between offers that share an
 * id. Suitcases, boosters, skins and the gacha pack are outside that search.
 */
using System.Diagnostics.CodeAnalysis;
using static Brello.Game.Progression.Rewards.OfferID;

namespace Brello.Game.Progression.Rewards;

/// <summary>Everything that the shop sells, each list in the order in which it is shown.</summary>
public sealed class ShopDataConfig
{
    public readonly List<Sprite> sprConfig;
    public readonly List<OfferData> suitcaseOfferDatas = [], boosterOfferDatas = [], gemsOfferDatas = [], skinOfferDatas = [];
    public readonly List<OfferData> removeAdsOfferDatas = [], specialOfferDatas = [], fishsOfferDatas = [], buildsOfferDatas = [];
    public OfferData revenuePack, gachaPack;

    /// <summary>Its two gem lines are not rewards: they are the piggy bank's withdrawal threshold and its capacity.</summary>
    public OfferData depositPack;

    /// <param name="sprConfig">The offers' pictures, found by their names.</param>
    public ShopDataConfig(List<Sprite> sprConfig)
    {
        // Set before the loading, because Line and EpicOutfit look their pictures up in it.
        this.sprConfig = sprConfig;
        LoadSuitcaseData();
        LoadBoosterData();
        LoadGemsData();
        LoadSkinData();
        LoadSpecialData();
        LoadOtherPackData();
        LoadFishsData();
        LoadBuildsData();
    }

    /// <summary>The offers that have a product identifier.</summary>
    IEnumerable<OfferData> Products =>
        [.. gemsOfferDatas, .. fishsOfferDatas, .. buildsOfferDatas, .. removeAdsOfferDatas, .. specialOfferDatas, revenuePack, depositPack];

    /// <summary>
    /// Case counts: the product gem3 does not match the picture Gem3. The result is null when no
    /// picture has the name.
    /// </summary>
    public Sprite? GetSpriteByName(string name) => sprConfig.Find(sprite => sprite.Name == name);

    /// <summary>
    /// Each offer in Products has an identifier, so a null productID finds nothing.
    /// </summary>
    public OfferData? GetOfferDataByProductID(string? productID) => Products.FirstOrDefault(offer => offer.productID == productID);

    /// <summary>
    /// Several offers can share an id: Gems gives the heap of 200, the first of six, and GoldFish
    /// gives the Fish Rod, since gachaPack is not among Products.
    /// </summary>
    public OfferData? GetOfferDataByOfferID(OfferID offerID) => Products.FirstOrDefault(offer => offer.offerID == offerID);

    public OfferData? GetSuitcaseByOfferID(OfferID iD) => suitcaseOfferDatas.Find(offer => offer.offerID == iD);

    void LoadSuitcaseData() => Fill(suitcaseOfferDatas,
        Plain("Free Suitcase", 0, "Get Free Outfit", Line(PeasantSuitcase, 1, "PSuitcase")),
        Plain("Noble Suitcase", 80, "75% Uncommon Outfit opened", Line(NobleSuitcase, 1, "NSuitcase")),
        Plain("Royal Suitcase", 300, "10% Epic Outfit opened", Line(RoyalSuitcase, 1, "RSuitcase")));

    void LoadBoosterData() => Fill(boosterOfferDatas,
        Plain("X5 Revenue", 30, "5 Minutes", Line(X5Revenue, 5, "iconx5")),
        Plain("X2 Revenue", 50, "20 Minutes", Line(X2Revenue, 20, "iconx2")),
        Plain("4H Revenue", 100, "", Line(H4Revenue, 1, "icon4h")));

    void LoadGemsData() => Fill(gemsOfferDatas,
        GemHeap(1, "Few Gems", 1.99f, 200),
        GemHeap(2, "Dozen of Gems", 4.99f, 600),
        GemHeap(3, "Packs of Gems", 9.99f, 1400),
        GemHeap(4, "Bowl of Gems ", 19.99f, 2900),
        GemHeap(5, "Box of Gems", 49.99f, 7500),
        GemHeap(6, "Treasure of Gems", 99.99f, 16000));

    /// <summary>
    /// The three share the offer id Skin; the line's amount, 0 to 2, tells which look is sold.
    /// </summary>
    void LoadSkinData() => Fill(skinOfferDatas,
        Plain("Cat 1", 250, "Cat 1", Line(OfferID.Skin, 0, "PSuitcase")),
        Plain("Cat 2", 250, "Cat 2", Line(OfferID.Skin, 1, "NSuitcase")),
        Plain("Cat 2", 250, "Cat 2", Line(OfferID.Skin, 2, "RSuitcase")));

    /// <summary>
    /// PackFace pairs a pack's lines with the places on its card by position, and lines beyond the
    /// last place are not shown.
    /// </summary>
    void LoadSpecialData()
    {
        Fill(removeAdsOfferDatas,
            Pack("Remove Ads Pack", NoAds, 19.99f, "remove_ads",
                [Line(NoAds, 1, "iconnoads"), Line(Gems, 600, "Gem2"), Line(RoyalSuitcase, 1, "RSuitcase")]));
        Fill(specialOfferDatas,
            Pack("Starter Pack", Vip1Pack, 0.99f, "starter_pack1",
                [Line(Gems, 300, "Gem2"), Line(NobleSuitcase, 5, "NSuitcase")], EpicOutfit(OutfitType.Hat, "Cat_adventure_Head")),
            Pack("Rubbing Sharp Pack", Vip2Pack, 2.99f, "sharp_pack1",
                [Line(Gems, 600, "Gem2"), Line(NobleSuitcase, 2, "NSuitcase")], EpicOutfit(OutfitType.Clothes, "Cat_bambi_Body")),
            Pack("Meowing Sharp Pack", Vip3Pack, 19.99f, "sharp_pack2",
                [Line(Gems, 2000, "Gem3"), Line(RoyalSuitcase, 10, "RSuitcase")], EpicOutfit(OutfitType.Tool, "Cat_bunny_Hand")),
            Pack("Pate Sale Pack 1", SalePack1, 4.99f, "sale_pack1",
                [Line(GoldFish, 50, "GoldFish"), Line(BuildPoint, 2000, "BuildPoint"), Line(Gems, 500, "Gem1")]),
            Pack("Beef Sale Pack 2", SalePack2, 9.99f, "sale_pack2",
                [Line(GoldFish, 120, "GoldFish"), Line(BuildPoint, 5000, "BuildPoint"), Line(Gems, 1000, "Gem1")]));
    }

    /// <summary>
    /// Tells the compiler that the constructor, by calling this, sets the three non-nullable
    /// fields.
    /// </summary>
    [MemberNotNull(nameof(revenuePack), nameof(depositPack), nameof(gachaPack))]
    void LoadOtherPackData()
    {
        revenuePack = Pack("X2 All Revenue", AllRevenue, 4.99f, "revenue", [Line(AllRevenue, 1, "revenuePack")]);
        depositPack = Pack("Kitten Bank", DepositPack, 2.99f, "piggy_pack", [Line(Gems, 350, "Gem3"), Line(Gems, 700, "Gem3")]);
        depositPack.description = "Upgrade to fill up gems in the Kitten Bank";
        // The offer takes the id GoldFish from its line. IsAdoption knows it by the amount of 1,
        // so a larger amount would make it pass for a fish pack. The price of 10 is in gold fish.
        gachaPack = Plain("Adopt new kitten", 10, "", Line(GoldFish, 1, "decorgacha"));
    }

    void LoadFishsData() => Fill(fishsOfferDatas,
        Stock("Fish Rod", 300, "fish_pack1", GoldFish, 30),
        Stock("Fishing Net", 1400, "fish_pack2", GoldFish, 120),
        Stock("Fishing Boat", 2900, "fish_pack3", GoldFish, 300));

    void LoadBuildsData() => Fill(buildsOfferDatas,
        Stock("Decor", 100, "emerald_pack1", BuildPoint, 400),
        Stock("Furniture", 1400, "emerald_pack2", BuildPoint, 4400),
        Stock("Villa build", 2900, "emerald_pack3", BuildPoint, 10000));

    /// <summary>
    /// Emptied first, so that filling a section again replaces its offers instead of doubling them.
    /// </summary>
    static void Fill(List<OfferData> section, params ReadOnlySpan<OfferData> offers)
    {
        section.Clear();
        section.AddRange(offers);
    }

    /// <summary>An offer of one line, paid in the game's own currencies.</summary>
    static OfferData Plain(string title, float price, string description, ItemReward line, string? productID = null) =>
        new() { title = title, offerID = line.itemType, price = price, description = description, productID = productID, itemRewards = [line] };

    /// <summary>
    /// PayDollars takes only offers marked IAP; Plain leaves offerType at its default, GemBuy. With
    /// no outfits given, itemEquips is an empty list.
    /// </summary>
    static OfferData Pack(string title, OfferID id, float dollars, string productID, List<ItemReward> lines, params List<ItemEquip> outfits) => new()
    {
        title = title,
        offerID = id,
        price = dollars,
        offerType = OfferType.IAP,
        productID = productID,
        itemRewards = lines,
        itemEquips = outfits,
    };

    /// <summary>
    /// The size names both the product and the picture: size 3 gives gem3 and Gem3, and its 1400
    /// gems become the description.
    /// </summary>
    OfferData GemHeap(int size, string title, float dollars, int gems)
    {
        var offer = Pack(title, Gems, dollars, $"gem{size}", [Line(Gems, gems, $"Gem{size}")]);
        offer.description = $"{gems}";
        return offer;
    }

    /// <summary>
    /// Paid in gems although it has a product identifier. Fishing Net costs 1400 gems and gives 120
    /// gold fish; its icon is looked up by the enum member's name, GoldFish, so renaming the member
    /// changes which picture is sought.
    /// </summary>
    OfferData Stock(string title, float gems, string productID, OfferID kind, int amount) =>
        Plain(title, gems, $"{amount}", Line(kind, amount, $"{kind}"), productID);

    /// <summary>
    /// A name without a picture leaves the icon null and raises no error.
    /// </summary>
    ItemReward Line(OfferID kind, float amount, string icon) => new(kind, amount) { icon = GetSpriteByName(icon) };

    ItemEquip EpicOutfit(OutfitType type, string icon) => new(Outfit, type, Rarity.Epic, GetSpriteByName(icon), itemId: 1);
}
