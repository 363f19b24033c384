/*
 * Checks the pay for time away, first as plain arithmetic in OfflineOffer and then through the
 * panel that offers it. The panel tests share one game per case and remember money and build
 * points from before the absence. ComeBackAfter pauses the game and returns the open offer;
 * SecondsPaid and AssertPaid turn the gain back into time. Between them the tests require that an
 * absence is paid once, or twice when doubled, however the offer is closed.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Offline;

public sealed class OfflineOfferTests
{
    /// <summary>
    /// With an income of 100 a second away is worth 100 × 2 / 75, so 1800 seconds give 4800 and a
    /// factor of 1.5 gives 7200. A factor of 0 counts as 1. Points come at one per 180 seconds in
    /// the long cases, 10 and 60, but 390 seconds still give 6.
    /// </summary>
    [Theory]
    [InlineData(1800, 1, 8, 4800, 10)]
    [InlineData(1800, 1.5f, 8, 7200, 10)]
    [InlineData(1800, 0, 8, 4800, 10)]
    [InlineData(390, 1, 8, 1040, 6)]
    [InlineData(10800, 1, 20, 28800, 60)]
    public void TheOfferFollowsTimeBonusAndCustomers(float seconds, float factor, int customers, double money, int points)
    {
        BigNumber income = 100;
        var offer = OfflineOffer.For(seconds, income, 25, factor, customers);
        Assert.Equal(money, offer.Money.ToDouble(), 0.01);
        // The income is compared again because the calculation must leave the caller's number as
        // it was.
        Assert.Equal((points, (BigNumber)100), (offer.BuildPoints, income));
    }
}

public sealed class PanelOfflineTests : IDisposable
{
    static readonly TimeSpan HalfAnHour = TimeSpan.FromMinutes(30);

    readonly GameDriver game = new(level: 2);
    readonly double moneyBefore;
    readonly int pointsBefore;

    /// <summary>
    /// An open dish is needed for an average profit to measure the pay by. The amounts are noted
    /// after it is opened, so that its own effect on them is not taken for offline pay.
    /// </summary>
    public PanelOfflineTests()
    {
        game.OpenFirstDish();
        (moneyBefore, pointsBefore) = (game.Money.ToDouble(), game.Wallet.buildPoint);
    }

    /// <summary>The money gained, as seconds of absence.</summary>
    double SecondsPaid => (game.Money.ToDouble() - moneyBefore) / (game.Player.GetDataFoodSave().GetAvgProfit().ToDouble() * 2 / 75);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ten hours are shown and paid as the cap of 7200 seconds. The slider shows the share of that
    /// cap, so 724 seconds stand at about 0.1.
    /// </summary>
    [Theory]
    [InlineData(724, "12m4s", 724)]
    [InlineData(3930, "1h5m30s", 3930)]
    [InlineData(36000, "2h0m", 7200)]
    public void TheTimeAwayIsShownAndPaidUpToTheCap(int seconds, string text, int paidFor)
    {
        var offer = ComeBackAfter(TimeSpan.FromSeconds(seconds));
        Assert.Equal((text, "2h0m"), (offer.offlinedurationTxt.Value, offer.offlineMaxTimeTxt.Value));
        Assert.Equal(paidFor / 7200f, offer.slider.Value, 0.001f);

        game.Tap(offer.collectBtn);
        Assert.Equal(paidFor, SecondsPaid, 1.5);
    }

    [Fact]
    public void CollectingPaysOnceAndWelcomesThePlayerBack()
    {
        // The point is worked out once, before the first tap, because the second has to land on
        // the same spot even if the button has gone.
        var point = Driver.Middle(ComeBackAfter(HalfAnHour).collectBtn);
        game.Tap(point);
        game.Tap(point);
        game.Run(0.3f);
        AssertPaid(times: 1);
        Assert.Equal((false, true), (game.UI.IsOpen(UIPanelType.PanelOffline), game.UI.IsOpen(UIPanelType.PanelNotify)));
    }

    [Fact]
    public void ADoubleClickWithAdvertsRemovedPaysDoubleOnlyOnce()
    {
        // Without adverts the double pay comes at once, so the second tap follows directly on a
        // paid offer.
        game.Wallet.SetRemoveAds(true);
        var point = Driver.Middle(ComeBackAfter(HalfAnHour).collectX2Btn);
        game.Tap(point);
        game.Tap(point);
        AssertPaid(times: 2);
    }

    [Fact]
    public void OnlyAnAdvertWatchedToItsEndDoubles()
    {
        var offer = ComeBackAfter(HalfAnHour);
        game.Tap(offer.collectX2Btn);
        game.CloseAdvert();
        // An advert closed early pays not even the single amount, and the offer stays open for
        // another try.
        AssertPaid(times: 0);

        game.Run(1);
        game.Tap(offer.collectX2Btn);
        game.WatchAdvert();
        AssertPaid(times: 2);
    }

    [Fact]
    public void TheOfferOutlastsOtherPopupsButGivesWayToTheTutorial()
    {
        ComeBackAfter(HalfAnHour);
        game.UI.CloseAllPopUp();
        Assert.True(game.UI.IsOpen(UIPanelType.PanelOffline));

        // The tutorial takes the offer away without an answer from the player, so the single
        // amount is paid on closing.
        game.UI.isHasTutorial = true;
        game.Run(0.3f);
        Assert.False(game.UI.IsOpen(UIPanelType.PanelOffline));
        AssertPaid(times: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APausePaysTheOpenOfferOnceAndItCanStillBeDoubled(bool thenDouble)
    {
        game.Wallet.SetRemoveAds(true);
        var offer = ComeBackAfter(HalfAnHour);
        // The first pause pays the offer and the second must not pay it again. After that the
        // plain button adds nothing, while the double button adds just the missing half.
        game.Pause(TimeSpan.FromSeconds(5));
        game.Pause(TimeSpan.FromSeconds(5));
        AssertPaid(times: 1);

        game.Tap(thenDouble ? offer.collectX2Btn : offer.collectBtn);
        AssertPaid(times: thenDouble ? 2 : 1);
    }

    [Fact]
    public void QuittingOnTheOfferOfAFreshStartPaysItAndDoesNotOfferItAgain()
    {
        game.Restart(HalfAnHour);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelOffline));

        // Quitting with the offer open pays it, and this start has no new absence to offer.
        game.Restart();
        Assert.False(game.UI.IsOpen(UIPanelType.PanelOffline));
        AssertPaid(times: 1);
    }

    [Fact]
    public void AClockSetAheadAndBackAgainPaysTheSameAbsenceOnce()
    {
        var day = TimeSpan.FromDays(1);
        game.Restart(day);
        game.Run(0.6f);
        game.Tap(game.Panel<PanelOffline>().collectBtn);
        // Noted after the day has been collected. The four moves then swing between a day back and
        // the time already paid, and the last ends one minute beyond it, so there is nothing worth
        // a new offer.
        int points = game.Wallet.buildPoint;

        // The clock moves while the game is closed, as a player would move it.
        foreach (var move in (TimeSpan[])[-day, day, -day, day + TimeSpan.FromMinutes(1)])
        {
            game.Restart(move);
            Assert.False(game.UI.IsOpen(UIPanelType.PanelOffline));
        }
        Assert.Equal(points, game.Wallet.buildPoint);

        // Half an hour beyond the latest time reached is a real absence again, which shows that
        // the moves did not block later offers.
        game.Restart(HalfAnHour);
        Assert.True(game.UI.IsOpen(UIPanelType.PanelOffline));
    }

    /// <summary>
    /// The offer opens shortly after the return and not in the same frame, hence the short run
    /// before the panel is fetched.
    /// </summary>
    PanelOffline ComeBackAfter(TimeSpan away)
    {
        game.Pause(away);
        game.Run(0.6f);
        return game.Panel<PanelOffline>();
    }

    /// <summary>Of half an hour's earnings.</summary>
    void AssertPaid(int times)
    {
        // Half an hour is 1800 seconds of earnings and 1800 / 180 = 10 points. The tolerance of
        // ten seconds' earnings is far smaller than one payment, so a missing or double one still
        // fails.
        Assert.Equal(times * HalfAnHour.TotalSeconds, SecondsPaid, 10.0);
        Assert.Equal(times * 10, game.Wallet.buildPoint - pointsBefore);
    }
}
