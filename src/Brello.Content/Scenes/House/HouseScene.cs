/*
 * Puts together the house scene and can make its models ahead of time. Build hangs the house,
 * garden, loft, kitchen, lake and pets in one tree and returns the manager that is given them. The
 * helpers add their lamps to one shared list, which goes to the light manager at the end. Parts
 * that come later, such as the garden and the loft, are built at once but hidden, beside what
 * stands in their place until then. MakeModels goes through the same named models on a loose node,
 * so a model added to Build belongs there too.
 */
using Brello.Content.Scenes.Lake;
using static Brello.Content.Models.House.HouseShell;

namespace Brello.Content.Scenes.House;

/// <summary>The props around the house, by when they are seen. They stand on <see cref="HouseShell.GroundLevel"/>.</summary>
/// <param name="Surroundings">Around the house and the store alike, as far as the camera can see.</param>
/// <param name="Wilds">Where the garden will be.</param>
public sealed record HouseGrounds(
    List<PropLayout> Surroundings, List<PropLayout> Yard, List<PropLayout> Wilds, List<PropLayout> Garden, List<PropLayout> Market)
{
    /// <summary>
    /// Read once, when the type is first used, and then shared by Build and MakeModels alike, so
    /// its lists are to be read and not changed.
    /// </summary>
    public static HouseGrounds All { get; } = Table.Read<HouseGrounds>("house-grounds.json");

    /// <summary>
    /// The node is set at ground level, so the layouts' heights count from the ground and not from
    /// the house's origin. The name is also part of the string passed to BarScenery, and MakeModels
    /// repeats the names used by Build; rename them together.
    /// </summary>
    public static Node Add(Node parent, string name, List<PropLayout> props, List<Node> lamps)
    {
        var node = parent.AddChild(name, Vector3.UnitY * GroundLevel);
        BarScenery.AddStanding(node, $"house {name}", props, lamps);
        return node;
    }
}

public static class HouseScene
{
    /// <summary>The picking layer of what furniture slides over.</summary>
    const int FloorLayer = 6;

    /// <summary>Turns a cat to the camera.</summary>
    public const float ToCamera = 225;

    static readonly Vector3 GridSize = new(15, 0, 20);
    static readonly Vector3 LakePlace = new(-19.5f, GroundLevel, 1.5f);
    static readonly (Vector3 Middle, Vector2 Size) EdgeOfView = (new(-5.6f, GroundLevel, -12.4f), new(8.6f, 10.5f));

    [Scene(LoadSceneManager.HouseScene)]
    public static HomeGameManager Build()
    {
        var root = new Node(LoadSceneManager.HouseScene);
        var lamps = new List<Node>();
        // Hung from the root and not from Home, so hiding Home leaves the surroundings in view.
        HouseGrounds.Add(root, "Surroundings", HouseGrounds.All.Surroundings, lamps);

        var home = root.AddChild("Home");
        HouseGrounds.Add(home, "Yard", HouseGrounds.All.Yard, lamps);
        Pieces.Veranda.AddTo(home, lamps);
        Pieces.Wings.AddTo(home);
        // Lies .05 below the ground, from -70 to 90 both ways, so a drag or tap well outside the
        // house still meets a surface.
        Surface(home, GroundLevel - 0.05f, new Rect(new(-70), new(90)));
        Surface(home, FloorLevel, new Rect(new(-Edge), new(Edge)));
        // Drawn in by .3 and .5 from the edges of the surface above, so the outer rim of the floor
        // can be picked but not walked on.
        Walkway(home, FloorLevel, new Rect(new(0.3f - Edge), new(Edge - 0.5f)));

        var loft = home.AddChild("Loft").Hidden();
        var posts = loft.AddChild("Posts");
        foreach (var post in Pieces.LoftPosts)
            post.AddTo(posts, castsShadow: false);
        // The front walls are made once and kept, because both SeenThrough and the architecture
        // manager need the same nodes. A second call would put another set of walls into the
        // house.
        var (furniture, kitchen, frontWalls) = (home.AddChild("Furniture"), KitchenIn(home, lamps), VariantsOf(home, loft, ArchitectureType.FrontWall, lamps));
        home.Add(new SeenThrough(home, HousePets.BodyAbove) { pieces = [furniture, kitchen.Node, posts, .. frontWalls] });
        // Initialisers run from top to bottom. The members that add lamps, from the areas to the
        // lake, come before the light manager, so the list is complete when it is handed over.
        return root.Add(new HomeGameManager
        {
            home = home,
            homeArea = home.Add(new HomeArea { extendAreas = [Garden(home, lamps), SecondFloor(home, loft, lamps)] }),
            architectureManager = home.Add(new ArchitectureManager
            {
                floors = VariantsOf(home, loft, ArchitectureType.Floor, lamps),
                wall1s = VariantsOf(home, loft, ArchitectureType.BackWall, lamps),
                wall2s = frontWalls,
            }),
            homeKitchen = kitchen,
            petManager = HousePets.Build(root, home),
            fishingLake = LakeSet.Build(home, LakePlace, lamps),
            barLightManager = root.Add(new BarLightManager { lights = lamps }),
            gridSize = GridSize,
            gridNode = () => new Node("Cell").With(new WorldSprite(Sprites.Get("cell-marker"), new Vector2(HomeGrid.CellSize)) { LiesFlat = true }),
            gridNodeContainer = home.AddChild("Cells").Hidden(),
            furnitureContainer = furniture,
            floorLayer = 1 << FloorLayer,
            spawnPosition = HomeGrid.PointOf(4, 4),
        });
    }

