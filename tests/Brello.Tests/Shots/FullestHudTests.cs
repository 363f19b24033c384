using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class FullestHudTests
{
    [Fact]
    public void TheFullestHudStacksWhatCanComeInItsColumnsAndPutsTheHudBack()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        game.Run(2);
        var hud = game.Hud;
        var left = hud.btnFrog.Node.Parent!;
        Assert.False(hud.btnFrog.Node.ActiveSelf);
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
        Assert.Contains(left.Children, child => child == hud.panelEmeral);
    }

    [Fact]
    public void EveryArrangementOfTheColumnsIsMeasuredFromTheHighestPlaceOfTheCustomersCardToItsLowest()
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        game.Run(2);
        var hud = game.Hud;
        var before = Everything(hud.Node).Select(node => (node, node.ActiveSelf, node.LocalPosition)).ToList();

        var tops = FullestHud.MeasureEveryArrangement(hud, 2, () => (Card: Area(hud.panelEmeral).Max.Y, Boost: hud.btnAdsBoost.Node.Get<AdsBoostBtn>()!.borderObj.IsActive))
            .Select(measured => (MathF.Round(measured.Card), measured.Boost)).Distinct().Order().ToList();
        // The frog's and the sleeper's buttons above it come and go: without either, one or both, the card stands at three heights.
        Assert.Equal(3, tops.Select(top => top.Item1).Distinct().Count());
        Assert.All(tops, top => Assert.True(top.Boost, "the boost's ring should show while a boost could run"));
        Assert.Equal(Area(hud.btnFrog.Node.Parent!).Max.Y, tops[^1].Item1, 1f);
        Assert.All(before, was => Assert.Equal((was.ActiveSelf, was.LocalPosition), (was.node.ActiveSelf, was.node.LocalPosition)));
    }

    [Theory]
    [InlineData(-1, false, true, false)]
    [InlineData(0, true, false, false)]
    [InlineData(3, false, false, true)]
    public void WhatCanShowFollowsTheBar(int level, bool hint, bool eventMarker, bool packs)
    {
        using var game = new GameDriver(level: Math.Max(level, 0));
        var hud = game.Hud;
        var shown = FullestHud.CanShow(hud, level).ToHashSet();

        Assert.Equal(hint, shown.Contains(hud.upgradeSlot.Node));
        Assert.Equal(eventMarker, shown.Contains(hud.btnGameEventProcess!.Node));
        Assert.Equal(!eventMarker, shown.Contains(hud.btnExpand.Node));
        Assert.Equal(packs, hud.quickIAPButtons.All(button => shown.Contains(button.Node)));
        Assert.Contains(hud.btnFrog.Node, shown);
        Assert.DoesNotContain(hud.showUIBtn.Node, shown);
    }

    static IEnumerable<Node> Everything(Node node) => node.Children.SelectMany(Everything).Prepend(node);

    static Rect Area(Node node) => ((RectNode)node).ScreenRect;
}
