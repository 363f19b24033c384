namespace Brello.Game.CatHouse.Records;

/// <summary>The saved cat house: what stands in it, what is owned, what the store offers, and the cat food.</summary>
public sealed partial class HomeSave : GlobalSaveDataBase
{
    const float RenewSeconds = 3600;

    // The order of the fields is the order of the stored text.
    public List<FurnitureSave> furnitureSaves = [];

    /// <summary>The inventory: pieces that are owned and do not stand in the house.</summary>
    public List<OwnedFurniture> ownedFurnitures = [];
    public List<OwnedArchitecture> ownedArchitectures = [];
    public List<OwnedFurniture> discoveredFurnitures = [];
    public float discoverPoint;

    /// <summary>Pieces ever acquired, which decide the stars and the pets.</summary>
    public int ownedCount;

    /// <summary>Placement entries ever made, and so the next piece's save id.</summary>
    public int placed;
    public int wall1;
    public int wall2;
    public int floor;
    public string nextInitShop = "";
    public string lastFreeBPoint = "";
    public float renewCounter;

    /// <summary>The stock on offer was renewed by an advert.</summary>
    public bool renewShop;
    public List<OwnedFurniture> sellingFurnitures = [];
    public SellingArchitecture sellingArchitecture = new();
    public HomeFood homeFood = new();
    public List<HomeAreaType> ownedAreas = [HomeAreaType.None];
    public bool hasFreeBPoint;

    public bool HasFreeBPoint { get => hasFreeBPoint; set => hasFreeBPoint = value; }

    public bool RenewShop { get => renewShop; set => renewShop = value; }

    public float RenewCounter { get => renewCounter; set => renewCounter = value; }

    public int Wall1 { get => wall1; set => wall1 = value; }

    public int Wall2 { get => wall2; set => wall2 = value; }

    public int Floor { get => floor; set => floor = value; }

    static FurnitureDataConfig Catalogue => ProfileManager.Config.furnitureDataConfig;

    public override void LoadData()
    {
        SetStringSave("HomeSaves_");
        if (ReadSaved<HomeSave>() is not { } stored)
        {
            MoveIn();
            InitShopItem();
            return;
        }

        Restore(stored);
        DropUnconfirmed();
        CheckShopTimeSave();
        CheckFreeBPointTimeSave();
        CheckHomeFood();
    }

    public void Update()
    {
        if ((renewCounter -= Time.Delta) <= 0)
            Renew(byAdvert: false);
        homeFood.Update();
    }

    public void ManualSave() => MarkAndSave();

    /// <summary>Replaces every offer of the store, sold or not, and starts the hour again.</summary>
    public void InitShopItem()
    {
        (renewCounter, nextInitShop) = (RenewSeconds, DateText.Write(Time.Now.AddSeconds(RenewSeconds)));
        sellingFurnitures.Clear();
        for (var kind = FurnitureType.Bed; kind <= FurnitureType.Tree; kind++)
            sellingFurnitures.Add(OwnedFurniture.Of(Catalogue.GetRandomItemByType(kind), kind));
        sellingArchitecture = Catalogue.GetSellingArchitecture();
        MarkAndSave();
    }

    public void RenewSelling() => Renew(byAdvert: true);

    /// <summary>Notes that today's free build points have been taken.</summary>
    public void GetFreeBPoint()
    {
        (lastFreeBPoint, hasFreeBPoint) = (DateText.Now, false);
        MarkAndSave();
    }

    public int GetPetAmount() => Catalogue.starInfos.FindLast(step => step.point < ownedCount)?.catCount ?? 0;

    /// <summary>Catches the food up with the time that the game was closed.</summary>
    public void CheckHomeFood()
    {
        if (DateText.Read(homeFood.starveFlag) is not { } end)
        {
            // With an unreadable end, the stored seconds are the best that is known.
            homeFood.SetTimeRemain(homeFood.foodRemain);
            return;
        }

        float left = (float)(end - Time.Now).TotalSeconds;
        homeFood.SetTimeRemain(Math.Clamp(left, 0, ConstantValue.MAX_FOOD_FILL));
        if (left > 0)
            ProfileManager.Player.skinSave.WakeAllUp();
        else
            ProfileManager.Player.skinSave.CheckCatStarving(left);
    }

    public float GetCurrentRemain() => homeFood.foodRemain;

    public void UpdateFoodFill(float amount)
    {
        homeFood.AddCurrentRemain(amount);
        MarkAndSave();
    }

    public void BuyFreeFood()
    {
        homeFood.BuyFreeFood();
        MarkAndSave();
    }

    public void ShareFood()
    {
        homeFood.ShareFood();
        MarkAndSave();
    }

    public void BuyFood(FoodID foodID)
    {
        if (homeFood.ownedFoods.Find(food => food.foodID == foodID) is { } owned)
            owned.amount++;
        else
            homeFood.ownedFoods.Add(new OwnedFood { foodID = foodID, amount = 1 });
    }

    public void ConsumeFood(FoodID foodID) => homeFood.ownedFoods.RemoveAll(food => food.foodID == foodID && --food.amount <= 0);

    void MoveIn()
    {
        ownedFurnitures =
        [
            OwnedFurniture.Of(2, FurnitureType.Decor), OwnedFurniture.Of(0, FurnitureType.Bed), OwnedFurniture.Of(1, FurnitureType.Lamp),
        ];
        discoverPoint = ownedFurnitures.Sum(piece => Catalogue.GetFurniturePrice(piece.furnitureType, piece.furnitureId));
        ownedCount = ownedFurnitures.Count;
        ownedArchitectures =
        [
            Variant(0, ArchitectureType.Floor), Variant(0, ArchitectureType.BackWall), Variant(0, ArchitectureType.FrontWall),
            Variant(1, ArchitectureType.FrontWall), Variant(1, ArchitectureType.BackWall),
        ];
    }

    void Restore(HomeSave from)
    {
        (furnitureSaves, ownedFurnitures, ownedArchitectures) = (from.furnitureSaves, from.ownedFurnitures, from.ownedArchitectures);
        (discoveredFurnitures, discoverPoint, ownedCount, placed) = (from.discoveredFurnitures, from.discoverPoint, from.ownedCount, from.placed);
        (wall1, wall2, floor, ownedAreas, homeFood) = (from.wall1, from.wall2, from.floor, from.ownedAreas, from.homeFood);
        (nextInitShop, renewShop) = (from.nextInitShop, from.renewShop);
        (sellingFurnitures, sellingArchitecture) = (from.sellingFurnitures, from.sellingArchitecture);
        (lastFreeBPoint, hasFreeBPoint) = (from.lastFreeBPoint, from.hasFreeBPoint);
    }

    void Renew(bool byAdvert)
    {
        renewShop = byAdvert;
        InitShopItem();
    }

    void CheckShopTimeSave()
    {
        // A clock that was set back must not hold the stock for more than its hour.
        renewCounter = MathF.Min(DateText.SecondsUntil(nextInitShop), RenewSeconds);
        if (renewCounter <= 0)
            Renew(byAdvert: false);
    }

    void CheckFreeBPointTimeSave()
    {
        if (DateText.Read(lastFreeBPoint) is not { } last)
            (lastFreeBPoint, hasFreeBPoint) = (DateText.Now, true);
        else if (last > Time.Now)
            lastFreeBPoint = DateText.Now;
        else if (Time.Now.Date > last.Date)
            hasFreeBPoint = true;
        MarkAndSave();
    }
}
