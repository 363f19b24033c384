/*
 * Furnishes the cat house mostly by the taps and drags of a player, and checks that the floor
 * grid, the saved record, the inventory and the build points agree. The constructor enters the
 * house and opens the drawer for each test, and Dispose ends the game. A piece is dragged from the
 * drawer onto a cell and then confirmed, turned or discarded; a covered cell holds the piece's
 * saveId, and an open one holds Free. A fresh game starts with 50 build points, one basket in the
 * inventory and no entry in the record.
 */
using Brello.Playtest.Play;
using static Brello.Game.CatHouse.Building.HomeGrid;
using static Brello.Game.CatHouse.Records.FurnitureType;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

public sealed class BuildingTests : IDisposable
{
    // Bed 0 covers 2x2 and is in the starting inventory; bed 1 covers one cell and costs 30; bed 3 covers 2x1 and costs 110.
    const int Basket = 0, Carton = 1, Futon = 3;

    readonly GameDriver game = new GameDriver().EnterHouse();

    public BuildingTests() => game.OpenDrawer();

    /// <summary>
    /// Home and Drawer are looked up at each use, so they stay right after a restart.
    /// </summary>
    HomeSave Home => game.Player.homeSave;

    PanelHomeInventory Drawer => game.Panel<PanelHomeInventory>();

    /// <summary>Build points, baskets in the inventory, and entries in the record.</summary>
    (int, int, int) Accounts => (game.Wallet.buildPoint, Home.GetOwnedFurnitureAmount(Basket, Bed), Home.furnitureSaves.Count);

    /// <summary>
    /// Pieces whose node is switched off stay out of the count.
    /// </summary>
    static List<Furniture> Standing => House.furnitures.FindAll(piece => piece.Node.ActiveSelf);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AHouseFurnishedOnAllThreeLevelsComesBackTheSame()
    {
        // The three numbers are the garden, the ground floor and the second floor; before anything
        // is bought, only the ground floor has cells to build on.
        Assert.Equal([0, 116, 0], FreeCells());
        game.Grant(buildPoints: 2500);

        // The second floor is the later in the list, and is bought first.
        BuyArea(HomeAreaType.SecondFloor);
        Assert.Equal([HomeAreaType.Garden], game.Stage.Root.FindAll<AddAreaBtn>().Select(sign => sign.areaType));
        BuyArea(HomeAreaType.Garden);
        Assert.Equal([114, 116, 39], FreeCells());

        game.PanTo(PointOf(6, 15));
        game.Place(Bed, Carton, Garden, 6, 15);
        game.Tap(HouseHud.confirmBtn);
        game.PanTo(new Vector3(2, 8, 2));
        game.Place(Bed, Futon, SecondFloor, 2, 0);
        // Turned before it is confirmed, so the record has to keep the direction it has at that
        // moment.
        game.Tap(HouseHud.rotateBtn);
        game.Run(0.1f);
        game.Tap(HouseHud.confirmBtn);
        game.Place(Bed, Basket, GroundFloor, 4, 5);
        game.Tap(HouseHud.confirmBtn);
        var before = Scene();
        Assert.Equal(
            [(Garden, 6, 15, FaceDirection.Front), (SecondFloor, 2, 0, FaceDirection.Right), (GroundFloor, 4, 5, FaceDirection.Front)],
            Home.furnitureSaves.Select(entry => (entry.floor, entry.xPos, entry.zPos, entry.direction)));

        // A crash right after the last confirmation shows that each piece was saved when
        // confirmed, not on leaving.
        game.Restart(crash: true);
        game.EnterHouse();
        Assert.Equal(before, Scene());
        // The carton takes 1 of the garden's 114 cells, the basket 4 of the ground floor's 116 and
        // the futon 2 of the second floor's 39.
        Assert.Equal([113, 112, 37], FreeCells());
        // From 50 + 2500 points go the two areas, the carton and the futon, which leaves 110; the
        // basket was owned already and costs nothing.
        Assert.Equal((2550 - 1500 - 800 - 30 - 110, 0, 3), Accounts);

        static List<(string, Vector3, Vector3)> Scene() => Standing.ConvertAll(piece => (piece.Node.Name, piece.Node.Position, piece.currentSize));
    }