    /// <summary>
    /// Makes the models of the house, its lake and its store, which are most of what the first switch to the house costs, and
    /// returns them. Nothing it builds is ever part of the stage, so nothing wakes, and it may run on another thread.
    /// </summary>
    public static List<Mesh> MakeModels()
    {
        // Never joined to the stage; it only carries the props until their meshes are collected
        // below. The lamp list is there because the helpers ask for one, and is dropped.
        var loose = new Node("Models");
        var lamps = new List<Node>();
        var grounds = HouseGrounds.All;
        HouseGrounds.Add(loose, "Surroundings", grounds.Surroundings, lamps);
        HouseGrounds.Add(loose, "Yard", grounds.Yard, lamps);
        HouseGrounds.Add(loose, "Garden props", grounds.Garden, lamps);
        HouseGrounds.Add(loose, "Wilds", grounds.Wilds, lamps);
        HouseGrounds.Add(loose, "Market", grounds.Market, lamps);
        LakeScenery.AddTo(loose, lamps);

        // The rooms are counted out from these types, so a new type or variant is taken in without
        // a change here. Leaving the front wall out of the loft rooms repeats the rule in
        // VariantOf, and the two must agree.
        var types = Enum.GetValues<ArchitectureType>();
        List<SetPiece> pieces =
        [
            Pieces.Veranda, Pieces.Wings, Pieces.Loft, .. Pieces.LoftPosts, Pieces.Stairs, Pieces.LowRoof, Pieces.Kitchen, StoreRoom.Piece,
            .. types.SelectMany(type => Enumerable.Range(0, Variants.Count(type)).Select(id => Pieces.Room(type, id))),
            .. types.Where(type => type != ArchitectureType.FrontWall)
                .SelectMany(type => Enumerable.Range(0, Variants.Count(type)).Select(id => Pieces.LoftRoom(type, id))),
        ];
        // The lake's fish are spawned as the house starts, each in a grade drawn then.
        var fish = Enum.GetValues<FishMaterialType>().SelectMany(grade => (Mesh[])[Fishes.Body(grade), Fishes.Tail(grade)]);
        // Inactive nodes are searched as well, since props may stand hidden. The fish query is
        // lazy and makes its bodies and tails only as it is spread into this list.
        return [.. pieces.Select(piece => piece.Mesh), .. loose.FindAll<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh!), .. fish];
    }

    /// <summary>
    /// A variant's position in the list is its id, so the order must be kept.
    /// </summary>
    static List<Node> VariantsOf(Node home, Node loft, ArchitectureType type, List<Node> lamps) =>
        [.. Enumerable.Range(0, Variants.Count(type)).Select(id => VariantOf(home, loft, type, id, lamps))];

    static Node VariantOf(Node home, Node loft, ArchitectureType type, int id, List<Node> lamps)
    {
        // Floors cast no shadow; the walls do.
        var room = Pieces.Room(type, id).AddTo(home, lamps, castsShadow: type != ArchitectureType.Floor);
        if (type != ArchitectureType.FrontWall)
        {
            // The upper part goes under the loft, so it is out of sight until the loft is shown,
            // whichever variant is chosen.
            var upstairs = Pieces.LoftRoom(type, id).AddTo(loft, lamps, castsShadow: false);
            // The manager is handed only the room below, so this motion copies that room's own
            // switch to the part upstairs. It sits on the loft and not on the node it turns on and
            // off.
            loft.Add(new Motion((_, _) => upstairs.SetActive(room.ActiveSelf)));
        }
        // Variants start hidden, and nothing in this class shows one.
        return room.Hidden();
    }

    static ExtendArea Garden(Node home, List<Node> lamps)
    {
        // What goes into objects starts hidden, and what goes into despawnObjects starts in view.
        var garden = home.AddChild("Garden").Hidden();
        HouseGrounds.Add(garden, "Garden props", HouseGrounds.All.Garden, lamps);
        // The lanterns' glow over the lawn, as the house has over its room: a dark coat out there reads at night.
        foreach (var middle in (Vec[])[(-7, GroundLevel + 2.5, -12), (3, GroundLevel + 2.5, -17)])
            lamps.Add(garden.LampGlow(middle, range: 8, halo: 0));
        // The second strip is the path beside the house. It meets the lawn along z -9.5, from x
        // -13.3 to -11.2; moving one without the other would part them.
        Walkway(garden, GroundLevel, new Rect(new(-13.3f, -20.8f), new(8.8f, -9.5f)), new Rect(new(-13.3f, -9.5f), new(-11.2f, -6.5f)));
        // The lawn and the house floor are separate walkways at different heights, and this link
        // over the steps joins them.
        Link(garden, GardenSteps);
        // The strip of lawn that the opening view shows along its bottom edge and under its bottom row, in the view's own
        // axes. Walks go round it, out of sight: down the path from the steps, and up again beyond the view's right edge,
        // rather than along the edge. A spot in it is still walked to.
        garden.AddChild("Off the view's edge", EdgeOfView.Middle, yaw: 45).Add(new NavObstacle(EdgeOfView.Size) { Yields = true });
        // Under Home and not under the garden, which is hidden while the wilds have to be seen.
        // The sign is placed the same way.
        var wilds = HouseGrounds.Add(home, "Wilds", HouseGrounds.All.Wilds, lamps);
        var sign = Sign(home, HomeAreaType.Garden, "Garden", new Vector3(0.5f, GroundLevel, -15.5f), Sprites.Get("furniture/Tree/8"));
        return new ExtendArea { areaType = HomeAreaType.Garden, objects = [garden], despawnObjects = [wilds, sign] };
    }

    static ExtendArea SecondFloor(Node home, Node loft, List<Node> lamps)
    {
        // Its shadow would leave the whole room below in the shade.
        Pieces.Loft.AddTo(loft, lamps, castsShadow: false);
        // Kept in a variable because the sign's portrait further down draws the same model.
        var stairs = Pieces.Stairs;
        stairs.AddTo(loft);
        // Two rectangles form an L. The extra 1 makes them overlap, which the walkway needs: drawn
        // in by .4, one starts at LoftFront + .4 and the other ends at LoftFront + .6, so .2 is
        // still shared. Without it there would be a gap of .8.
        Rect[] wings = [new(new(RoomFront, LoftFront), new(Edge)), new(new(LoftSide, RoomFront), new(Edge, LoftFront + 1))];
        foreach (var wing in wings)
            Surface(loft, LoftLevel, wing);
        Walkway(loft, LoftLevel, [.. wings.Select(wing => wing.Grow(-0.4f)), new Rect(new(-4.4f, 8), new(-3.3f, 13.3f))]);
        // The landing between the flights, at the height where the lower one ends. The way up is
        // the lower link, this landing, then the upper link.
        Walkway(loft, LowerFlight.Head.Y, new Rect(new(-8.8f, 12), new(-7.5f, 13.3f)));
        Link(loft, LowerFlight);
        Link(loft, UpperFlight);

        // Hung from Home, since under the hidden loft the roof would be missing just when it is
        // needed.
        var roof = Pieces.LowRoof.AddTo(home);
        var sign = Sign(home, HomeAreaType.SecondFloor, "Second floor", new Vector3(3.5f, 6.9f, 10),
            Sprites.Portrait("stairs", () => stairs.Mesh, 25, 45));
        return new ExtendArea { areaType = HomeAreaType.SecondFloor, objects = [loft], despawnObjects = [roof, sign] };
    }

    static Node Sign(Node home, HomeAreaType area, string title, Vector3 foot, Sprite icon)
    {
        // The collider is centred 2.7 above the foot, as the board is, so the board takes the tap
        // and not just the thin post.
        var sign = home.AddChild($"{area} sign", foot, yaw: 45).With(new Collider(new Vector3(0, 2.7f, 0), new Vector3(4.6f, 3, 1)) { Priority = 1 });
        // Shared under a fixed name by the signs, so its shape must not depend on the area or
        // title.
        sign.Model("Post", Meshes.Shared("sign post", b => b.Block(0, (.3, 2, .3), Palette.DarkWood)));
        // Only the inner box sways. The fade is measured on the canvas around it, which the sway
        // does not move.
        var board = Canvas.ForLabel(sign, "Board", Vector3.UnitY * 2.7f, new Vector2(450, 255)).FadesWhenCut().Box("Swing").With(Motion.Sway(2));
        var card = board.Picture(Frames.Card(Theme.Cream, 40), 300, 170);
        // Scaled by 1.5, the card of 300 by 170 fills the canvas of 450 by 255. Change these sizes
        // together.
        card.Node.LocalScale = new Vector3(1.5f);
        card.Heading(title, 270, 56, 42).At(0, 42);
        card.Icon("lock", 60).At(Pin.TopLeft, 6, -4).Tilted(12);

        // Beside the sign, which goes before the smoke has cleared.
        var smoke = BarEffects.Poof(home.AddChild($"{area} opening", foot), 4);
        return sign.With(new AddAreaBtn { areaType = area, openFx = smoke, priceTxt = card.PricePlate(230, 84, 22), icon = icon });
    }

    static HomeKitchen KitchenIn(Node home, List<Node> lamps)
    {
        // This box takes the taps for the bowls too, whose own colliders are turned off.
        var kitchen = home.AddChild("Kitchen", Kitchen).With(Collider.Standing(4.5f, 1.3f, 4.5f));
        Pieces.Kitchen.AddTo(kitchen, lamps);
        kitchen.AddChild("Steam", new Vector3(0.3f, 1.9f, 1.55f)).Add(new Particles(Sprites.Get("puff"), new()
        {
            Rate = 2,
            Life = 1.6f,
            Size = 0.35f,
            Growth = 2.2f,
            Velocity = new(0, 0.8f, 0),
            Flutter = 0.15f,
            Colors = [Color.White.Alpha(0.7f)],
        }));
        // The order gives the bowls their places, at x -1.5, 0 and 1.5. A fourth would land at 3,
        // outside the collider, which ends at 2.25.
        Color[] bowls = [Palette.Red, Palette.Blue, Palette.Purple];
        return kitchen.Add(new HomeKitchen
        {
            pointCamera = kitchen.AddChild("Camera point", Vector3.UnitY),
            virturalFurniture = [.. bowls.Select((color, i) => FurnitureTemplates.Bowl(kitchen, color, new Vector3(1.5f * i - 1.5f, 0.07f, -1.4f)))],
        });
    }

    /// <summary>The standing models, each made once for the process, by name.</summary>
    static class Pieces
    {
        public static SetPiece Veranda => SetPiece.Shared("house veranda", HouseShell.Veranda);
        public static SetPiece Wings => SetPiece.Shared("house wings", HouseShell.Wings);
        public static SetPiece Loft => SetPiece.Shared("house loft", HouseShell.Loft);
        /// <summary>
        /// The post's index is part of its name, so each foot of the loft gets its own model, and
        /// the number of posts follows LoftFeet.
        /// </summary>
        public static IEnumerable<SetPiece> LoftPosts => LoftFeet.Select((_, i) => SetPiece.Shared($"house loft post {i}", b => LoftPost(b, i)));
        public static SetPiece Stairs => SetPiece.Shared("house stairs", HouseShell.Stairs);
        public static SetPiece LowRoof => SetPiece.Shared("house low roof", HouseShell.LowRoof);
        public static SetPiece Kitchen => SetPiece.Shared("house kitchen", KitchenCorner);

        public static SetPiece Room(ArchitectureType type, int id) => SetPiece.Shared($"{type} {id}", b => Variant(b, type, id));

        /// <summary>
        /// The prefix keeps "loft Floor 2" apart from "Floor 2"; under one name, the second to be
        /// asked for would get the first one's model.
        /// </summary>
        public static SetPiece LoftRoom(ArchitectureType type, int id) => SetPiece.Shared($"loft {type} {id}", b => LoftVariant(b, type, id));
    }

    /// <summary>
    /// The box is .2 thick and centred .1 below the given height, so its upper face lies exactly
    /// there. The layer is what the manager's floor mask, 1 &lt;&lt; 6, selects.
    /// </summary>
    static void Surface(Node parent, float height, Rect area) => parent.Adopt(new Node("Surface") { Layer = FloorLayer })
        .Add(new Collider(area.Center.Flat(height - 0.1f), area.Size.Flat(0.2f)));

    /// <summary>
    /// The areas are flat, and their height comes from the node, so places at different levels need
    /// a walkway each.
    /// </summary>
    static void Walkway(Node parent, float height, params Rect[] areas) =>
        parent.AddChild("Walkway", Vector3.UnitY * height).Add(new NavSurface(areas));

    /// <summary>
    /// Both ends are children of the parent and use its coordinates, so a link belongs to the
    /// garden or loft whose stairs it serves.
    /// </summary>
    static void Link(Node parent, (Vector3 Foot, Vector3 Head) flight) =>
        parent.Add(new NavLink(parent.AddChild("Foot", flight.Foot), parent.AddChild("Head", flight.Head)));
}
