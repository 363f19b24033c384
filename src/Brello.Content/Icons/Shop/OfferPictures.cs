/*
 * Gathers the sprites that the shop finds by name, from three sources: SVG files, the suitcase
 * icons, and three outfit models. The first two are loaded once and kept, while the outfits are
 * looked up in the table given to each call of All.
 */
namespace Brello.Content.Icons.Shop;

/// <summary>The pictures of the shop's catalogue, under the names by which it looks them up.</summary>
public static class OfferPictures
{
    /// <summary>
    /// Two names may share a file: "Coins" has its own, but "GoldFish" and "GoldFishs" both show
    /// fish-gold.
    /// </summary>
    static readonly (string Name, string File)[] Files =
    [
        ("iconx5", "boost-x5"), ("iconx2", "boost-x2"), ("icon4h", "boost-4h"), ("iconnoads", "no-ads"),
        ("Gem1", "gems-few"), ("Gem2", "gems-dozen"), ("Gem3", "gems-sack"), ("Gem4", "gems-bowl"), ("Gem5", "gems-box"), ("Gem6", "gems-treasure"),
        ("GoldFish", "fish-gold"), ("BuildPoint", "build-point"), ("revenuePack", "pack-revenue"), ("decorgacha", "pack-adopt"),
        ("Coins", "coin"), ("GoldFishs", "fish-gold"), ("BuildPoints", "build-point"),
        ("starter_pack1", "pack-starter"), ("sharp_pack1", "pack-rubbing"), ("sharp_pack2", "pack-meowing"),
        ("sale_pack1", "pack-pate"), ("sale_pack2", "pack-beef"),
        ("fish_pack1", "pack-rod"), ("fish_pack2", "pack-net"), ("fish_pack3", "pack-boat"),
        ("emerald_pack1", "pack-decor"), ("emerald_pack2", "pack-furniture"), ("emerald_pack3", "pack-villa"),
    ];

    /// <summary>
    /// Must stay below Files, as static fields are set in the order they are written.
    /// </summary>
    static readonly List<Sprite> Drawn = [.. Files.Select(picture => Sprites.FromFile(picture.Name, picture.File)), .. SuitcaseArt.Icons];

    public static List<Sprite> All(OutfitDataConfig outfits)
    {
        // Renders the table's own model under the shop's name, keeping its view and outline. A
        // missing outfit, or an icon that is not a ModelSprite, throws.
        return
        [
            .. Drawn,
            Outfit("Cat_adventure_Head", OutfitType.Hat), Outfit("Cat_bambi_Body", OutfitType.Clothes), Outfit("Cat_bunny_Hand", OutfitType.Tool),
        ];

        // Each pack gives the outfit with id 1 of its type.
        Sprite Outfit(string name, OutfitType type) => outfits.GetOutfitData(1, type)?.outfitIcon is ModelSprite icon
            ? new ModelSprite(name, icon.Model) { View = icon.View, Outline = icon.Outline }
            : throw new InvalidDataException($"There is no {type} for the picture \"{name}\".");
    }
}
