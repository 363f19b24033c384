/*
 * Holds each suitcase's odds and rolls a rarity from them; offers other than noble and royal use
 * the first box.
 */
namespace Brello.Game.Outfits.Inventory;

public sealed class OutfitBoxDataConfig
{
    /// <summary>The peasant, the noble and the royal suitcase.</summary>
    public List<OutfitBox> outfitBoxes = [];

    public OutfitBox GetBoxByOffer(OfferID offer) => outfitBoxes[offer switch { OfferID.RoyalSuitcase => 2, OfferID.NobleSuitcase => 1, _ => 0 }];
}

/// <summary>A suitcase's odds.</summary>
public sealed class OutfitBox
{
    public string boxName = "";
    public List<RateByRarity> rateByRarities = [];

    public Rarity RollRarity()
    {
        float roll = Rng.Game.Range(0f, 100f), sum = 0;
        foreach (var (rarity, rate) in rateByRarities)
        {
            // Rates 70, 25 and 5 sum to 70, 95 and 100, so a roll of 80 gives the second rarity.
            // Any shortfall below 100 goes to Common.
            if (roll < (sum += rate))
                return rarity;
        }
        return Rarity.Common;
    }
}

/// <summary>A chance in percent.</summary>
public sealed record RateByRarity(Rarity rarity, float rate);
