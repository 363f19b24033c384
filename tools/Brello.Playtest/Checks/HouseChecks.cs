/*
 * Checks the furniture tables against models and names, then the house itself, yielding one
 * sentence for each fault. The first three checks work from tables and models alone. The last
 * starts a game, enters the house and tries cells and resting spots through navigation and
 * raycasts, so its two helpers need a house that has been entered.
 */
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Playtest.Checks;

/// <summary>Holds the cat house's tables, models and scene against what its rules rely on.</summary>
public static class HouseChecks
{
    /// <summary>How far a model may lean out over its footprint.</summary>
    const float Overhang = 0.3f;

    static FurnitureDataConfig Catalogue => GameTables.All.furnitureDataConfig;

    [Check]
    public static IEnumerable<string> FurnitureMatchesItsModels()
    {
        foreach (var type in Enum.GetValues<FurnitureType>())
        {
            // A type without a list counts as an empty one, which is a fault as soon as the type
            // has a model.
            var (infos, designs) = (Catalogue.GetFurnitureInforList(type) ?? [], FurnitureDesign.Of(type));
            // Ids must also stand in ascending order, because the Zip below pairs entries with
            // models by position and stops at the shorter list.
            if (!infos.Select(info => info.id).SequenceEqual(Enumerable.Range(0, designs.Count)))
                yield return $"furniture.json: the ids of {type} are not 0 to {designs.Count - 1}, one for each model";
            foreach (var (info, design) in infos.Zip(designs))
            {
                var mesh = design.Shape.Mesh;
                // Takes the mesh's furthest reach from its origin on each axis, less half the
                // footprint. A mesh from -0.7 to 0.5 over a half footprint of 0.5 leans out by 0.2
                // and passes; from -0.9 it would be 0.4 and fail.
                var over = Vector3.Max(mesh.Max, -mesh.Min) - FurnitureDataConfig.CellsOf(info.size) * (HomeGrid.CellSize / 2);
                if (over.X > Overhang || over.Z > Overhang)
                    yield return $"{type} {info.id} reaches {MathF.Max(over.X, over.Z):F2} beyond its cells";
                if (design.Interact == FurnitureInteract.Toggle && design.Shape.Lamps.Count == 0)
                    yield return $"{type} {info.id} has a switch and no light";
                if (info.price <= 0 && !FurnitureDataConfig.IsReserved(info.id, type))
                    yield return $"furniture.json: {type} {info.id} has no price";
            }
        }
    }

    [Check]
    public static IEnumerable<string> EveryPieceHasAName()
    {
        var names = HouseTables.FurnitureNames();
        foreach (var list in Catalogue.furnitureLists)
        {
            var named = names.Names.GetValueOrDefault(list.furnitureType) ?? [];
            if (named.Count != list.furnitureInfos.Count)
                yield return $"furniture-names.json: {list.furnitureType} has {named.Count} names for {list.furnitureInfos.Count} pieces";
            foreach (var (id, name) in named.Index().Where(entry => string.IsNullOrWhiteSpace(entry.Item) || entry.Item == FurnitureNames.Unnamed))
                yield return $"furniture-names.json: {list.furnitureType} {id} has no name";
        }
        // Names are compared within one kind only, so two kinds may share a name.
        foreach (var (kind, named) in names.Names)
        {
            foreach (var twice in named.GroupBy(name => name).Where(group => group.Count() > 1))
                yield return $"furniture-names.json: {kind} names two pieces \"{twice.Key}\"";
        }
    }

    [Check]
    public static IEnumerable<string> ANewHouseHasPetsAndFreeFood()
    {
        var points = Catalogue.starInfos.ConvertAll(step => step.point);
        // The first step must be below 3, which also rules out an empty list. Equal neighbours
        // pass, since sorting leaves them in place.
        if (points is not [< 3, ..] || !points.SequenceEqual(points.Order()))
            yield return "furniture.json: the star steps must rise from below the 3 starting pieces";
        if (!GameTables.All.catFoodDataConfig.catFoodDatas.Exists(food => food.id == 0))
            yield return "cat-foods.json has no food 0 to give away";
    }

    [Check]
    public static IEnumerable<string> EveryCellAndRestingSpotCanBeReached()
    {
        using var game = new GameDriver();
        // Added before EnterHouse, so the player already owns both areas on entering.
        game.Player.homeSave.ownedAreas.AddRange(HomeAreaType.Garden, HomeAreaType.SecondFloor);
        game.EnterHouse();
        // Made into a list because it is read twice below, once for walking and once for pointing.
        var cells = (
            from level in Enumerable.Range(0, HomeGrid.Levels)
            from j in Enumerable.Range(0, (int)House.gridSize.X)
            from k in Enumerable.Range(0, (int)House.gridSize.Z)
            where HomeGrid.IsUsable(level, j, k)
            select (Name: $"cell ({j}, {k}) of level {level}", Point: HomeGrid.PointOf(j, k, HomeGrid.MarkerHeight(level)))).ToList();
        var spots = House.petManager.standarPosition.Select(spot => (Name: $"the resting spot at {spot.pos.Position}", Point: spot.pos.Position));
        return
        [
            .. cells.Concat(spots).Where(place => !CanWalkTo(place.Point)).Select(place => $"no pet can walk to {place.Name}"),
            .. cells.Where(cell => !CanPointAt(cell.Point)).Select(cell => $"another floor hides {cell.Name}"),
        ];
    }

    static bool CanWalkTo(Vector3 point)
    {
        var path = new List<Vector3>();
        // Each walk starts at cell (4, 4). The distance below includes height, so a path that ends
        // directly under the point on a lower floor fails.
        NavAgent.Plan(HomeGrid.PointOf(4, 4), point, path);
        return Vector3.Distance(path[^1], point) < 0.2f;
    }

    static bool CanPointAt(Vector3 point)
    {
        var eye = CameraController.Instance.myCamera;
        // Casts a ray from the camera through the point's place on the screen, against the floor
        // layer only. The hit must lie within 0.3 of the point: a floor in front is hit further
        // away and fails, as does no hit at all.
        return Collider.Raycast(eye.ScreenRay(eye.WorldToScreen(point).XY()), House.floorLayer) is { } hit
            && Vector3.Distance(hit.Point, point) < 0.3f;
    }
}
