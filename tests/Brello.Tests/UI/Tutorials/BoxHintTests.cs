namespace Brello.Tests.UI.Tutorials;

public class BoxHintTests
{
    [Fact]
    public void TheHandShowsABoxThatGuestsHaveWaitedOnUntilItIsOpened()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        var box = BoxThatGuestsOrderFrom(game);
        Assert.Null(BoxHints.HintTarget(game.UI));

        // It takes the hand from a lesser hint.
        game.UI.OpenPanelSubTutorial(game.Hud.btnUpgrade.Node, isRect: true, fromQuest: false);
        float untilHint = game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 10);
        Assert.InRange(untilHint, BoxHints.Patience - 0.5f, BoxHints.Patience + 0.5f);

        // A touch anywhere sends the hand away, and it comes back while the guests still wait, once the press is over.
        game.Press(new Vector2(540, 1700));
        game.Run(BoxHints.Patience * 2);
        Assert.Null(BoxHints.HintTarget(game.UI));
        game.Release();
        game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 1);

        game.Tap(box);
        game.Run(BoxHints.Patience * 2);
        Assert.False(box.IsActive);
        Assert.Null(BoxHints.HintTarget(game.UI));
    }

    [Fact]
    public void AHintedBoxThatTheViewHasLeftIsBroughtBackIntoIt()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        var box = BoxThatGuestsOrderFrom(game);

        // Pushed as far as the view goes, so that the box is at the edge or beyond it.
        for (int drag = 0; drag < 3; drag++)
            game.Drag(new Vector2(900, 900), new Vector2(100, 1500));
        Assert.False(InFreeFrame());

        game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 10);
        game.Run(2);
        Assert.True(InFreeFrame());

        bool InFreeFrame() => Camera.Main!.WorldToScreen(box.Position).XY() is var at
            && at.X >= Screen.Width * 0.2f - 1 && at.X <= Screen.Width * 0.8f + 1 && at.Y >= Screen.Height * 0.22f - 1 && at.Y <= Screen.Height * 0.8f + 1;
    }

    [Fact]
    public void TheHandReachesInFromASideWhereItCoversNothingElseToTap()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        var box = BoxThatGuestsOrderFrom(game);
        game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 10);
        game.Step();
        var paw = (RectNode)game.Panel<PanelSupTutorial>().rectHand.Children[0];
        var under = new Vector2(paw.ScreenRect.Max.X - 20, paw.ScreenRect.Min.Y + 20);

        // A visitor steps in just where the paw lies, away from its tip.
        var camera = Camera.Main!;
        var ray = camera.ScreenRay(under);
        var visitor = game.Stage.Root.AddChild("Visitor", ray.At(Vector3.Dot(box.Position - ray.Origin, ray.Direction)))
            .With(new Collider(Vector3.Zero, new Vector3(0.6f)) { Priority = 5 });
        game.Step(2);

        Assert.Equal(box, BoxHints.HintTarget(game.UI));
        Assert.False(paw.ScreenRect.Contains(camera.WorldToScreen(visitor.Position).XY()));
        Assert.True(Screen.Bounds.Contains(paw.ScreenRect.Center));
    }

    [Fact]
    public void ATapOnTheWorktopOfABoxedCookerOpensTheBoxAndTheNextOneTheDish()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        var box = BoxThatGuestsOrderFrom(game);
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        var worktop = BesideTheBox(dish.Node, box);

        game.Tap(worktop);
        game.Run(1);
        Assert.Equal((false, false), (box.IsActive, game.UI.IsOpen(UIPanelType.PanelMachineInfor)));

        game.Tap(worktop);
        game.Run(1);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelMachineInfor));
    }

    /// <summary>A screen point that reaches the worktop itself, and neither the box on it nor anything else.</summary>
    static Vector2 BesideTheBox(Node worktop, Node box)
    {
        var middle = Driver.Middle(worktop.Get<IHasNode>()!);
        for (int x = -200; x <= 200; x += 10)
        {
            for (int y = -120; y <= 120; y += 10)
            {
                var point = middle + new Vector2(x, y);
                if (Collider.Raycast(Camera.Main!.ScreenRay(point))?.Node == worktop && Canvas.HitTest(point) == null)
                    return point;
            }
        }
        throw new InvalidOperationException($"Nothing of {worktop.Path} but {box.Path} can be reached.");
    }

    // The first dish is bought, so its cooker comes boxed, and guests come and order it.
    static Node BoxThatGuestsOrderFrom(GameDriver game)
    {
        game.UI.CloseAllPopUp();
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        dish.OnUpgradeFood(null);
        GameManager.Current.lobbyManager.InitCustomer();
        var box = dish.foodBase.machines[0].boxMachine.Node;
        Assert.True(box.IsActive);
        game.RunUntil(() => GameManager.Current.lobbyManager.orderingPositions.Exists(seat => seat.orderProducts.Count > 0), timeout: 60);

        // A player who does nothing is shown the box anyway; here it is the guests who wait.
        game.UI.ClosePanelSupTutorial();
        return box;
    }

    [Fact]
    public void ATablesBoxIsShownToAnIdlePlayerOrOnceEverySeatIsTaken()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        game.UI.CloseAllPopUp();
        var lobby = GameManager.Current.lobbyManager;
        int id = lobby.tables.FindIndex(table => !table.Node.ActiveSelf);
        lobby.BuildTable(id);
        var box = lobby.tables[id].deliveryBox;
        Assert.True(box.IsActive);

        // While seats are free, a busy player is left alone, and one who does nothing is shown it.
        for (int tap = 0; tap < 4; tap++)
        {
            game.Run(IdleHint.Patience / 2);
            game.Tap(new Vector2(540, 1700));
        }
        Assert.Null(BoxHints.HintTarget(game.UI));
        float untilIdle = game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 10);
        Assert.InRange(untilIdle, IdleHint.Patience - 0.5f, IdleHint.Patience + 0.5f);
        game.Tap(new Vector2(540, 1700));

        lobby.servingPositions.ForEach(seat => seat.taken = true);
        float untilHint = game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: 10);
        Assert.InRange(untilHint, BoxHints.Patience - 0.5f, BoxHints.Patience + 0.5f);
    }
}