    [Theory]
    [InlineData("confirm")]
    [InlineData("close the drawer")]
    [InlineData("tap the floor")]
    [InlineData("take another")]
    [InlineData("lose the drawer")]
    public void EveryWayOfLettingGoPaysOnce(string way)
    {
        game.Place(Bed, Carton, GroundFloor, 2, 2);
        game.Run(0.5f);
        // The piece put down already has its entry in the record, but the 30 points are not yet
        // taken.
        Assert.Equal((50, 1, 1), Accounts);
        Action letGo = way switch
        {
            "confirm" => () => game.Tap(HouseHud.confirmBtn),
            "close the drawer" => () => game.Tap(Drawer.btnExit),
            "tap the floor" => () => game.Tap(OverCell(GroundFloor, 6, 6)),
            "take another" => () => House.NewFurniture(Basket, Bed),
            _ => game.UI.CloseAllPopUp,
        };
        letGo();
        game.Step(2);
        // One payment leaves 50 - 30 = 20; a second would show as a lower balance.
        Assert.Equal((20, 1, 1), Accounts);
        // The carton raises the owned count from 3 to 4, and the 0 in the cell is its saveId, not
        // an empty mark.
        Assert.Equal((true, 4, 0), (Home.furnitureSaves[0].isConfirm, Home.ownedCount, House.CellAt(GroundFloor, 2, 2)));
        Assert.Equal(House.homeMode == HomeMode.Normal, HouseHud.buildBtn.Node.IsActive);
    }

    [Fact]
    public void WhatIsNotPaidForIsNotKept()
    {
        game.Place(Bed, Carton, GroundFloor, 2, 2);
        // Leaves 29 points, one short of the carton's price, while it stands unconfirmed.
        // Confirming must then remove the entry and free the cell.
        game.Wallet.ConsumeBuildPoint(21);
        game.Tap(HouseHud.confirmBtn);
        Assert.Equal(((29, 1, 0), 3, Free), (Accounts, Home.ownedCount, House.CellAt(GroundFloor, 2, 2)));

        // With too few points the carton cannot even be taken from the drawer.
        game.PullOut(Bed, Carton);
        Assert.Null(House.selectedFurniture);
        game.Release();

        // Into the front wall, and then put down well but discarded.
        game.Place(Bed, Basket, GroundFloor, 7, 3);
        game.Place(Bed, Basket, GroundFloor, 2, 2);
        game.Tap(HouseHud.discardBtn);
        Assert.Empty(Standing);
        Assert.Equal((29, 1, 0), Accounts);

        game.Place(Bed, Basket, GroundFloor, 2, 2);
        // The basket was put down but not confirmed, so after the restart it is back in the
        // inventory without an entry.
        game.Restart();
        Assert.Equal((29, 1, 0), Accounts);
    }

