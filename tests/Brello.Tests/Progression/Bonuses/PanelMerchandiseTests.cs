/*
 * Buys permanent bonuses in the merchandise panel and checks the rows, the gems and the effect on
 * the running bar. The first row is free and opens the second; a purchase is refused when its row
 * is closed, the gems are short or the top level is reached. Open goes through the main screen's
 * button and waits for the panel.
 */
namespace Brello.Tests.Progression.Bonuses;

public sealed class PanelMerchandiseTests : IDisposable
{
    readonly GameDriver game = new();

    MerchandiseSave Bonuses => game.Player.merchandiseSave;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachPurchaseOpensTheNextRowAndLasts()
    {
        // Empties the wallet first, so that exactly 15 gems are there whatever a new game starts
        // with.
        game.Wallet.ConsumeGem(game.Wallet.gem);
        game.Grant(gems: 15);
        var panel = Open();
        var rows = panel.products;
        Assert.Equal([rows[0]], rows.Where(row => !row.conditionObj.IsActive));
        Assert.Equal(("Free", false, "Unlock"), (rows[0].priceUI.Value, rows[0].gemIcon.IsRunning, rows[0].increaseUI.Value));

        // The second row is still closed, so this tap must cost nothing; the free first row then
        // opens it.
        game.Tap(rows[1].buyBtn);
        game.Tap(rows[0].buyBtn);
        Assert.Equal((15, false, true), (game.Wallet.gem, rows[1].conditionObj.IsActive, rows[1].lockObject.IsActive));

        game.Tap(rows[1].buyBtn);
        // The purchase took 10 of the 15 gems, and the 5 left do not cover the next level, so the
        // button is off.
        Assert.Equal((5, "Level 1", "5% > 8%", false),
            (game.Wallet.gem, rows[1].levelUI.Value, rows[1].increaseUI.Value, rows[1].buyBtn.Interactable));
        // The save refuses the purchase by itself too, without relying on the button.
        Assert.False(Bonuses.BuyMerchandise(rows[1].Kind));

        game.Tap(panel.btnExit);
        game.RunUntil(() => !panel.IsRunning, timeout: 1);
        game.Restart(crash: true);
        Assert.Equal((5, 5f, 1f), (game.Wallet.gem, Bonuses.tipChance, Bonuses.staffSpeed));
        // At 5 percent, 2000 draws give 100 tips on average with a deviation of about 10, so the
        // band is three deviations wide on each side.
        Assert.InRange(Enumerable.Range(0, 2000).Count(_ => Bonuses.AbleToGetTip()), 70, 130);
    }

    [Fact]
    public void TheTopLevelEndsTheSale()
    {
        game.Grant(gems: 100_000);
        var row = Open().products[0];
        // One tap for each level, starting from a bonus not yet owned.
        for (int level = 0; level < game.Config.merchantDataConfig.GetMaxLevelByType(row.Kind); level++)
            game.Tap(row.buyBtn);

        int gems = game.Wallet.gem;
        Assert.False(Bonuses.BuyMerchandise(row.Kind));
        Assert.Equal((false, "", gems), (row.buyBtn.IsRunning, row.increaseUI.Value, game.Wallet.gem));
    }

    [Fact]
    public void FasterStaffReachesTheCooksAtWork()
    {
        game.Grant(gems: 1000);
        game.Run(2);
        var cook = GameManager.Current.kitchenManager.staffs[0];
        float speed = cook.agent.Speed;
        Bonuses.BuyMerchandise(MerchantType.StaffSpeed);
        // The cook was at work before the purchase, so the new speed must reach staff already
        // there and not only those who come later.
        Assert.Equal(speed * 1.1f, cook.agent.Speed, 3);
    }

    PanelMerchandise Open()
    {
        game.Tap(game.Hud.btnMerchandise);
        game.Run(1);
        return game.Panel<PanelMerchandise>();
    }
}
