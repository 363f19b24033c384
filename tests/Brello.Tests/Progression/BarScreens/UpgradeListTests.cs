/*
 * Buys from the list of bar upgrades and checks which rows can be bought, what they charge and
 * what the bank shows. Rows takes the active slots of an open panel, and Buy scrolls to one and
 * taps it. The rows keep their order, which matters because an unbought floor blocks those after
 * it.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.BarScreens;

public sealed class UpgradeListTests
{
    static List<UIUpgradeSlot> Rows(PanelUpgrade panel) => [.. panel.mainContentController.ActiveSlots.Cast<UIUpgradeSlot>()];

    static void Buy(GameDriver game, PanelUpgrade panel, UIUpgradeSlot row)
    {
        // A row further down is outside the visible part of the list, where a tap would miss it.
        panel.scroll.ScrollTo((RectNode)row.Node);
        game.Tap(row.btnChooseSlot!);
    }

    [Fact]
    public void ARowFollowsTheMoneyAndChargesTheDiscountedPrice()
    {
        using var game = new GameDriver();
        game.Player.ConsumeMoney(new BigNumber(game.Money));
        // Three quarters of the price remain, which the row shows as a discount of 25.
        game.Player.outfitSave.upgradePriceRemain = 0.75f;
        var panel = game.Open<PanelUpgrade>(game.Hud.btnUpgrade);
        var row = Rows(panel)[0];
        Buy(game, panel, row);
        Assert.False(game.Player.IsUpgraded(row.slotData.upgradeID));
        Assert.Equal("-25", row.discountTxt.Value);
        Assert.False(panel.bankObj.ActiveSelf);

        game.Grant(row.slotData.priceUpgrade);
        Buy(game, panel, row);
        Assert.True(game.Player.IsUpgraded(row.slotData.upgradeID));
        // The full price was granted and 75 percent charged, so a quarter is left.
        Assert.Equal(row.slotData.priceUpgrade.ToDouble() / 4, game.Money.ToDouble(), 2);
        Assert.False(Rows(game.Open<PanelUpgrade>(game.Hud.btnUpgrade))[0].Node.ActiveSelf);
    }

    [Fact]
    public void RowsBelowAFloorWaitForItAndEachPurchaseFeedsTheBank()
    {
        using var game = new GameDriver(level: 4);
        game.Grant(new BigNumber(1e60));
        var panel = game.Open<PanelUpgrade>(game.Hud.btnUpgrade);
        var rows = Rows(panel);
        int floor = rows.FindIndex(row => row.slotData.upgradeType == UpgradeType.AddFloor);
        // Rows up to and including the floor can be bought; those after it wait.
        Assert.Equal(rows.Select((_, i) => i <= floor), rows.Select(row => row.btnChooseSlot!.Interactable));

        Buy(game, panel, rows[floor]);
        Assert.All(rows, row => Assert.True(row.btnChooseSlot!.Interactable));
        // The counter lags behind the purchase: it still reads 0 and gets to 10 while the game
        // runs on.
        Assert.Equal("0", panel.txtGemCount.Value);
        game.Run(2);
        Assert.Equal("10", panel.txtGemCount.Value);

        // Where looks at each row just before its turn, so the floor bought above is passed over.
        foreach (var row in rows.Where(row => row.Node.ActiveSelf))
            Buy(game, panel, row);
        Assert.Equal((false, true), (panel.upgradeListObject.ActiveSelf, panel.blankObject.ActiveSelf));
    }
}
