/*
 * Turns JSON tables into the outfit, suitcase, cat and bonus configs, and fills in the sprites and
 * models that the tables only name. Slots is read once and serves both Catalogue and DefaultPiece,
 * while the other tables are read again on each call, which then changes its own copy.
 */
namespace Brello.Content.Tables.Outfits;

/// <summary>The outfit catalogue, the suitcases, the cats' looks and the permanent bonuses.</summary>
public static class OutfitTables
{
    /// <summary>The rarities at which an outfit's four bonuses unlock.</summary>
    public static readonly Rarity[] Tiers = [Rarity.Rare, Rarity.Epic, Rarity.Legend, Rarity.Mystic];

    static readonly List<Slot> Slots = Table.Read<List<Slot>>("outfits.json");

    public static OutfitDataConfig Catalogue()
    {
        // The file gives the rarities; the three outfit lists are appended to below, so they must
        // not be null after reading.
        var catalogue = Table.Read<OutfitDataConfig>("rarities.json");
        foreach (var info in catalogue.rarityInfos)
            info.sprSlot = Frames.Card(info.colorRarity.Lighter(0.45f), 30);
        foreach (var slot in Slots)
        {
            catalogue.outfitDatas.Add(new() { outfitType = slot.Type, outfitTypeIcon = slot.Icon, outfitDatas = [.. slot.Outfits.Select(ToData)] });
            catalogue.defaultOutfits.Add(new(slot.Type, OutfitModels.TemplateOf(slot.Cook)));
            catalogue.defaultWaiterOutfits.Add(new(slot.Type, OutfitModels.TemplateOf(slot.Waiter)));
        }
        return catalogue;
    }

    public static OutfitBoxDataConfig Suitcases() => Table.Read<OutfitBoxDataConfig>("suitcases.json");

    public static SkinDataConfig Cats()
    {
        var cats = Table.Read<SkinDataConfig>("cats.json");
        foreach (var look in cats.skinDatas)
            look.sprSkinIcon = Sprites.Get($"cat/{look.material}");
        return cats;
    }

    public static MerchantDataConfig Bonuses()
    {
        var bonuses = Table.Read<MerchantDataConfig>("bonuses.json");
        // Both states share one picture, so nothing in the sprites tells them apart.
        foreach (var bonus in bonuses.merchandises)
            bonus.sprOff = bonus.sprOn;
        return bonuses;
    }

    /// <summary>The model that a cook or a waiter wears in a slot without an outfit.</summary>
    public static string DefaultPiece(OutfitType type, bool isCheff)
    {
        // Throws when no slot has the type; of two slots with the same type, the first wins.
        var slot = Slots.First(slot => slot.Type == type);
        return isCheff ? slot.Cook : slot.Waiter;
    }

    /// <summary>
    /// The id is the piece's index in its own slot, from 0, so reordering outfits.json changes ids,
    /// and two slots can share one. Zip pairs bonuses with Tiers in order and stops at the shorter:
    /// three bonuses get Rare, Epic and Legend, and a fifth is dropped.
    /// </summary>
    static OutfitData ToData(Piece piece, int id) => new()
    {
        outfitName = piece.Name,
        outfitIcon = Sprites.Get($"outfit/{piece.Model}"),
        outfitObj = OutfitModels.TemplateOf(piece.Model),
        outfitID = id,
        bootOutfits = [.. piece.Bonuses.Zip(Tiers, (kind, tier) => new BootOutfit(kind, tier))],
    };

    internal sealed record Slot(OutfitType Type, Sprite Icon, string Cook, string Waiter, List<Piece> Outfits);

    internal sealed record Piece(string Name, string Model, List<OutfitBootType> Bonuses);
}
