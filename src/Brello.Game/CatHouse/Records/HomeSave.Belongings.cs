namespace Brello.Game.CatHouse.Records;

// Purchases, the inventory and the placement entries. A purchase that cannot be paid, or of something owned for good, changes nothing.
public sealed partial class HomeSave
{
    readonly List<OwnedFurniture> newFurniture = [];
    bool changeData;

    public bool BuyFurniture(int id, FurnitureType t, int price)
    {
        if (!PayForFurniture(id, t, price))
            return false;
        UpdateOwnedFurniture(id, t, 1);
        UpdateSellingFurniture(id, t);
        AddToNewList(id, t);
        return true;
    }

    /// <summary>Charges for a piece and counts it as acquired, wherever it goes next.</summary>
    public bool PayForFurniture(int id, FurnitureType t, int price)
    {
        if (!BuildPoints.Cover(price))
            return false;

        // Counted first, because the stars are redrawn when the build points change.
        AddOwnedCount();
        AddDiscoverPoint(id, t);
        BuildPoints.Spend(price, "Buy_furniture");
        MarkAndSave();
        return true;
    }

    public bool BuyArchitecture(int id, ArchitectureType t, int price)
    {
        if (CheckHasArchitecture(t, id) || !BuildPoints.Spend(price, "Buy_architecture"))
            return false;
        UpdateOwnedArchitecture(id, t);
        UpdateSellingArchitecture();
        MarkAndSave();
        return true;
    }

    public bool BuyArea(HomeAreaType t)
    {
        if (IsOwnedArea(t) || !BuildPoints.Spend(Catalogue.GetAreaPrice(t), "Buy_area"))
            return false;
        ownedAreas.Add(t);
        MarkAndSave();
        return true;
    }

    public bool IsOwnedArea(HomeAreaType t) => ownedAreas.Contains(t);

    public bool CheckHasArchitecture(ArchitectureType type, int id) => ownedArchitectures.Contains(Variant(id, type));

    public void UpdateOwnedArchitecture(int id, ArchitectureType t)
    {
        if (CheckHasArchitecture(t, id))
            return;
        ownedArchitectures.Add(Variant(id, t));
        MarkAndSave();
    }

    public void UpdateSellingArchitecture() => sellingArchitecture.amount = 0;

    public void UpdateSellingFurniture(int id, FurnitureType t)
    {
        Find(sellingFurnitures, id, t)?.amount = 0;
        MarkAndSave();
    }

    public void AddOwnedCount() => ownedCount++;

    public void AddDiscoverPoint(int id, FurnitureType t)
    {
        if (!CheckFurnitureDiscovered(id, t))
            discoverPoint += Catalogue.GetFurniturePrice(t, id);
        CheckoutFurniture(id, t);
    }

    public bool CheckFurnitureDiscovered(int id, FurnitureType type) => Find(discoveredFurnitures, id, type) != null;

    public void CheckoutFurniture(int id, FurnitureType type)
    {
        if (!CheckFurnitureDiscovered(id, type))
            discoveredFurnitures.Add(OwnedFurniture.Of(id, type));
    }

    public bool CheckNewFurniture(int id, FurnitureType type) => CheckFurnitureDiscovered(id, type) || Find(ownedFurnitures, id, type) == null;

    public bool CheckNewFurnitureOfType(FurnitureType type) => ownedFurnitures.Exists(entry => entry.furnitureType == type);

    public int GetOwnedFurnitureAmount(int id, FurnitureType t) => Find(ownedFurnitures, id, t)?.amount ?? 0;

    /// <summary>Adds <paramref name="a"/> copies to the inventory, or takes them when it is negative.</summary>
    public void UpdateOwnedFurniture(int id, FurnitureType t, int a)
    {
        if (FurnitureDataConfig.IsReserved(id, t))
            return;
        var entry = Find(ownedFurnitures, id, t);
        if (entry == null)
            ownedFurnitures.Add(entry = OwnedFurniture.Of(id, t, 0));
        if ((entry.amount = Counts.Add(entry.amount, a)) <= 0)
            ownedFurnitures.Remove(entry);
        MarkAndSave();
    }

    public void AddToNewList(int id, FurnitureType t)
    {
        newFurniture.Add(OwnedFurniture.Of(id, t));
        changeData = true;
    }

    /// <summary>What has been bought in this run.</summary>
    public List<OwnedFurniture> GetNewFurniture()
    {
        changeData = false;
        return newFurniture;
    }

    /// <summary>Something has been bought since <see cref="GetNewFurniture"/> was last asked.</summary>
    public new bool IsChangeData() => changeData;

    public int GetNewId() => placed;

    /// <summary>Notes where a piece stands. A piece that had no entry gets an unconfirmed one.</summary>
    public void UpdateFurnitureStatus(int sId, int fId, FurnitureType t, int x, int z, int floor, FaceDirection f)
    {
        var entry = furnitureSaves.Find(entry => entry.saveId == sId && entry.furnitureId == fId);
        if (entry == null)
        {
            placed++;
            furnitureSaves.Add(entry = new FurnitureSave { saveId = sId, furnitureId = fId });
        }

        (entry.type, entry.xPos, entry.zPos, entry.floor, entry.direction) = (t, x, z, floor, f);
        MarkAndSave();
    }

    /// <summary>Marks one piece as paid for.</summary>
    public void ConfirmBuild(int s_id, FurnitureType t)
    {
        EntryOf(s_id, t)?.isConfirm = true;
        MarkAndSave();
    }

    public bool IsPlaced(int s_id, FurnitureType t) => EntryOf(s_id, t) is { isConfirm: true };

    public void RemovePlacedFurniture(int saveId)
    {
        if (furnitureSaves.Find(entry => entry.saveId == saveId) is { } entry && furnitureSaves.Remove(entry))
            MarkAndSave();
    }

    /// <summary>Forgets pieces that were put down but never paid for, as when the game was closed with one in hand.</summary>
    public void DropUnconfirmed()
    {
        if (furnitureSaves.RemoveAll(entry => !entry.isConfirm) > 0)
            MarkAndSave();
    }

    static OwnedFurniture? Find(List<OwnedFurniture> list, int id, FurnitureType type) => list.Find(entry => entry.Is(id, type));

    static OwnedArchitecture Variant(int id, ArchitectureType type) => new() { architectureId = id, architectureType = type };

    FurnitureSave? EntryOf(int saveId, FurnitureType type) => furnitureSaves.Find(entry => entry.saveId == saveId && entry.type == type);
}
