using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Playtest.Shots;

public static class HouseShoots
{
    /// <summary>The garden from as deep in it as a drag goes, to the right.</summary>
    public static readonly Vector3 Garden = new(5, 0, -15);

    /// <summary>
    /// Runs on, with the last moments drawn as a player watches them, so that what changed unseen has come into the picture:
    /// lamps that came on light the floor only once they have been seen a few frames, and the kept scenery, under snow that
    /// came or went, is drawn again a band a frame.
    /// </summary>
    public static void SeeSettle(this Photographer camera, GameDriver game, float seconds)
    {
        game.Run(seconds - SettleFrames * game.FrameTime);
        for (int frame = 0; frame < SettleFrames; frame++)
        {
            camera.Glance(game);
            game.Step();
        }
    }

    const int SettleFrames = 12;

    [Shoot]
    public static void HouseFurniture(Photographer camera)
    {
        var (catalogue, names) = (GameTables.All.furnitureDataConfig, HouseTables.FurnitureNames());
        foreach (var (page, lists) in catalogue.furnitureLists.Chunk(3).Index())
        {
            camera.Sheet($"sheet-furniture-{page + 1}",
                lists.SelectMany(list => list.furnitureInfos.Select(info => (names.Of(list.furnitureType, info.id), info.icon))));
        }
    }

