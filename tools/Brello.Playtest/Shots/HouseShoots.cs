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
        using var game = new GameDriver(fed: false).EnterHouse();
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
        using var game = new GameDriver();
        game.Furnish();
        // Watched as a player would, for walks that go along the view's edge rather than through it.
        camera.Problems.AddRange(CatFraming.Watch(game.EnterHouse(), "house", seconds: 27));
        camera.Take(game, "house");
        Measure(camera, "house", opening: true);
        game.PanTo(Garden);
        camera.Take(game, "house-garden");
        Measure(camera, "house-garden");
        game.PanTo(new Vector3(-9, 3, 8));
        camera.Take(game, "house-stairs");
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
        using var game = new GameDriver();
        game.Furnish();
        game.EnterHouse();
        EnvironmentManager.Instance.SetDayTime(false);
        camera.SeeSettle(game, 20);
        // Framed as by day, so that the two pictures compare.
        camera.Take(game, "house-night");
        Measure(camera, "house-night", opening: true);
        game.PanTo(Garden);
        camera.Take(game, "house-garden-night");
        game.PanTo(new Vector3(-2, 3, -3));
        camera.Take(game, "house-steps-night");

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        CameraController.Instance.HomeCamera();
        camera.SeeSettle(game, 25);
        camera.Take(game, "house-night-snow");
        game.PanTo(Garden);
        camera.Take(game, "house-garden-night-snow");

        game.Grant(buildPoints: 1500);
        game.PassStoreDoor();
        camera.SeeSettle(game, 3);
        camera.Take(game, "house-store-night-snow");
    }

    /// <summary>The furthest that a drag takes the camera, in six directions.</summary>
    [Shoot]
    public static void HouseEdges(Photographer camera)
    {
        using var game = new GameDriver().EnterHouse();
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
    /// The house's cats must be big enough to read; and in its opening views, and wherever a drawer comes over the lower
    /// screen, each shown whole, clear of the edges and of what lies over the screen.
    /// </summary>
    internal static void Measure(Photographer camera, string shot, bool opening = false, params RectNode[] covers)
    {
        if (CatSizes.Problem(shot) is { } problem)
            camera.Problems.Add(problem);
        if (!opening)
            return;
        camera.Problems.AddRange(CatFraming.Problems(shot, covers));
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
