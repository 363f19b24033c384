/*
 * Fills a shop grid by matching cards to offers by position: GenerateProduct adds a card only
 * where none exists yet and otherwise re-initialises the old one, so an interrupted or repeated
 * fill makes no duplicates.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>A section of the shop with a grid of offer cards.</summary>
public sealed class ProductCargo : Component
{
    public required Node productContainer;
    public required Func<OfferData, UIShopOffer> product;
    public readonly List<UIShopOffer> uIShopOffers = [];

    public void GenerateProduct(List<OfferData> listOffer)
    {
        foreach (var (index, offer) in listOffer.Index())
        {
            if (index == uIShopOffers.Count)
                uIShopOffers.Add(productContainer.Adopt(product(offer)));
            uIShopOffers[index].Init(offer);
        }
    }

    public void ReloadValue() => uIShopOffers.ForEach(card => card.LoadValue());
}