    [Fact]
    public void AConfirmedPieceMovesForNothingKeepsItsCellsAndReturnsToTheInventory()
    {
        // With a second basket in stock, the count shows 1 while one stands and 2 once it is
        // returned.
        Home.UpdateOwnedFurniture(Basket, Bed, 1);
        game.Place(Bed, Basket, GroundFloor, 2, 2);
        game.Tap(HouseHud.confirmBtn);
        var basket = Assert.Single(Standing);
        // Tapping a piece must not free or take its cells twice: 116 - 4 stays 112.
        game.Tap(basket);
        game.Tap(basket);
        Assert.Equal(112, FreeCells()[GroundFloor]);

        game.Press(Driver.Middle(basket));
        // The basket does not fit here, so it goes back to (2, 2) and still covers (3, 3).
        game.DropOn(GroundFloor, 7, 3);
        Assert.Equal(((2, 2), basket.saveId), (CellOf(basket.Node.Position), House.CellAt(GroundFloor, 3, 3)));

        game.Press(Driver.Middle(basket));
        // The new spot shares cell (3, 3) with the old one, so a piece must not be blocked by its
        // own cells.
        game.DropOn(GroundFloor, 3, 3);
        game.Tap(HouseHud.confirmBtn);
        Assert.Equal((Free, basket.saveId, 112), (House.CellAt(GroundFloor, 2, 2), House.CellAt(GroundFloor, 4, 4), FreeCells()[GroundFloor]));
        Assert.Equal((50, 1, 1), Accounts);

        game.Tap(basket);
        game.Run(0.1f);
        game.Tap(HouseHud.discardBtn);
        Assert.Equal(((50, 2, 0), 116), (Accounts, FreeCells()[GroundFloor]));
        // With no piece left standing there is nothing to pick, and the answer is null.
        Assert.Null(House.GetRandomFurniture());
    }

    /// <summary>One press does it: a drag from a piece that is not selected moves it, and a tap selects it and leaves it be.</summary>
    [Fact]
    public void APressOnAPlacedPieceTakesItUpAtOnce()
    {
        Home.UpdateOwnedFurniture(Basket, Bed, 1);
        game.Place(Bed, Basket, GroundFloor, 2, 2);
        game.Tap(HouseHud.confirmBtn);
        var basket = Assert.Single(Standing);
        Assert.Null(House.selectedFurniture);

        game.Tap(basket);
        game.Run(0.3f);
        Assert.Equal((basket, (2, 2), true), (House.selectedFurniture, CellOf(basket.Node.Position), HouseHud.confirmBtn.Node.IsActive));
        game.Tap(HouseHud.confirmBtn);

        // The confirmation let go of the basket, so this drag begins on a piece that is not
        // selected.
        game.Press(Driver.Middle(basket));
        game.DropOn(GroundFloor, 6, 6);
        Assert.NotEqual((2, 2), CellOf(basket.Node.Position));
        Assert.Equal((Free, basket.saveId), (House.CellAt(GroundFloor, 2, 2), House.CellAt(GroundFloor, 6, 6)));
    }

    [Fact]
    public void ATurnKeepsFootprintAndDirectionInStep()
    {
        // Brings the points to 250, enough for two futons at 110 each.
        game.Grant(buildPoints: 200);
        game.Place(Bed, Futon, GroundFloor, 3, 7);
        game.Tap(HouseHud.rotateBtn);
        var againstTheWall = Assert.Single(Standing);
        // Turned, the futon would not fit here, so direction, size and cells must all stay as they
        // were; changing one alone would put them out of step.
        Assert.Equal((FaceDirection.Front, new Vector3(2, 0, 1)), (againstTheWall.direction, againstTheWall.currentSize));
        Assert.Equal(againstTheWall.saveId, House.CellAt(GroundFloor, 4, 7));

        // In the hand it turns even where it does not fit.
        game.PullOut(Bed, Futon);
        game.MoveTo(OverCell(GroundFloor, 5, 7));
        game.Run(0.2f);
        House.RotateFurniture();
        game.DropOn(GroundFloor, 3, 3);
        // Facing right, the futon dropped on (3, 3) covers (3, 4) in place of (4, 3). It is the
        // second piece, so its saveId is 1.
        Assert.Equal((FaceDirection.Right, 1, Free),
            (Home.furnitureSaves[1].direction, House.CellAt(GroundFloor, 3, 4), House.CellAt(GroundFloor, 4, 3)));
    }

