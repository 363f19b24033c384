/*
 * Exercises the wallet's currencies, suitcases, piggy bank and fishing tries, mostly by restarting
 * the game and reading the amounts again. xUnit creates the class anew for each test, so every
 * test has its own game, disposed of afterwards.
 */
namespace Brello.Tests.Core.Profile;

public sealed class WalletTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// Asked of the game at each use, so a test that restarts does not hold on to an earlier
    /// wallet.
    /// </summary>
    GlobalResourceSave Wallet => game.Wallet;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARefusedPaymentTakesNothingButIsCounted()
    {
        game.Grant(gems: 3, goldFish: 3);
        var held = (Wallet.gem, Wallet.buildPoint, Wallet.GetGachaPoint());

        Wallet.ConsumeGem(1000);
        Wallet.ConsumeBuildPoint(2000);
        Wallet.ConsumeGachaPoint(3000);
        game.Restart(crash: true);

        var bar = game.Player.GetResource();
        Assert.Equal(held, (Wallet.gem, Wallet.buildPoint, Wallet.GetGachaPoint()));
        // The spent totals grow by the amount asked for, even though nothing was taken.
        Assert.Equal((1000, 2000, 3000), (bar.totalGemsSpent, bar.totalBPointSpent, bar.totalFishsSpent));
    }

    [Fact]
    public void CountsStopAtTheTopOfTheRangeAndAreStoredThere()
    {
        // The second round would already overflow an int, and the third adds to a count that is at
        // its top.
        for (int i = 0; i < 3; i++)
        {
            Wallet.AddGem(int.MaxValue - 10);
            Wallet.AddBuildPoint(int.MaxValue - 10);
            Wallet.AddGachaPoint(int.MaxValue - 10);
            Wallet.AddSuitcase(OfferID.RoyalSuitcase, int.MaxValue - 10);
        }
        game.Restart(crash: true);

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), (Wallet.gem, Wallet.buildPoint, Wallet.GetGachaPoint(), Wallet.royalSuitcase));
    }

    [Fact]
    public void TheFifthRoyalSuitcaseIsSpecialOnce()
    {
        Wallet.AddSuitcase(OfferID.RoyalSuitcase, 4);
        // ToList makes the five attempts happen now, before the restart. Within a pair the
        // suitcase is consumed first and the count checked after it.
        var opened = Enumerable.Range(0, 5).Select(_ => (Wallet.ConsumeSuitcase(OfferID.RoyalSuitcase), Wallet.CheckRSuitcaseCount())).ToList();
        game.Restart(crash: true);

        Assert.Equal([(true, false), (true, false), (true, false), (true, false), (false, true)], opened);
        Assert.False(Wallet.CheckRSuitcaseCount());
    }

    [Fact]
    public void TheLastBarAndTheFishAdvertsSurviveACrash()
    {
        Wallet.SetLastLevel(4);
        // The event level must not replace the 4 as the last bar.
        Wallet.SetLastLevel(PlayerData.EventLevel);
        game.Restart(crash: true);
        Wallet.WatchAdsRewardFish();
        game.Restart(crash: true);

        Assert.Equal((4, 1), (Wallet.GetLastLevel(), Wallet.fishMaterial.todayReward));
    }

    [Fact]
    public void TheFreeSuitcaseCoolsDownAcrossMidnight()
    {
        // Moves the clock to five minutes before midnight, so that the second absence below runs
        // past it.
        game.Restart(away: Time.Now.Date.AddDays(1).AddMinutes(-5) - Time.Now);
        Wallet.ConsumeSuitcase(OfferID.PeasantSuitcase);
        game.Restart(away: TimeSpan.FromMinutes(1));
        // One minute of the 600 seconds has passed, with up to ten more allowed for the restarts
        // themselves.
        Assert.InRange(Wallet.pSuitcaseCoolDown, 530, 540);

        game.Restart(away: TimeSpan.FromSeconds(530));
        int raised = 0;
        EventManager.AddListener(EventName.ChangeSuiteCase, () => raised++);
        // At most ten seconds were left, so the cooldown ends during this run and must raise the
        // event only once.
        game.Run(10);
        Assert.Equal((true, 1), (Wallet.IsHasSuitcase(OfferID.PeasantSuitcase), raised));
    }

    [Fact]
    public void ThePiggyBankFillsFromTheSecondBarUpToItsBrim()
    {
        int gems = Wallet.gem;
        Wallet.AddDeposit(10);
        // Deposits are ignored until the second bar has been reached.
        Assert.Equal(0, Wallet.depositGems);

        Wallet.SetReachedLevel(2);
        Wallet.AddDeposit(695);
        // 695 and 10 make 705, but the bank stops at 700. Collecting empties it and leaves the 700
        // readable as the backup.
        Wallet.AddDeposit(10);
        Wallet.CollectDeposit();
        Assert.Equal((gems + 700, 0, 700), (Wallet.gem, Wallet.depositGems, Wallet.GetDopositBackUp()));
    }

    [Fact]
    public void AUsedFishingTryShowsTheTimeUntilItIsBack()
    {
        Assert.Equal("", Wallet.GetTimeCoolDown());
        Wallet.AddTodayFishingCount();
        // Sets the clock 270 seconds after the stored time. With 330 still to go, a try takes 600
        // seconds to return.
        game.Clock.SetUtcNow(new DateTimeOffset(DateText.Read(Wallet.fishMaterial.strLastDay)!.Value.AddSeconds(270), TimeSpan.Zero));

        Assert.Equal("5m 30s", Wallet.GetTimeCoolDown());
    }
}
