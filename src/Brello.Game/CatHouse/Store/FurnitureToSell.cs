/*
 * Runs one stand of the store. Init discounts an offer and puts its model on show, OnShowInfo
 * opens the buying panel, and BuyFurniture pays newPrice and marks the stand as sold. The
 * furniture field is also the state: IsOnSale is true while it is set, and Sold clears it.
 */
namespace Brello.Game.CatHouse.Store;

/// <summary>A stand of the store. It draws a new discount each time it is set up.</summary>
public class FurnitureToSell : Component
{
    const string SOLDOUT = "Sold";
    const float DisplayHeight = 0.4f;

    public required Node soldObj;
    public required Text priceTxt;

    /// <summary>The price before the discount, shown only while there is an offer.</summary>
    public Text? discountTxt;
    public Node? discountObj;
    public int furnitureId;
    public FurnitureType furnitureType;

    /// <summary>The piece on show.</summary>
    public Furniture? furniture;
    public int newPrice;

    FurnitureInfo? f;

    public virtual bool IsOnSale => furniture != null;

    protected static FurnitureDataConfig Catalogue => ProfileManager.Config.furnitureDataConfig;

    public void Init(OwnedFurniture sellingInfo)
    {
        int discount = 10 * Rng.Game.Range(1, 5);
        (furnitureId, furnitureType) = (sellingInfo.furnitureId, sellingInfo.furnitureType);
        // Removes the last model first. If the catalogue lacks the new piece, the stand simply
        // stays sold.
        Sold();
        if ((f = Catalogue.GetFurnitureInfo(furnitureType, furnitureId)) == null)
            return;

        // Whole-number arithmetic that multiplies before it divides: a price of 255 at 30 off
        // gives 70 * 255 / 100 = 178, rounded down.
        newPrice = (100 - discount) * f.price / 100;
        soldObj.SetActive(false);
        priceTxt.Value = newPrice.ToString();
        discountTxt?.Value = f.price.ToString();
        discountObj?.SetActive(true);
        if ((furniture = Furniture.Spawn(furnitureType, furnitureId, Node)) != null)
            PutOnShow(furniture, f.size);
    }

    public virtual void OnShowInfo()
    {
        if (furniture != null && f != null)
            UIManager.instance.ShowPanelBuyFurniture().Init(f, furnitureType, newPrice, BuyFurniture, isPanel: false, showReward: false);
    }

    public virtual void BuyFurniture()
    {
        // A refused purchase returns false and leaves the piece on show.
        if (furniture != null && HomeGameManager.Current.BuyFurniture(furnitureId, furnitureType, newPrice))
            Sold();
    }

    public virtual void Sold()
    {
        furniture?.Node.Destroy();
        furniture = null;
        soldObj.SetActive(true);
        priceTxt.Value = SOLDOUT;
        discountObj?.SetActive(false);
    }

    static void PutOnShow(Furniture piece, FurnitureSize size)
    {
        piece.SetBaseSize(size);
        // Needs baseSize, so SetBaseSize goes first. A side of one cell gives no shift and a side
        // of three shifts by one whole cell; Y is replaced by the display height.
        piece.Node.LocalPosition = ((piece.baseSize - Vector3.One) * (HomeGrid.CellSize / 2)) with { Y = DisplayHeight };
        piece.boxCollider.Enabled = false;
        piece.ShowGrid(false);
        piece.StopInteract();
    }
}