    [Fact]
    public void ASavedPieceThatHasLostItsSpotReturnsToTheInventory()
    {
        // Index pairs each position with its place in the list, so pieces 0, 1 and 2 get x = 0, 1
        // and 4. A basket is two cells wide, so piece 1 overlaps piece 0 at x = 1.
        foreach (var (saveId, j) in ((int[])[0, 1, 4]).Index())
        {
            Home.UpdateFurnitureStatus(saveId, Basket, Bed, j, 0, GroundFloor, FaceDirection.Front);
            Home.ConfirmBuild(saveId, Bed);
        }

        game.Restart();
        game.EnterHouse();
        Assert.Equal([0, 2], Standing.Select(piece => piece.saveId));
        // The piece without a spot joins the starting basket in the inventory, which makes two,
        // and its entry is gone.
        Assert.Equal((50, 2, 2), Accounts);
    }

    [Fact]
    public void APieceHeldAtTheEdgePansTheViewAsFarAsADragGoes()
    {
        var view = CameraController.Instance.Node;
        // A mere tap on a drawer item must not bring out a piece; it takes a drag.
        game.Tap(Drawer.furnitureItems[Basket]);
        game.Run(0.3f);
        Assert.Empty(House.furnitures);

        game.PullOut(Bed, Basket);
        game.MoveTo(Screen.Center with { X = Screen.Width - 5 });
        game.Run(8);
        // The position along the view's own right axis, which measures the panning whichever way
        // the camera is turned.
        float across = Vector3.Dot(view.Position, view.Right);
        game.Run(2);
        // Stopped at the limit, with the room's right corner, 12.7 along, still in sight.
        Assert.Equal(across, Vector3.Dot(view.Position, view.Right), 0.01f);
        Assert.InRange(across, 9, 14);
    }

    [Fact]
    public void StylesStepThroughWhatIsOwned()
    {
        game.Tap(Drawer.tabBtns[(int)Architecture]);
        Home.UpdateOwnedArchitecture(3, ArchitectureType.BackWall);
        var walls = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            game.Tap(Drawer.wall1ChangeBtn);
            // Single also checks that exactly one wall style shows after each tap.
            walls.Add(House.architectureManager.wall1s.Index().Single(wall => wall.Item.IsActive).Index);
        }

        game.Tap(Drawer.floorChangeBtn);
        game.Restart(crash: true);
        // Style 2 is not owned and is skipped, and after 3 the steps wrap round to 0.
        Assert.Equal([1, 3, 0, 1], walls);
        Assert.Equal((1, 0, 0), (Home.wall1, Home.wall2, Home.floor));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CellsAndAccountsAddUpAfterAnyGestures(int seed)
    {
        // The seed makes a failing run of gestures repeatable.
        var dice = new Rng(seed);
        // What is owned at the start has a worth too, which the final sum must include.
        int startingWorth = (int)Home.discoverPoint;
        game.Grant(buildPoints: 550);
        Button[] buttons = [HouseHud.confirmBtn, HouseHud.rotateBtn, HouseHud.rotateBtn, HouseHud.discardBtn, Drawer.showBtn];
        for (int gesture = 0; gesture < 150; gesture++)
        {
            // An earlier gesture may have panned the view; from the home position the cells lie on
            // the screen again.
            CameraController.Instance.HomeCamera();
            int target = dice.Range(0, 5);
            if (target == 0)
                game.PullOut(Bed, dice.Pick<int>([Basket, Carton, Futon]));
            else if (target == 1 || Standing.Count == 0)
                game.Press(AnyCell());
            else
                game.Press(target == 2 ? Driver.Middle(dice.Pick(Standing)) : Driver.Middle(dice.Pick(buttons)));
            // Short and long holds are mixed, since a press may act differently before the piece
            // is taken up.
            game.Run(dice.Pick<float>([0.02f, 0.25f, 0.25f]));
            if (dice.Chance(0.6f))
            {
                game.MoveTo(AnyCell());
                game.Run(0.2f);
            }
            game.Release();
            game.Run(dice.Pick<float>([0.02f, 0.55f]));
            // A gesture may have closed the drawer and ended building, and the next one needs it
            // open.
            if (House.homeMode == HomeMode.Normal)
                game.OpenDrawer();
            // Holds after each gesture: the pieces standing, with one just put down included,
            // account for the cells missing from 116.
            Assert.Equal(116 - Standing.Sum(piece => (int)(piece.currentSize.X * piece.currentSize.Z)), FreeCells()[GroundFloor]);
        }

        // Closing the drawer settles a piece still unconfirmed, so that the accounts below are
        // final.
        Drawer.OnClose();
        var owned = Home.ownedFurnitures.Select(entry => (Type: entry.furnitureType, Id: entry.furnitureId, Count: entry.amount))
            .Concat(Home.furnitureSaves.Select(entry => (Type: entry.type, Id: entry.furnitureId, Count: 1))).ToList();
        int worth = owned.Sum(kind => kind.Count * game.Config.furnitureDataConfig.GetFurniturePrice(kind.Type, kind.Id));
        Assert.Equal((Standing.Count, Home.ownedCount), (Home.furnitureSaves.Count, owned.Sum(kind => kind.Count)));
        // Buying only turns points into furniture of the same worth, so the sum stays at the
        // starting 50 + 550 plus what was owned at first.
        Assert.Equal(600 + startingWorth, game.Wallet.buildPoint + worth);
        Assert.True(worth > startingWorth, "The gestures bought nothing.");

        Vector2 AnyCell() => OverCell(GroundFloor, dice.Range(0, 9), dice.Range(0, 9));
    }

