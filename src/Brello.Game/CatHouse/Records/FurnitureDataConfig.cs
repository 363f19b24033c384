/*
 * Holds the catalogue that HomeSave reads to price areas, stock the store and score discoveries.
 * Lookups by kind go through one of the two ListOf overloads, which take the first list of that
 * kind or null, and then search that list by id. A missing entry turns into null, a zero price or
 * a default icon, depending on the method. The random picks choose what the store offers next and
 * keep no state here.
 */
namespace Brello.Game.CatHouse.Records;

public sealed record FurnitureInfo(int id, FurnitureSize size, Sprite icon, int price);

public sealed record FurnitureList(FurnitureType furnitureType, Sprite typeIcon, List<FurnitureInfo> furnitureInfos);

public sealed record ArchitectureInfo(int id, Template<Node> sellingModel);

public sealed record ArchitectureList(ArchitectureType architectureType, Sprite typeIcon, List<ArchitectureInfo> sellingArchitectures);

public sealed record SellingArea(HomeAreaType areaType, int price);

/// <summary>A step of the house's rating: so many pets may live in a house with more than <paramref name="point"/> pieces.</summary>
public sealed record EmotionInfo(Sprite emoIcon, float point, int catCount);

/// <summary>The catalogue of the cat house. Prices are build points, and ids are dense from 0 within a kind.</summary>
public sealed record FurnitureDataConfig
{
    /// <summary>Architecture pieces below this id are neither sold nor counted in the inventory.</summary>
    public const int ReservedArchitectures = 8;

    const int UnlistedAreaPrice = 1000;
    /// <summary>
    /// Offers are drawn from the first lists by position, so architectureLists needs at least this
    /// many entries, though it starts out empty.
    /// </summary>
    const int ArchitectureListsOnSale = 3;

    public required List<FurnitureList> furnitureLists;
    public List<ArchitectureList> architectureLists = [];
    public required List<SellingArea> sellingAreas;
    public required List<EmotionInfo> emotionInfos;

    /// <summary>By rising points.</summary>
    public required List<EmotionInfo> starInfos;

    public static bool IsReserved(int id, FurnitureType type) => type == FurnitureType.Architecture && id < ReservedArchitectures;

    /// <summary>The cells that a size covers when it faces front.</summary>
    public static Vector3 CellsOf(FurnitureSize size) => size switch
    {
        FurnitureSize._2x1 => new(2, 0, 1),
        FurnitureSize._2x2 => new(2, 0, 2),
        FurnitureSize._3x2 => new(3, 0, 2),
        FurnitureSize._3x1 => new(3, 0, 1),
        _ => new(1, 0, 1),
    };

    public List<FurnitureInfo>? GetFurnitureInforList(FurnitureType type) => ListOf(type)?.furnitureInfos;

    /// <summary>
    /// An unknown kind borrows the icon of the first list, so furnitureLists must not be empty.
    /// </summary>
    public Sprite GetTypeSprite(FurnitureType type) => (ListOf(type) ?? furnitureLists[0]).typeIcon;

    public FurnitureInfo? GetFurnitureInfo(FurnitureType type, int id) => GetFurnitureInforList(type)?.Find(info => info.id == id);

    public int GetFurniturePrice(FurnitureType type, int id) => GetFurnitureInfo(type, id)?.price ?? 0;

    /// <summary>
    /// An enum name cannot start with a digit, so _2x1 carries an underscore that is cut here to
    /// give 2x1.
    /// </summary>
    public string GetSizeText(FurnitureSize s) => s.ToString().TrimStart('_');

    /// <summary>
    /// The number drawn is a position in the list and is returned as an id without a lookup, so a
    /// gap in the ids would put a missing piece on offer. Architecture starts at 8: with 12 entries
    /// the draw gives 8 to 11.
    /// </summary>
    public int GetRandomItemByType(FurnitureType type) =>
        GetFurnitureInforList(type) is { } infos ? Rng.Game.Range(type == FurnitureType.Architecture ? ReservedArchitectures : 0, infos.Count) : 0;

    public SellingArchitecture GetSellingArchitecture()
    {
        var list = architectureLists[Rng.Game.Range(0, ArchitectureListsOnSale)];
        return new SellingArchitecture { id = Rng.Game.Pick(list.sellingArchitectures).id, architectureType = list.architectureType, amount = 1 };
    }

    public Template<Node>? GetArchitectureModel(ArchitectureType type, int id) =>
        ListOf(type)?.sellingArchitectures.Find(info => info.id == id)?.sellingModel;

    public Sprite GetArchitectureSpr(ArchitectureType type) => (ListOf(type) ?? architectureLists[0]).typeIcon;

    /// <summary>
    /// HomeSave.BuyArea charges this, so an area left out of the list costs 1000 rather than
    /// nothing.
    /// </summary>
    public int GetAreaPrice(HomeAreaType t) => sellingAreas.Find(area => area.areaType == t)?.price ?? UnlistedAreaPrice;

    FurnitureList? ListOf(FurnitureType type) => furnitureLists.Find(list => list.furnitureType == type);

    ArchitectureList? ListOf(ArchitectureType type) => architectureLists.Find(list => list.architectureType == type);
}
