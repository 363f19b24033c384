/*
 * Offers one floor or wall at a fixed price. InitArchiteture sets the stand up from the home save,
 * OnShowInfo opens the buying panel, and BuyArchitecture is the callback that pays.
 * sellingArchitecture is set only while the piece can be bought, so one already owned keeps its
 * model on show but opens no panel.
 */
namespace Brello.Game.CatHouse.Store;

/// <summary>The stand that offers a floor or a wall. One that the house already has is shown as owned, and is not for sale.</summary>
public sealed class ArchitectureToSell : FurnitureToSell
{
    public const int BASE_PRICE = 1000;

    SellingArchitecture? sellingArchitecture;
    Node? sellingModel;

    public override bool IsOnSale => sellingArchitecture != null;

    static HomeSave Home => ProfileManager.Player.homeSave;

    public void InitArchiteture()
    {
        var offer = Home.sellingArchitecture;
        // Clears the last model and offer first, so an offer with amount 0 leaves the stand marked
        // as sold.
        Sold();
        if (offer.amount == 0)
            return;

        bool owned = Home.CheckHasArchitecture(offer.architectureType, offer.id);
        sellingArchitecture = owned ? null : offer;
        priceTxt.Value = owned ? "Owned" : BASE_PRICE.ToString();
        soldObj.SetActive(false);
        sellingModel = Catalogue.GetArchitectureModel(offer.architectureType, offer.id)?.Spawn(Node);
        sellingModel?.LocalPosition = Vector3.UnitY;
    }

    public override void OnShowInfo()
    {
        if (sellingModel != null && sellingArchitecture is { architectureType: var type })
            UIManager.instance.ShowPanelBuyFurniture()
                .Init("Architecture", BASE_PRICE, type.ToString(), Catalogue.GetArchitectureSpr(type), BuyArchitecture);
    }

    public void BuyArchitecture()
    {
        // The stand is cleared only if the save accepts the purchase; otherwise the offer stays.
        if (sellingArchitecture is { } offer && Home.BuyArchitecture(offer.id, offer.architectureType, BASE_PRICE))
            Sold();
    }

    public override void Sold()
    {
        base.Sold();
        sellingModel?.Destroy();
        (sellingModel, sellingArchitecture) = (null, null);
    }
}
