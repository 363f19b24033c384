/*
 * Moves cats between jobs on the staff screen by pointer and checks the screen, the running bar
 * and the save against each other. Open brings up the panel and waits until its block is gone,
 * since taps made before then would not reach it.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Staffing;

public sealed class StaffScreenTests
{
    static PanelAssignStaff Open(GameDriver game)
    {
        var panel = game.Open<PanelAssignStaff>(game.Hud.btnAssign);
        game.RunUntil(() => !panel.block.ActiveSelf);
        return panel;
    }

    [Fact]
    public void ACookIsTakenOffWorkAndMadeAWaiter()
    {
        using var game = new GameDriver(level: 4);
        var panel = Open(game.Grow());
        var staff = game.Player.GetCharacterSave();
        int cat = staff.cheffSkinId[0], cooks = staff.cheffSkinId.Count;
        var card = panel.notAssignWrap.assignCatInfos.Single(card => card.catId == cat);
        Assert.False(card.unAssignBtn.Node.IsActive);

        // The second tap falls on the same point after the cook has left, and must not dismiss
        // another: the counter drops by just one.
        var dismiss = Driver.Middle(panel.chefWrap.assignCatInfos[0].unAssignBtn);
        game.Tap(dismiss);
        game.Tap(dismiss);
        game.Run(0.5f);
        Assert.Equal($"{cooks - 1}/{game.Bar().kitchenManager.maxChefCount}", panel.chefWrap.counterTxt.Value);
        Assert.Equal([cat], game.Bar().characterManager.availableCatIds);

        // With no place chosen, tapping a cat's card assigns nothing. Choosing a free waiter's
        // place first makes the same tap give the job.
        game.TapAndWait(card);
        Assert.Equal(CharType.NotAssign, staff.GetCharType(cat));

        game.Tap(panel.waiterWrap.assignCatInfos.First(place => place.notAssignedObj.ActiveSelf));
        game.TapAndWait(card);
        Assert.True(card.onJobObj.ActiveSelf);
        game.Restart(crash: true);
        Assert.Equal(CharType.Waiter, game.Player.GetCharacterSave().GetCharType(cat));
    }

    [Fact]
    public void AutoAssignBlocksTheScreenAndPutsIdleCatsToWork()
    {
        using var game = new GameDriver();
        var panel = Open(game);
        Assert.False(panel.waiterWrap.Node.ActiveSelf);
        game.TapAndWait(panel.chefWrap.assignCatInfos[0].unAssignBtn);

        game.TapAndWait(panel.autoAssignBtn, 1.8f);
        // After 1.8 seconds the screen is still blocked, and half a second later it is free.
        Assert.Null(Driver.PointOn(panel.closeBtn));
        game.Run(0.5f);
        Assert.NotNull(Driver.PointOn(panel.closeBtn));
        Assert.Equal([0, 1], panel.chefWrap.assignCatInfos.Where(card => card.assignedObj.ActiveSelf).Select(card => card.catId).Order());
    }
}
