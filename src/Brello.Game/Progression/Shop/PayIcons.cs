namespace Brello.Game.Progression.Shop;

/// <summary>The small pictures that stand beside a price.</summary>
public sealed class PayIcons
{
    public required Sprite gemIc, adsIc, nKeyIc, rKeyIc, lockIc, gPointIcon;

    public Sprite KeyOf(OfferID suitcase) => suitcase == OfferID.RoyalSuitcase ? rKeyIc : nKeyIc;
}
