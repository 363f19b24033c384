/*
 * Plays the fishing screen from cast to catch and checks stock, tries, buttons and the way back to
 * the house. A cast runs in a fixed order: GoFishing opens the panel, Hook brings a fish to the
 * line, and Strike ends the cast in the zone asked for. Results are read from the wallet and from
 * the lake's own labels. Other tests cover the odds of the strike bar, the tutorial's cast, the
 * closed lake and trading fish.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.CatHouse.Fishing;

public class FishingTests
{
    /// <summary>
    /// The order follows the values of FishMaterialType, so a grade can index the array. A gold
    /// fish is counted as a gacha point.
    /// </summary>
    static int[] Stock(GameDriver game) => [game.Wallet.GetWoodFish(), game.Wallet.GetBronzeFish(), game.Wallet.GetGachaPoint()];

    [Theory]
    [InlineData(FishMaterialType.WoodFish)]
    [InlineData(FishMaterialType.BronzeFish)]
    [InlineData(FishMaterialType.GoldFish)]
    public void AFishOfEachGradeCanBeLostAndCaught(FishMaterialType grade)
    {
        using var game = new GameDriver(3);
        var (panel, lake) = (game.GoFishing(), game.Find<FishingLake>());
        // Which fish will bite is not known beforehand, so all of them get the grade under test.
        lake.myFishes.ForEach(fish => fish.fishType = grade);
        int[] expected = Stock(game);

        game.Hook();
        game.Strike(RangeType.Fail);
        Assert.Equal(expected, Stock(game));

        var caught = game.Hook();
        // The exit is locked while a fish is on the line and opens again once the catch is done,
        // so the stock is read only after that.
        Assert.False(panel.btnExit.Interactable);
        game.Strike(RangeType.Success);
        game.RunUntil(() => panel.btnExit.Interactable);
        expected[(int)grade]++;
        Assert.Equal(expected, Stock(game));
        // The lost fish cost a try too: two casts from ten leave 8, and with tries missing the
        // countdown shows.
        Assert.Equal(("8 / 10", true), (lake.txtTimePullCount.Value, lake.objTimeCoolDown.IsActive));
        // The caught fish goes back under the pool's parent node.
        Assert.Same(lake.fishPoolParent, caught.Node.Parent);

        game.Tap(panel.btnExit);
        game.Step(2);
        Assert.True(game.UI.panelTotalHome.IsRunning && lake.fishingCat.StateMachine.isInState(CatFishingSleep.Instance));
    }

    [Fact]
    public void ATryThatComesBackDuringACastAllowsNoEarlyStrike()
    {
        using var game = new GameDriver(3);
        var (panel, lake) = (game.GoFishing(), game.Find<FishingLake>());
        game.Hook();
        game.Strike(RangeType.Fail);
        game.Tap(panel.btnPull);

        // Two casts left 8 tries, and ten minutes give one back, hence 9. That return must not
        // bring the pull button back while the second cast is still under way.
        game.Pause(TimeSpan.FromMinutes(10));
        game.Step();
        Assert.Equal(("9 / 10", false), (lake.txtTimePullCount.Value, panel.btnPull.Node.ActiveSelf));
        // Pull is called directly because its button is hidden. The call must neither spend a try
        // nor end the cast, which then goes on to the strike bar.
        panel.Pull();
        Assert.Equal(("9 / 10", true), (lake.txtTimePullCount.Value, lake.onAbleToPull));
        game.RunUntil(() => panel.panelRangeOfTakeFish.IsRunning);
    }

    [Fact]
    public void TenTriesAndFiveAdvertsAreADaysFishing()
    {
        using var game = new GameDriver(3);
        var panel = game.GoFishing();
        int casts = 0;
        // The loop ends when neither button is offered. Casts 0 to 9 use the plain button and 10
        // to 14 need an advert each, which makes 15.
        for (; panel.btnPull.Node.ActiveSelf || panel.btnWatchPull.Node.ActiveSelf; casts++)
        {
            Assert.Equal(casts >= 10, panel.btnWatchPull.Node.ActiveSelf);
            if (casts >= 10)
            {
                game.Tap(panel.btnWatchPull);
                game.WatchAdvert();
            }
            game.Hook();
            game.Strike(RangeType.Fail);
        }
        Assert.Equal(15, casts);
    }

    /// <summary>
    /// Each row gives a cursor position and the range of successes allowed in 200 strikes. The sure
    /// zone ends between 154 and 156 from the centre, and the even chance between 300 and 302. An
    /// even chance gives 100 on average with a deviation of about 7, so 70 to 130 leaves over four
    /// deviations either way.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 200)]
    [InlineData(154, 200, 200)]
    [InlineData(-156, 70, 130)]
    [InlineData(300, 70, 130)]
    [InlineData(-302, 0, 0)]
    public void TheMiddleIsSureAndItsNeighboursAnEvenChance(float x, int least, int most)
    {
        using var game = new GameDriver();
        var bar = game.UI.GetPanel<PanelFishing>(UIPanelType.PanelFishing).panelRangeOfTakeFish;
        bar.InitData(FishMaterialType.WoodFish, onTutorial: false);
        bar.cursor.AnchoredPosition = new Vector2(x, 0);
        Assert.InRange(Enumerable.Range(0, 200).Count(_ => bar.GetCurrentPlayerChooseSuccess()), least, most);
    }

    [Fact]
    public void TheTutorialsCastIsFreeCannotMissAndAddsABatchOfWood()
    {
        using var game = new GameDriver(3);
        var (panel, lake) = (game.GoFishing(), game.Find<FishingLake>());
        lake.myFishes.ForEach(fish => fish.fishType = FishMaterialType.GoldFish);
        lake.onTutorial = true;
        game.Hook();
        // The zone is checked on 120 frames in a row, since a moving cursor could look right on
        // one frame by luck.
        for (int frame = 0; frame < 120; frame++, game.Step())
            Assert.Equal(RangeType.Success, panel.panelRangeOfTakeFish.Zone);

        panel.Pull();
        game.RunUntil(() => !lake.onTutorial);
        // The gold fish caught gives the 1, and the 9 wood are added on top, the same number that
        // one trade uses up.
        Assert.Equal([9, 0, 1], Stock(game));
        Assert.Equal("10 / 10", lake.txtTimePullCount.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenThatClosesTheLakesLeavesThePlayerInTheHouse(bool fishInTheAir)
    {
        using var game = new GameDriver(3);
        game.GoFishing();
        game.Hook();
        if (fishInTheAir)
            game.Strike(RangeType.Success);
        game.UI.CloseAllPopUp();
        // Three seconds let anything left over from the broken cast play out before the house is
        // checked.
        game.Run(3);
        Assert.True(game.UI.panelTotalHome.IsRunning);

        game.Tap(game.Find<FishingLake>());
        game.Run(1);
        // No assertion follows: getting another fish on the line is the check that the interrupted
        // cast left the lake usable.
        game.Hook();
    }

    [Fact]
    public void AClosedLakeSaysWhichBarAndDishesOpenIt()
    {
        using var game = new GameDriver(3);
        game.TapClosedLake();

        var notice = game.Panel<PanelNotify>().notyfyPanels.Single(panel => panel.notifyType == NotifyType.FailFishingNotify).panelObj;
        Assert.True(notice.IsActive);
        Assert.Equal("Fishing opens once Riverside Deck serves Salmon Sushi, Shrimp sushi, Egg sushi and Salmon Roll sushi.",
            notice.FindNode("Label")?.Get<Text>()?.Value);
    }

    [Fact]
    public void FishAreTradedInWholeBatches()
    {
        using var game = new GameDriver(3);
        game.Wallet.AddFishMaterial(FishMaterialType.WoodFish, 20);
        game.Wallet.AddFishMaterial(FishMaterialType.BronzeFish, 7);
        var panel = game.GoFishing();
        var (wood, bronze) = (panel.panelTrade.wood, panel.panelTrade.bronze);
        game.Tap(panel.btnOpenPanelTrade);
        game.Run(0.6f);

        // Trade and minus are tapped while nothing is chosen and must do nothing. Then 20 wood
        // make two batches of 9, so 18 are offered for 2 gold.
        TapAll(wood.btnTrade, wood.btnMinus, wood.btnAddAll);
        Assert.Equal(("18", "2"), (wood.txtCountTrade.Value, wood.txtResultGold.Value));
        Assert.Equal((false, false, true), (wood.btnAddAll.Interactable, wood.btnAdd.Interactable, wood.btnMinus.Interactable));
        // The first trade leaves 2 wood, too few for a batch, so the taps after it change nothing.
        TapAll(wood.btnTrade, wood.btnAddAll, wood.btnAdd, wood.btnTrade);
        Assert.Equal([2, 7, 2], Stock(game));
        Assert.DoesNotContain(true, new[] { wood.btnAddAll, wood.btnAdd, wood.btnMinus, wood.btnTrade }.Select(button => button.Interactable));

        // Seven bronze hold two batches of 3, so the third add has no effect. Minus leaves one
        // batch, and the trade takes bronze from 7 to 4 and gold from 2 to 3.
        TapAll(bronze.btnAdd, bronze.btnAdd, bronze.btnAdd, bronze.btnMinus, bronze.btnTrade);
        // The restart is a crash, so the trade must have been stored when it was made.
        game.Restart(crash: true);
        Assert.Equal([2, 4, 3], Stock(game));

        void TapAll(params Button[] buttons) => Array.ForEach(buttons, game.Tap);
    }
}
