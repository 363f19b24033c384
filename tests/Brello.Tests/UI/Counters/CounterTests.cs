/*
 * Checks how amounts shown on the HUD follow the wallet, first as a counter's own squash and then
 * as pooled bursts and labels that fly to a counter. Each test makes its own GameDriver, changes
 * the wallet, a save or the pool, and moves game time on with Run, Step or RunUntil before it
 * reads the nodes. The lengths of those runs matter, since many of the checks look at a moment
 * inside an animation or just after one.
 */
namespace Brello.Tests.UI.Counters;

public sealed class CounterTests
{
    static readonly Vector3 Middle = Screen.Center.WithZ();

    [Fact]
    public void ACounterThatChangesTwiceInOneSquashEndsOnTheSecondAmount()
    {
        using var game = new GameDriver();
        var text = game.Hud.gemShow.txtValue;
        int before = game.Wallet.gem;
        game.Wallet.AddGem(5);
        game.Run(0.2f);
        // The second gain lands 0.2 s into the first squash, while the text still shows the old
        // amount.
        game.Wallet.AddGem(7);
        Assert.Equal($"{before}", text.Value);

        // Now 0.35 s after the first gain, one change of text must carry both, 5 + 7 = 12, with
        // the scale back at exactly one.
        game.Run(0.15f);
        Assert.Equal(($"{before + 12}", Vector3.One), (text.Value, text.Node.LocalScale));
    }

    [Fact]
    public void CountersAppearWithTheirTutorialsAndThenLeadToTheShop()
    {
        using var game = new GameDriver(tutorialsDone: false);
        var hud = game.Hud;
        bool[] Shown() => [hud.buildPointShow.wrapBar!.ActiveSelf, hud.gachaPointShow.wrapBar!.ActiveSelf, hud.gemShow.btnAddValue!.Node.ActiveSelf];
        Assert.Equal([false, false, false], Shown());

        // The save is marked before the event goes out, so a listener that reads it finds the
        // tutorial done.
        game.Player.tutorialSave.AddTutorialDone(TutorialType.GachaCat);
        EventManager.TriggerEvent(EventName.TutorialDone);
        Assert.Equal([false, true, false], Shown());

        game.Player.tutorialSave.AddTutorialDone(TutorialType.BuyCatFood);
        EventManager.TriggerEvent(EventName.TutorialDone);
        Assert.Equal([true, true, false], Shown());

        game.Player.tutorialSave.AddTutorialDone(TutorialType.BuildCatHome);
        game.Player.tutorialSave.MarkAllTutorialDone();
        game.Run(1);
        Assert.Equal([true, true, true], Shown());
        game.Tap(hud.gemShow.btnAddValue!);
        Assert.True(game.UI.isHasShopPanel);
    }

    [Fact]
    public void BurstsComeFromAGrowingPoolAndSquashOnlyTheirLatestCounter()
    {
        using var game = new GameDriver();
        var pool = game.UI.uiPooling;
        // ToList makes all six calls here, as Select alone would put them off until the
        // comparison. With no time passing between them, no burst is free for reuse and the pool
        // has to grow to six.
        var bursts = Enumerable.Range(0, 6).Select(_ => pool.GetMoneyEffect(Middle, ValueType.Gems, true)).ToList();
        Assert.Equal(bursts, pool.valueEffects);
        game.Run(2);

        // Build points go to their own counter; they once flew to the money's.
        var again = pool.GetMoneyEffect(Middle, ValueType.BuildPoint, true);
        Assert.Same(bursts[0], again);
        Assert.Same(game.Hud.buildPointShow.pointValueTarget, again.Attractor);
        game.RunUntil(() => !again.Node.ActiveSelf);
        // Three frames after the burst ends its counter is still mid-squash, while the money and
        // gem counters must be at rest.
        game.Step(3);
        Assert.NotEqual(Vector3.One, game.Hud.buildPointShow.uiButtonAnim!.Node.LocalScale);
        Assert.Equal(Vector3.One, game.Hud.coinShow.uiButtonAnim!.Node.LocalScale);
        Assert.Equal(Vector3.One, game.Hud.gemShow.uiButtonAnim!.Node.LocalScale);
        Assert.Same(game.Hud.gachaPointShow.pointValueTarget, pool.GetMoneyEffect(Middle, ValueType.GoldFish, true).Attractor);
    }

    [Fact]
    public void ALabelFliesToItsTargetReportsOnceAndIsFreeAgain()
    {
        using var game = new GameDriver();
        var target = game.Hud.pointGemAdd.Position;
        var label = game.UI.uiPooling.GetValueChangeEffect(Middle, true);
        int arrivals = 0;
        // The label puts the plus sign before the amount itself, so "10" reads "+10".
        label.DoMove(target, Middle, ValueType.Gems, "10", () => arrivals++);
        Assert.Equal(("+10", "Gems"), (label.txtCount!.Value, label.imgIcon!.Sprite!.Name));

        Assert.Equal(1.8f, game.RunUntil(() => !label.Node.ActiveSelf), 0.1f);
        Assert.Equal(1, arrivals);
        Assert.Equal(0, Vector3.Distance(target, label.trsMove.Position), 0.01f);
        // The label hid itself on arrival, which is what lets the pool hand out the same one.
        Assert.Same(label, game.UI.uiPooling.GetValueChangeEffect(Middle, false));
    }
}