    [Fact]
    public void WhileBuildingEveryUsableCellIsMarkedOnce()
    {
        Assert.Equal(FreePoints(), MarkerPoints());
        game.Grant(buildPoints: 2500);
        BuyArea(HomeAreaType.Garden);
        Assert.Equal(FreePoints(), MarkerPoints());

        // Laid afresh on the next visit, the markers come when building does, floors bought before included.
        game.Restart(crash: false);
        game.EnterHouse();
        game.OpenDrawer();
        Assert.Equal(FreePoints(), MarkerPoints());

        // One number stands for level, x and z, with 900 cells to a level: 1057 is level 1, x =
        // 1057 / 30 % 30 = 5, z = 1057 % 30 = 7.
        static List<Vector3> FreePoints() => [.. Enumerable.Range(0, Levels * 30 * 30)
            .Where(cell => House.CellAt(cell / 900, cell / 30 % 30, cell % 30) == Free)
            .Select(cell => PointOf(cell / 30 % 30, cell % 30, MarkerHeight(cell / 900))).Order(Comparer)];
        static List<Vector3> MarkerPoints() => [.. House.gridNodeContainer.Children.Select(marker => marker.Position).Order(Comparer)];
    }

    /// <summary>
    /// Vector3 has no order of its own. Sorting by height, then X, then Z lets the two lists match
    /// whatever order the markers were laid in, and a doubled marker still shows.
    /// </summary>
    static readonly Comparer<Vector3> Comparer = Comparer<Vector3>.Create((a, b) => (a.Y, a.X, a.Z).CompareTo((b.Y, b.X, b.Z)));

    /// <summary>
    /// Counts the Free cells of each level over its full 30 by 30 grid; the index in the result is
    /// the level.
    /// </summary>
    static int[] FreeCells() => [.. Enumerable.Range(0, Levels).Select(level =>
        Enumerable.Range(0, 30 * 30).Count(cell => House.CellAt(level, cell / 30, cell % 30) == Free))];

    /// <summary>
    /// The points must be granted beforehand, and the area's sign must still stand, or Single
    /// throws. The view moves to the sign first so that the tap can reach it, and the pauses let
    /// the panel open and the purchase finish.
    /// </summary>
    void BuyArea(HomeAreaType area)
    {
        var sign = game.Stage.Root.FindAll<AddAreaBtn>().Single(sign => sign.areaType == area);
        game.PanTo(sign.Node.Position);
        game.Tap(sign);
        game.Run(0.6f);
        game.Tap(game.Panel<PanelBuyFurniture>().confirmBtn);
        game.Run(0.6f);
    }
}
