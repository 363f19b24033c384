using System.Collections.Concurrent;

namespace Brello.Content.Scenes.Bars;

/// <summary>Builds the scene of a bar from its layout and its menu.</summary>
public sealed class BarBuilder
{
    static readonly ConcurrentDictionary<string, BarLayout> Layouts = new();
    static readonly ConcurrentDictionary<string, Lazy<Task>> Preparing = new();

    readonly string name;
    readonly BarLayout layout;
    readonly Queue<FoodDataConfig> menu;
    readonly Node root;
    readonly List<Node> lamps = [];
    readonly List<FoodController> dishes = [];
    readonly List<DiningTable> tables = [];
    readonly List<Floor> upperFloors = [];
    readonly List<Node> lifts = [];
    readonly List<Node> foodLifts = [];

    // Whatever is not merged into the scenery, and so can fade on its own when it stands before a face.
    readonly List<Node> mayFade = [];

    BarBuilder(string name, MenuDataByLevel menu)
    {
        (this.name, layout, this.menu) = (name, LayoutOf(name), new(menu.listFoodConfig));
        root = new Node(name) { LocalEuler = new Vector3(0, layout.Yaw, 0) };
        root.LocalPosition = -root.TransformPoint(layout.Center.Flat());
    }

    public static BarLayout LayoutOf(string scene) => Layouts.GetOrAdd(scene, _ => Table.Read<BarLayout>(scene.ToLowerInvariant() + ".json"));

    /// <summary>
    /// Makes a bar's merged scenery and its worktops' and tables' meshes on another thread, once a process, so that building its
    /// scene finds them made: they were most of the one long frame that the build took. Other scenes need nothing made ahead. A
    /// fault is left for the build to meet.
    /// </summary>
    public static Task Prepare(string scene) =>
        IsBar(scene) ? Preparing.GetOrAdd(scene, name => new Lazy<Task>(() => Task.Run(() => PrepareNow(name)))).Value : Task.CompletedTask;

    static bool IsBar(string scene) =>
        GameTables.All.levelDataConfig.levelDatas.Concat(GameTables.All.e_LevelDataConfig.levelDatas).Any(level => level.levelName == scene);

    // The same names and pieces as the build below asks for.
    static void PrepareNow(string name)
    {
        var layout = LayoutOf(name);
        BarScenery.Prepare(name, layout.Scenery, apart: true);
        foreach (var (number, floor) in layout.Floors.Index())
        {
            BarScenery.Prepare($"{name}/{number}", floor.Props, apart: false);
            if (number > 0)
                BarScenery.Prepare($"{name}/{number}/vacant", floor.Vacant, apart: false);
            foreach (var station in floor.Stations)
                Stations.Model(station, layout.Accent, layout.Worktop);
            foreach (var table in floor.Tables)
            {
                Seating.Model(table, layout.Accent, layout.Worktop);
                Seating.Reserved(table, layout.Accent);
            }
        }
    }

    // A bar's scenery is kept after it closes, for a visit to the house and back; one for each bar ever open would grow
    // with the time the game runs, by some megabytes a bar. Another bar's is made ahead again when it comes back.
    void LetGoOfOtherBars()
    {
        foreach (var level in GameTables.All.levelDataConfig.levelDatas.Concat(GameTables.All.e_LevelDataConfig.levelDatas))
        {
            string other = level.levelName;
            if (other == name)
                continue;
            // Its making ahead may still be under way, and would put back what is forgotten now.
            if (Preparing.TryRemove(other, out var prepared) && prepared.IsValueCreated && !prepared.Value.IsCompleted)
                prepared.Value.ContinueWith(_ => BarScenery.Forget(other), TaskScheduler.Default);
            else
                BarScenery.Forget(other);
        }
    }

    /// <summary>The scene of each regular and event level.</summary>
    public static IEnumerable<(string Name, Template<IHasNode> Scene)> Scenes(DataConfig tables) =>
        tables.levelDataConfig.levelDatas.Zip(tables.menuDataConfig.menuDataByLevels)
            .Concat(tables.e_LevelDataConfig.levelDatas.Zip(tables.e_menuDataConfig.menuDataByLevels))
            .Select(bar => (bar.First.levelName, (Template<IHasNode>)(() => new BarBuilder(bar.First.levelName, bar.Second).Build())));

