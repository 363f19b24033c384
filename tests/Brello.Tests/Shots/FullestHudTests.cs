/*
 * Checks FullestHud, which arranges a running game's HUD as full as it can be and measures it. The
 * measuring tests pass a delegate that runs while an arrangement stands, so whatever they want to
 * know must be read inside it. They note the active flag and local position of every HUD node
 * beforehand and compare them afterwards, since measuring must leave the HUD as it was. The last
 * test asks CanShow which nodes may appear at a level.
 */
using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class FullestHudTests
{
    [Fact]
    public void TheFullestHudStacksWhatCanComeInItsColumnsAndPutsTheHudBack()
    {
        using var game = new GameDriver(level: 2);
        // Pop-ups are closed and the game run on before the snapshot, so that the HUD's own
        // movement is not taken for a change left by measuring.
        game.UI.CloseAllPopUp();
        game.Run(2);
        var hud = game.Hud;
        var left = hud.panelEmeral.Parent!;
        // The frog's button starts hidden, so its place in the column below comes from the
        // arrangement and not from the game.
        Assert.False(hud.btnFrog.Node.ActiveSelf);
        // ToList reads the values now; a lazy query would read them after measuring and compare
        // the HUD with itself.
        var before = Everything(hud.Node).Select(node => (node, node.ActiveSelf, node.LocalPosition)).ToList();

        var offer = hud.adsRewardButton;
        var customers = hud.panelEmeral.Find<PanelEmeralQuest>()!;
        var (frog, wake, quest, offerIn, claim) = FullestHud.Measure(hud, 2, () =>
            (Area(hud.btnFrog.Node), Area(hud.btnWakeCatUp.Node), Area(hud.panelEmeral), offer.iconTr.LocalPosition == offer.defaultPos.LocalPosition,
             (customers.btnClaim.Node.IsActive, customers.objRewardShow.IsActive, Area(customers.contenRect).Height)));
        Assert.True(offerIn, "the offer bubble should be measured where it stops sliding in");
        // The customers' quest hangs furthest into the bar unrolled with its reward waiting, as it stays until claimed.
        Assert.Equal((true, false, customers.claimHeight), claim);

        // Laid out as the column would lay them: one under another, none on another.
        Assert.True(frog.Min.Y >= wake.Max.Y && wake.Min.Y >= quest.Max.Y, $"frog {frog}, wake {wake}, quest {quest}");
        Assert.All(before, was => Assert.Equal((was.ActiveSelf, was.LocalPosition), (was.node.ActiveSelf, was.node.LocalPosition)));
        // A local position can be the same under another parent, so the card's return to its own
        // column is checked separately.
        Assert.Contains(left.Children, child => child == hud.panelEmeral);
    }

    [Fact]
    public void EveryArrangementOfTheColumnsIsMeasuredAndTheCustomersCardStaysPutInEach()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        game.Run(2);
        var hud = game.Hud;
        var before = Everything(hud.Node).Select(node => (node, node.ActiveSelf, node.LocalPosition)).ToList();

        // One entry comes back for each arrangement, so the checks below compare arrangements with
        // one another.
        var measured = FullestHud.MeasureEveryArrangement(hud, 2, () => (Card: Area(hud.panelEmeral), Promo: Area(hud.btnMarketing.Node),
            Frog: Area(hud.btnFrog.Node), Daily: hud.btnDailyReward.Node.IsActive, Ring: hud.btnAdsBoost.Node.Get<AdsBoostBtn>()!.borderObj.IsActive));
        // The right column closes up as its buttons go, so the promotions' button is measured at more than one height.
        Assert.True(measured.Select(each => each.Promo.Max.Y).Distinct().Count() > 1, "the right column should be measured closed up");
        // At least one arrangement must leave the daily reward out, or the column would not have
        // been tried without it.
        Assert.Contains(measured, each => !each.Daily);
        // The frog's and the sleeper's buttons stack down onto the customers' card, which stands in one place whatever shows.
        Assert.Single(measured.Select(each => each.Card.Max.Y).Distinct());
        Assert.True(measured.Select(each => each.Frog.Max.Y).Distinct().Count() > 1, "the frog's button should be measured where it closes down");
        Assert.All(measured, each => Assert.True(each.Ring, "the boost's ring should show, as it does while a boost runs"));
        Assert.All(before, was => Assert.Equal((was.ActiveSelf, was.LocalPosition), (was.node.ActiveSelf, was.node.LocalPosition)));
    }

    /// <summary>
    /// The rows stand for three stages of the bar: the event marker shows at -1, the upgrade hint
    /// at 0 and the quick purchase packs at 3.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true, false)]
    [InlineData(0, true, false, false)]
    [InlineData(3, false, false, true)]
    public void WhatCanShowFollowsTheBar(int level, bool hint, bool eventMarker, bool packs)
    {
        // The driver is given no level below 0, so the first row plays at level 0 and passes -1 to
        // CanShow alone.
        using var game = new GameDriver(level: Math.Max(level, 0));
        var hud = game.Hud;
        var shown = FullestHud.CanShow(hud, level).ToHashSet();

        Assert.Equal(hint, shown.Contains(hud.upgradeSlot.Node));
        Assert.Equal(eventMarker, shown.Contains(hud.btnGameEventProcess!.Node));
        // The event marker and the expand button take turns: exactly one of them can show at each
        // level.
        Assert.Equal(!eventMarker, shown.Contains(hud.btnExpand.Node));
        Assert.Equal(packs, hud.quickIAPButtons.All(button => shown.Contains(button.Node)));
        Assert.Contains(hud.btnFrog.Node, shown);
        Assert.DoesNotContain(hud.showUIBtn.Node, shown);
    }

    /// <summary>
    /// Lists the node itself first, then each child with all that is under it, hidden nodes
    /// included.
    /// </summary>
    static IEnumerable<Node> Everything(Node node) => node.Children.SelectMany(Everything).Prepend(node);

    /// <summary>
    /// The cast throws for a node that is not a RectNode, so pass only HUD nodes laid out as
    /// rectangles.
    /// </summary>
    static Rect Area(Node node) => ((RectNode)node).ScreenRect;
}
