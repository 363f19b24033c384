/*
 * Checks the hand that guides a player who does nothing, in a bar with tutorials done and no
 * customers. Time without a touch brings the hand to the next useful target, and a touch sends it
 * away and starts the wait again. The tests therefore tap an empty spot first, to start the count
 * at a known moment.
 */
namespace Brello.Tests.UI.Tutorials;

public class IdleHintTests
{
    [Fact]
    public void ANewBarThatServesNothingShowsAnIdlePlayerTheFirstDishThenItsBoxThenFallsQuiet()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        game.UI.CloseAllPopUp();
        game.Tap(new Vector2(540, 1700));
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        Assert.Empty(GameManager.Current.lobbyManager.customers);

        float untilHint = game.RunUntil(() => BoxHints.HintTarget(game.UI) == dish.upgradeAlert, timeout: 15);
        Assert.InRange(untilHint, IdleHint.Patience - 0.5f, IdleHint.Patience + 0.5f);

        // A touch sends it away, and it waits for the player to be idle again.
        game.Tap(new Vector2(540, 1700));
        game.Run(IdleHint.Patience - 1);
        Assert.Null(BoxHints.HintTarget(game.UI));

        // The alert stands in the world, so its position is projected to the screen to find where
        // to tap.
        game.Tap(Camera.Main!.WorldToScreen(dish.upgradeAlert.Position).XY());
        game.Run(1);
        game.Tap(Driver.Middle(game.Panel<PanelMachineInfor>().holdUpgrade));
        game.Run(1);
        game.Tap(game.Panel<PanelMachineInfor>().btnClose);
        var box = dish.foodBase.machines[0].boxMachine.Node;
        Assert.True(box.IsActive);
        game.RunUntil(() => BoxHints.HintTarget(game.UI) == box, timeout: IdleHint.Patience + 1);

        game.Tap(box);
        game.Run(IdleHint.Patience * 2);
        Assert.False(box.IsActive);
        Assert.Null(BoxHints.HintTarget(game.UI));
    }

    [Fact]
    public void TheHandWaitsForANoticeToGoSinceTheTapItAsksForWouldOnlyCloseTheNotice()
    {
        using var game = new GameDriver(level: 2) { FrameTime = 0.1f };
        game.UI.CloseAllPopUp();
        game.Tap(new Vector2(540, 1700));
        // The notice must outlast the wait of twice the patience below; if it timed out by itself,
        // the hand could come before the tap.
        game.UI.GetPanel<PanelNotify>(UIPanelType.PanelNotify).cooldown = IdleHint.Patience * 3;
        game.UI.ShowPanelNotify(NotifyType.FailAdsNotify);
        game.Run(IdleHint.Patience * 2);
        Assert.Null(BoxHints.HintTarget(game.UI));

        game.Tap(Screen.Center);
        float untilHint = game.RunUntil(() => BoxHints.HintTarget(game.UI) != null, timeout: IdleHint.Patience + 2);
        // The upper bound leaves an extra second, in which the notice can finish closing.
        Assert.InRange(untilHint, IdleHint.Patience - 0.5f, IdleHint.Patience + 1.5f);
        Assert.False(game.UI.IsOpen(UIPanelType.PanelNotify));
    }
}