    GameManager Build()
    {
        LetGoOfOtherBars();
        BarScenery.AddStanding(root, name, layout.Scenery, lamps, mayFade);
        BarScenery.AddGlows(root, layout.Glows);
        foreach (var (number, floor) in layout.Floors.Index())
            AddFloor(number, floor);

        Traffic.Cars(root, layout.Cars, lamps);
        Traffic.Boats(root, layout.Boats);
        mayFade.AddRange(root.Children.Where(child => child.Name is "Cars" or "Boats"));
        root.Add(new ClearSight { pieces = mayFade });

        if (layout.AlwaysDark)
            root.Add(new Motion((_, _) => Darken()));

        var cookPoints = Posts(floor => floor.Cooks, "Cook");
        var waiterPoints = Posts(floor => floor.Waiters, "Waiter");
        var rests = Posts(floor => floor.Rests, "Rest");
        return root.Add(new GameManager
        {
            spawnPosition = root.AddChild("Entrance", layout.Entrance.Flat()),
            getOutPosition = root.AddChild("Exit", layout.Exit.Flat()),
            pooling = BarTemplates.Pools(root),
            floorManager = upperFloors.Count == 0 ? null : root.Add(new FloorManager { floors = upperFloors }),
            kitchenManager = root.Add(new KitchenManager
            {
                foodControllers = dishes,
                maxChefCount = cookPoints.Count,
                staffSpawn = cookPoints,
                freePos = IdleSpots([.. cookPoints, .. rests]),
                invitePos = (rests.FirstOrDefault() ?? cookPoints[0]).pos,
            }),
            lobbyManager = root.Add(new LobbyManager
            {
                tables = tables,
                elevetors = lifts,
                foodElevetors = foodLifts,
                staffServes = [.. layout.Floors.Select(floor => floor.Role)],
                maxWaiterCount = waiterPoints.Count,
                waiterSpawn = waiterPoints,
                freePos = IdleSpots(waiterPoints),
                stairObj = BarTemplates.Cloud,
                boostObject = root.AddChild("Mascot", layout.Mascot.Flat(), 190).Adopt(BarTemplates.LuckyCat()),
            }),
            objectADSManager = VisitorSet.Build(root, layout),
            barLightManager = root.Add(new BarLightManager { lights = lamps }),
        });
    }

    void AddFloor(int number, FloorLayout plan)
    {
        var floor = root.AddChild($"Floor {number}", Vector3.UnitY * plan.Height);
        floor.Add(new NavSurface([.. plan.Walks.Select(walk => Rect.Around(walk.At, walk.Size))]));
        // The floor arrives whole, with its walls and fittings, and then what is worked at drops onto it piece by piece.
        List<Node> pieces = [];
        if (plan.Props.Length > 0)
        {
            var shell = floor.AddChild("Shell");
            BarScenery.AddStanding(shell, $"{name}/{number}", plan.Props, lamps);
            BarScenery.AddGlows(shell, plan.Glows);
            pieces.Add(shell);
        }
        foreach (var station in plan.Stations)
        {
            dishes.Add(floor.Adopt(Stations.Build(station, menu.Dequeue().foodID, number, layout.Accent, layout.Worktop)));
            pieces.Add(Fading(Lit(dishes[^1]).Node));
        }

        // The points stay where they are while the floor drops in; only their models fall.
        lifts.Add(floor.AddChild("Lift", plan.Lift.Flat(), 180));
        foodLifts.Add(Fading(floor.AddChild("Food lift", plan.FoodLift.Flat(BarFurniture.HatchHeight))));
        if (layout.Floors.Length > 1)
            pieces.Add(Fading(BarFurniture.LiftPad(plan.Height > 0, layout.Accent).AddTo(floor.AddChild("Lift pad", plan.Lift.Flat(), 180))));
        if (layout.HasWaiters)
            pieces.Add(Fading(BarFurniture.Hatch(layout.Accent, indoors: number > 0).AddTo(floor.AddChild("Hatch", plan.FoodLift.Flat(), 180))));

        int first = tables.Count;
        foreach (var table in plan.Tables)
        {
            var built = floor.Adopt(Lit(Seating.Build(table, number, layout.Accent, layout.Worktop))).Named($"Table {tables.Count}");
            tables.Add(built);
            Fading(built.Node);
            MarkUnbought(floor, table, built.Node, number == 0 ? null : pieces[0]);
        }
        if (number == 0)
            return;

        upperFloors.Add(new Floor { trsObjectFloors = pieces, firstTableOfFloor = tables[first] });
        var vacant = floor.AddChild("Vacant");
        BarScenery.AddStanding(vacant, $"{name}/{number}/vacant", plan.Vacant, null);
        vacant.FindAll<NavObstacle>().ForEach(obstacle => obstacle.Enabled = false);
        floor.Add(new Motion((_, _) => vacant.SetActive(!pieces[0].ActiveSelf)));
    }

    // An unbought table's place is roped off, once the floor under it is there.
    void MarkUnbought(Node floor, TableLayout plan, Node table, Node? floorShell)
    {
        var spot = floor.AddChild("Unbought table", plan.At.Flat());
        var marker = Seating.Reserved(plan, layout.Accent).AddTo(spot, castsShadow: false);
        spot.Add(new Motion((_, _) => marker.SetActive(!table.ActiveSelf && floorShell?.ActiveSelf != false)));
    }

    void Darken()
    {
        var sky = EnvironmentManager.Instance;
        sky.dayLight.Intensity = sky.weatherLight.Intensity = 0;
        lamps.SetActive(true);
    }

    Node Fading(Node piece)
    {
        mayFade.Add(piece);
        return piece;
    }

    // Wherever cats work or eat there is light at night, whatever lamps the layout has.
    T Lit<T>(T place) where T : IHasNode
    {
        lamps.Add(place.Node.LampGlow((0, 2, .4), range: 4.6f, halo: 0));
        return place;
    }

    // Staff take the first vacant point, so the points go round the floors: no floor gets a second worker before each has one.
    List<PosInFloor> Posts(Func<FloorLayout, Vector2[]> places, string label) =>
    [
        .. from floor in layout.Floors.Index()
           from place in places(floor.Item).Index()
           orderby place.Index, floor.Index
           select new PosInFloor(floor.Index, root.AddChild(label + " point", place.Item.Flat(floor.Item.Height), 180)),
    ];

    static List<FreePosition> IdleSpots(List<PosInFloor> points) => points.ConvertAll(point => new FreePosition(point.floor, point.pos));
}
