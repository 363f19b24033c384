/*
 * Plays the egg-breaking game through its panel and checks the steps, hammers, bombs, prizes and
 * adverts against the BreakEggSave. Start sets up a known row order and opens the panel; the tests
 * then break eggs, tap buttons and restart the game, sometimes as a crash. Save is looked up at
 * each use and so follows the current player, but a panel belongs to one launch and must be opened
 * again after a restart.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.CatHouse.BreakEgg;

public class BreakEggTests
{
    static BreakEggSave Save => ProfileManager.Player.miniGameSave.breakEggSave;

    /// <summary>
    /// What the run has won so far, still unpaid; a kind without a line counts as 0.
    /// </summary>
    static int Won(OfferID kind) => (int)(Save.itemRewardToSaves.Find(line => line.itemType == kind)?.amount ?? 0);

    /// <summary>A game whose golden steps come last, so that the first rows hold money and a bomb.</summary>
    static (GameDriver Game, PanelMinigameBreakEgg Panel) Start(int hammers = 10)
    {
        var game = new GameDriver(3);
        (Save.goldenStep, Save.hammerCount) = ([7, 8, 9], hammers);
        // The rewards are dealt again only after goldenStep is set, and the panel opens last, so
        // that it shows the new rows.
        Save.InitNewReward();
        return (game, game.OpenEggs());
    }

    [Fact]
    public void AWholeRunStartsOverWithItsWinningsWhichAreThenPaid()
    {
        var (game, panel) = Start();
        using var _ = game;
        var (money, wallet) = (new BigNumber(game.Money), (game.Wallet.gem, Fish: game.Wallet.GetGachaPoint(), game.Wallet.buildPoint));
        // Ten hammers pay for ten steps: the first seven rows hold one bomb and no gems, the last
        // three gems and no bomb.
        for (int step = 0; step < 10; step++)
        {
            Assert.Equal(step < 7 ? 1 : 0, panel.eggs.Count(egg => egg.itemReward == BreakEggSave.Bomb));
            Assert.Equal(step < 7 ? 0 : 1, panel.eggs.Count(egg => egg.itemReward == OfferID.Gems));
            Assert.DoesNotContain(panel.eggs, egg => egg.rewardTxt.IsRunning || egg.rewardIcon.IsRunning);
            game.BreakEgg();
        }
        Assert.Equal((1, 0), (Save.currentStep, Save.hammerCount));
        // Added up before the claim, because claiming empties the winnings that Won reads.
        var expected = (wallet.gem + Won(OfferID.Gems), wallet.Fish + Won(OfferID.GoldFish), wallet.buildPoint + Won(OfferID.BuildPoint));
        // Guards the test itself: had nothing been won, the payment check below would prove
        // nothing.
        Assert.NotEqual(wallet, expected);

        game.Tap(panel.getRewardBtn);
        // The crash comes right after the tap, so the payment must already be saved by then.
        game.Restart(crash: true);
        Assert.Equal(expected, (game.Wallet.gem, game.Wallet.GetGachaPoint(), game.Wallet.buildPoint));
        Assert.Equal((money + 7000).ToString3(), game.Money.ToString3());
        Assert.False(Save.IsHasReward());
    }

    /// <summary>
    /// Steps count from 1. The first egg leads to step 2 and the defused bomb to step 3 with the
    /// one prize kept; giving in goes back to step 1 with no prize.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 1, 0)]
    public void ABombOutlastsARestartUntilItIsDefusedOrGivenInTo(bool defuse, int step, int lines)
    {
        var (game, panel) = Start();
        using var _ = game;
        game.BreakEgg();
        game.BreakEgg(bomb: true);
        // While the bomb waits, a tap on an egg must cost nothing: ten hammers less the egg and
        // the bomb stay at 8.
        game.Tap(panel.eggs[0]);
        Assert.Equal((8, false), (Save.hammerCount, panel.getRewardBtn.Node.IsActive));

        game.Restart(crash: true);
        string money = game.Money.ToString3();
        panel = game.OpenEggs();
        game.Tap(defuse ? panel.defuseBtn : panel.giveUpBtn);
        if (defuse)
            game.WatchAdvert();
        game.RunUntil(() => !panel.blocker.ActiveSelf);
        Assert.Equal((step, lines, money), (Save.currentStep, panel.eggRewards.Count(cell => cell.IsRunning), game.Money.ToString3()));
        game.Run(1);
        game.BreakEgg();
        Assert.Equal(7, Save.hammerCount);
    }

    /// <summary>The bomb is lit and the defuse offered first; it goes off only when the player gives up.</summary>
    [Theory]
    [InlineData(0, "Defuse it, or start over!")]
    [InlineData(1, "Defuse it, or lose it all!")]
    public void ABombWaitsForTheDefuseAndGoesOffOnlyWhenGivenUp(int prizes, string threat)
    {
        var (game, panel) = Start();
        using var _ = game;
        for (int i = 0; i < prizes; i++)
            game.BreakEgg();
        var blast = panel.bombTrs.FindNode("Blast")!;
        bool wentOff = false;
        game.Tap(panel.eggs.First(egg => egg.itemReward == BreakEggSave.Bomb));
        // Stops at whichever comes first, the blast or the offer, and wentOff remembers which it
        // was.
        game.RunUntil(() => (wentOff |= blast.IsActive) || panel.defuseBtn.Node.IsActive, timeout: 10);
        Assert.False(wentOff);
        Assert.True(panel.giveUpBtn.Node.IsActive);
        Assert.Equal(threat, panel.threatTxt.Value);

        // The offer must not run out by itself while the player does nothing.
        game.Run(5);
        Assert.True(panel.defuseBtn.Node.IsActive);
        game.Tap(panel.giveUpBtn);
        game.RunUntil(() => blast.IsActive, timeout: 2);
        Assert.False(panel.defuseBtn.Node.IsActive);
        game.RunUntil(() => !panel.blocker.ActiveSelf, timeout: 5);
        // Giving up leaves the first step, no winnings and a fresh row of four eggs.
        Assert.Equal((1, false, 4), (Save.currentStep, Save.IsHasReward(), panel.eggs.Count(egg => egg.IsRunning)));
    }

    [Fact]
    public void AdvertsGiveFiveHammersOneAtATime()
    {
        var (game, panel) = Start(hammers: 0);
        using var _ = game;
        for (int i = 0; i < 5; i++)
        {
            // Each advert gives one hammer, which the next egg uses up, so the offer has to return
            // four times.
            Assert.Equal("Watch ads to get a turn", panel.hintTxt.Value);
            game.Tap(panel.getAdsHammerBtn);
            game.WatchAdvert();
            game.Run(1);
            Assert.False(panel.getAdsHammerBtn.Node.IsActive);
            game.BreakEgg();
        }
        // After the fifth advert there is neither a hammer nor an offer, so this tap must leave
        // the step at 6.
        game.Tap(panel.eggs[0]);
        Assert.Equal((6, false, "Break an Easter Egg"), (Save.currentStep, panel.getAdsHammerBtn.Node.IsActive, panel.hintTxt.Value));
    }

    /// <summary>
    /// At 23 hours the ten hammers are left alone; from 24 hours on they are set to 2, and a clock
    /// put back by more than a day counts likewise.
    /// </summary>
    [Theory]
    [InlineData(23, 10)]
    [InlineData(24, 2)]
    [InlineData(-25, 2)]
    public void HammersAreSetAtTheFirstStartADayAway(int hours, int hammers)
    {
        using var game = new GameDriver();
        game.Restart(TimeSpan.FromHours(hours));
        Assert.Equal((hammers, 5), (Save.hammerCount, Save.adsHammer));
    }

    [Fact]
    public void AStampLeftInTheFutureByAClockSetBackLessThanADayWaitsNoLongerThanADay()
    {
        using var game = new GameDriver();
        game.Restart(TimeSpan.FromHours(-20));
        // The restart must pull the stamp back to the present, or the player would wait out the 20
        // hours as well as the day.
        Assert.False(DateText.IsAhead(Save.strLastDay));
        game.Restart(TimeSpan.FromHours(24));
        Assert.Equal(2, Save.hammerCount);
    }

    [Fact]
    public void EachPrizeIsSingleOrDouble()
    {
        using var game = new GameDriver(3).Grow();
        var income = game.Player.GetDataFoodSave().GetAvg();
        (OfferID Kind, string Single, string Double)[] prizes =
        [
            (OfferID.Gems, "5", "10"), (OfferID.GoldFish, "3", "6"), (OfferID.BuildPoint, "20", "40"),
            (OfferID.Coin, $"{income * 2.5}", $"{income * 5}"),
        ];
        // Twenty draws of a kind must bring both its amounts and no third one.
        Assert.All(prizes, prize =>
            Assert.Equal([prize.Single, prize.Double], Enumerable.Range(0, 20).Select(_ => Save.UpdateReward(prize.Kind)).ToHashSet()));
        // Repeated draws share one line per kind, in the order in which the kinds were first
        // drawn.
        Assert.Equal(prizes.Select(prize => prize.Kind), Save.ItemRewardTemps.Select(line => line.itemType));
    }
}