    [Shoot]
    public static void HouseNew(Photographer camera)
    {
        using var game = new GameDriver(seed: camera.Seed, fed: false).EnterHouse();
        camera.Take(game, "house-new");
        Measure(camera, "house-new", opening: true);
        game.Tap(HouseHud.uIFoodStatus.foodBtn);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelCatFood));
        game.Tap(game.Panel<PanelCatFood>().closeBtn);
        game.Grant(buildPoints: 100);
        game.OpenDrawer();
        game.Place(FurnitureType.Bed, 0, HomeGrid.GroundFloor, 3, 3);
        game.Run(0.6f);
        var drawer = game.Panel<PanelHomeInventory>();
        camera.Take(game, "house-building");
        Measure(camera, "house-building", opening: true, drawer.inventory);
        game.Tap(HouseHud.confirmBtn);
        game.Run(0.6f);
        game.Tap(drawer.tabBtns[(int)FurnitureType.Lamp]);
        camera.Take(game, nameof(UIPanelType.PanelHomeInventory));
        camera.Problems.AddRange(CatFraming.Problems(nameof(UIPanelType.PanelHomeInventory), drawer.inventory));
        game.Tap(drawer.tabBtns[(int)FurnitureType.Architecture]);
        game.Tap(drawer.wall1ChangeBtn);
        game.Tap(drawer.wall2ChangeBtn);
        game.Run(0.5f);
        camera.Take(game, "house-variants");
        camera.Problems.AddRange(CatFraming.Problems("house-variants", drawer.inventory));
        game.Tap(drawer.btnExit);
        game.PanTo(new Vector3(-2, 0, -12));
        camera.Take(game, "house-wilds");
    }

    [Shoot]
    public static void HouseFurnished(Photographer camera)
    {
        using var game = new GameDriver(seed: camera.Seed);
        game.Furnish();
        // Watched as a player would, for walks that go along the view's edge rather than through it.
        camera.Problems.AddRange(CatFraming.Watch(game.EnterHouse(), "house", seconds: 27));
        camera.TakeWhole(game, "house");
        game.PanTo(Garden);
        camera.TakeWhole(game, "house-garden", opening: false);
        Measure(camera, "house-garden");
        game.PanTo(new Vector3(-9, 3, 8));
        camera.TakeWhole(game, "house-stairs", opening: false);
        for (int id = 2; id < Variants.Count(ArchitectureType.Floor); id++)
        {
            CameraController.Instance.HomeCamera();
            var home = game.Player.homeSave;
            home.floor = home.wall1 = home.wall2 = id;
            House.architectureManager.Init();
            game.Step();
            camera.Take(game, $"house-style-{id}");
            Measure(camera, $"house-style-{id}", opening: true);
        }
    }

    /// <summary>The house by night, its garden and the steps down to it, where the cats walk; then on a snowy night, and its store.</summary>
    [Shoot]
    public static void HouseAtNight(Photographer camera)
    {
        using var game = new GameDriver(seed: camera.Seed);
        game.Furnish();
        game.EnterHouse();
        EnvironmentManager.Instance.SetDayTime(false);
        camera.Problems.AddRange(CatFraming.Watch(game, "house-night", seconds: 15));
        camera.SeeSettle(game, 5);
        // Framed as by day, so that the two pictures compare.
        camera.TakeWhole(game, "house-night");
        game.PanTo(Garden);
        camera.TakeWhole(game, "house-garden-night", opening: false);
        game.PanTo(new Vector3(-2, 3, -3));
        camera.TakeWhole(game, "house-steps-night", opening: false);

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        CameraController.Instance.HomeCamera();
        // Back from the garden, the pets that rest where this view cuts them take a moment to see it and move.
        game.Run(BackInView);
        camera.Problems.AddRange(CatFraming.Watch(game, "house-night-snow", seconds: 20));
        camera.SeeSettle(game, 5);
        camera.TakeWhole(game, "house-night-snow");
        game.PanTo(Garden);
        camera.TakeWhole(game, "house-garden-night-snow", opening: false);

        game.Grant(buildPoints: 1500);
        game.PassStoreDoor();
        camera.SeeSettle(game, 3);
        camera.Take(game, "house-store-night-snow");
    }

    /// <summary>The furthest that a drag takes the camera, in six directions.</summary>
    [Shoot]
    public static void HouseEdges(Photographer camera)
    {
        using var game = new GameDriver(seed: camera.Seed).EnterHouse();
        for (int i = 0; i < 6; i++)
        {
            CameraController.Instance.HomeCamera();
            game.Run(0.5f);
            float angle = i * MathF.PI / 3;
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 250;
            // From the grass beside the room, where a press lands on nothing that opens a panel.
            var grab = new Vector2(540, 700);
            for (int push = 0; push < 10; push++)
                game.Drag(grab - way, grab + way);
            game.Run(1.5f);
            camera.Take(game, $"house-edge-{i}");
        }
    }

    [Shoot]
    public static void HouseStore(Photographer camera)
    {
        using var game = new GameDriver().EnterHouse();
        game.Grant(buildPoints: 1500);
        game.PassStoreDoor();
        var stand = game.Find<FurnitureToSell>();
        game.Tap(stand);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelBuyFurniture));
        game.Tap(game.Panel<PanelBuyFurniture>().confirmBtn);
        game.Run(0.5f);
        camera.Take(game, "house-store");
        game.Tap(HouseHud.btnShowPanelFurnitureShop);
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelFurnitureShop));
        game.Tap(game.Find<FurnitureSlot>());
        game.Run(1);
        game.Tap(game.Panel<PanelBuyFurniture>().confirmBtn);
        game.Run(0.5f);
        camera.Take(game, "house-purchase");
    }

    /// <summary>A bomb on the first egg, with nothing won, and what giving in to it looks like.</summary>
    [Shoot]
    public static void EggGiveUp(Photographer camera)
    {
        using var game = new GameDriver(3);
        game.Player.miniGameSave.breakEggSave.goldenStep = [7, 8, 9];
        game.Player.miniGameSave.breakEggSave.InitNewReward();
        var panel = game.OpenEggs();
        game.Tap(panel.eggs.First(egg => egg.itemReward == BreakEggSave.Bomb));
        game.RunUntil(() => panel.giveUpBtn.Node.IsActive, timeout: 10);
        game.Run(0.5f);
        camera.Take(game, "egg-bomb-first");
        game.Tap(panel.giveUpBtn);
        game.Run(0.7f);
        camera.Take(game, "egg-give-up");
    }

    [Shoot]
    public static void LakeClosed(Photographer camera)
    {
        using var game = new GameDriver(3);
        game.TapClosedLake();
        camera.Take(game, "lake-closed");
    }

    /// <summary>
    /// Takes a view once no cat in it, on its way or not, is cut by an edge or under the HUD, nor walks away from the eye, and
    /// measures it so: a walker down the garden steps crosses the bottom edge for a moment, one resting where a drag has just
    /// cut it sets off, and those that set off together from their rest show their backs for a few steps, but a picture keeps
    /// that moment. Only what is measured counts against the picture.
    /// </summary>
    /// <param name="opening">
    /// Whether it is the room's opening view, which must show the room and cats big enough to read; a drag's view may show
    /// none, as the garden by night when they are all indoors.
    /// </param>
    internal static void TakeWhole(this Photographer camera, GameDriver game, string shot, bool opening = true)
    {
        for (float waited = 0; waited < LongestWait && (CatFraming.Problems(shot, EveryCat).Count > 0 || CatFraming.AnyTurnedAway()); waited += Retry)
            camera.SeeSettle(game, Retry);
        camera.Take(game, shot);
        if (opening)
            Measure(camera, shot, EveryCat, []);
        else
            camera.Problems.AddRange(CatFraming.Problems(shot, EveryCat));
    }

    // Long enough for two walkers, one after the other, to pass an edge, which the watch before the picture holds to its own
    // limit: those that set off together for the garden go down its steps in a file.
    const float LongestWait = 3 * CatFraming.LongestPass, Retry = 0.5f;

    static bool EveryCat(Node body) => true;

    /// <summary>How long after the view comes back to the room its pets have seen it and set off from where it cuts them.</summary>
    internal const float BackInView = 1.5f;

    /// <summary>
    /// The house's cats must be big enough to read; and in its opening views, and wherever a drawer comes over the lower
    /// screen, each shown whole, clear of the edges and of what lies over the screen, with nothing before its face.
    /// </summary>
    internal static void Measure(Photographer camera, string shot, bool opening = false, params RectNode[] covers) =>
        Measure(camera, shot, opening ? CatFraming.Stands : null, covers);

    /// <param name="framed">Which cats must be seen whole; none, where the view is not an opening one.</param>
    static void Measure(Photographer camera, string shot, Func<Node, bool>? framed, RectNode[] covers)
    {
        if (CatSizes.Problem(shot) is { } problem)
            camera.Problems.Add(problem);
        if (framed == null)
            return;
        camera.Problems.AddRange(CatFraming.Problems(shot, framed, covers));
        if (RoomShown() is var shown && shown < LeastOfTheRoom)
            camera.Problems.Add($"{shot}: only {shown:P0} of the room's floor is on the screen");
    }

    /// <summary>An opening view is of the room, not only of its cats: the least share of its floor's cells that it shows.</summary>
    const float LeastOfTheRoom = 0.8f;

    static float RoomShown()
    {
        if (Camera.Main is not { } eye)
            return 0;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var cells = (from j in Enumerable.Range(0, (int)House.gridSize.X)
                     from k in Enumerable.Range(0, (int)House.gridSize.Z)
                     where HomeGrid.IsUsable(HomeGrid.GroundFloor, j, k)
                     select HomeGrid.PointOf(j, k, HomeGrid.MarkerHeight(HomeGrid.GroundFloor))).ToList();
        return cells.Count(cell => screen.Contains(eye.WorldToScreen(cell).XY())) / (float)cells.Count;
    }
}
