namespace Brello.Playtest.Play;

/// <summary>Playing in the cat house by pointer, and a furnished house to start from.</summary>
public static class HousePlay
{
    public static HomeGameManager House => HomeGameManager.Current;

    public static PanelTotalHome HouseHud => UIManager.instance.panelTotalHome;

    /// <summary>Goes to the house and waits until it is set up, pets and all.</summary>
    public static GameDriver EnterHouse(this GameDriver game)
    {
        game.GoToHouse();
        game.Run(0.5f);
        return game;
    }

    public static PanelHomeInventory OpenDrawer(this GameDriver game)
    {
        game.Tap(HouseHud.buildBtn);
        game.Step(2);
        return game.Panel<PanelHomeInventory>();
    }

    /// <summary>Goes into the store, or out of it.</summary>
    public static void PassStoreDoor(this GameDriver game)
    {
        game.Tap(House.homeMode == HomeMode.Shop ? HouseHud.shopReturnBtn : HouseHud.shopBtn);
        game.RunUntil(() => !HouseHud.coverImg.Node.IsActive);
        game.Step();
    }

    /// <summary>Where the pointer must be for a dragged piece to land on a cell.</summary>
    public static Vector2 OverCell(int level, int j, int k) =>
        CameraController.Instance.myCamera.WorldToScreen(HomeGrid.PointOf(j, k, HomeGrid.MarkerHeight(level)) - new Vector3(0.5f, 0, 0.5f)).XY();

    /// <summary>Brings a point to the middle of the screen.</summary>
    public static void PanTo(this GameDriver game, Vector3 point)
    {
        CameraController.Instance.CameraFocusOnFrog(game.Stage.Root.AddChild("Focus", point), Vector3.Zero);
        game.Run(1.2f);
    }

    /// <summary>Holds a drawer cell until its piece comes out, and keeps the pointer down.</summary>
    public static void PullOut(this GameDriver game, FurnitureType type, int id)
    {
        var drawer = game.Panel<PanelHomeInventory>();
        game.RunUntil(() => drawer.showBtn.Interactable);
        if (!drawer.isShowing)
            game.Tap(drawer.showBtn);
        game.RunUntil(() => drawer.showBtn.Interactable);
        game.Tap(drawer.tabBtns[(int)type]);
        var item = drawer.GetFurnitureItem(id, type);
        drawer.scrollRect.ScrollTo((RectNode)item.Node);
        game.Press(Driver.Middle(item));
        game.Run(item.selectStand + 0.02f);
    }

    /// <summary>Carries the held piece to a cell and lets go.</summary>
    public static void DropOn(this GameDriver game, int level, int j, int k)
    {
        game.MoveTo(Screen.Center);
        game.Run(0.2f);
        game.MoveTo(OverCell(level, j, k));
        game.Release();
        game.Run(0.1f);
    }

    public static void Place(this GameDriver game, FurnitureType type, int id, int level, int j, int k)
    {
        game.PullOut(type, id);
        game.DropOn(level, j, k);
    }

    /// <summary>Writes a well-kept house into the record, for the next visit.</summary>
    public static void Furnish(this GameDriver game)
    {
        const FurnitureType Bed = FurnitureType.Bed, Table = FurnitureType.Table, Lamp = FurnitureType.Lamp;
        const FurnitureType Decor = FurnitureType.Decor, Tree = FurnitureType.Tree;
        (FurnitureType Type, int Id, int Level, int J, int K, bool Turned)[] pieces =
        [
            (Tree, 3, 1, 0, 0, false), (Lamp, 8, 1, 1, 0, false), (Bed, 5, 1, 3, 0, false), (Lamp, 1, 1, 6, 0, false), (Decor, 4, 1, 0, 1, true),
            (Decor, 6, 1, 0, 3, true), (Lamp, 5, 1, 0, 5, false), (Table, 6, 1, 3, 3, false), (Bed, 0, 1, 2, 6, false), (Decor, 1, 1, 5, 5, false),
            (Decor, 2, 1, 7, 1, false), (Decor, 0, 1, 6, 3, false), (Tree, 2, 1, 10, 3, true), (Lamp, 2, 1, 9, 8, false), (Bed, 1, 1, 7, 10, false),
            (Table, 1, 1, 11, 7, false), (Tree, 4, 1, 1, 11, false),
            (Bed, 8, 2, 0, 0, false), (Lamp, 6, 2, 3, 0, false), (Decor, 5, 2, 5, 0, false), (Table, 3, 2, 0, 4, true), (Bed, 6, 2, 0, 7, false),
            (Tree, 8, 0, 1, 13, false), (Table, 4, 0, 6, 15, false), (Bed, 4, 0, 2, 18, false), (Lamp, 7, 0, 6, 13, false),
            (Decor, 7, 0, 10, 14, false), (Tree, 7, 0, 0, 16, false), (Lamp, 3, 0, 9, 17, false),
        ];
        var home = game.Player.homeSave;
        home.ownedAreas.AddRange(HomeAreaType.Garden, HomeAreaType.SecondFloor);
        foreach (var (type, id, level, j, k, turned) in pieces)
        {
            int saveId = home.placed;
            home.UpdateFurnitureStatus(saveId, id, type, j, k, level, turned ? FaceDirection.Right : FaceDirection.Front);
            home.AddOwnedCount();
            home.ConfirmBuild(saveId, type);
        }

        for (int look = 2; look < 7; look++)
            game.Player.skinSave.AddSkin(look);
    }
}
