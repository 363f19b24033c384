/*
 * Checks the gateway that fetches remote settings and reports events, from the outside of a
 * running game. Settings go in as text and are read back through GetConfigValue; events go in
 * through the Track methods and are read back from the game's record. The tests also cover what
 * still gets through when the reporting service is unavailable, and that game time stops when the
 * platform hides the game.
 */
using static Brello.Tests.Services.ServiceFixtures;

namespace Brello.Tests.Services;

public class GatewayTests
{
    static PelkoFirebaseManager Gateway => PelkoFirebaseManager.Instance;
    static PelkoAnalyticsManager Analytics => PelkoAnalyticsManager.Instance;

    /// <summary>
    /// Only the first text is accepted, its unknown key ignored. The others are cut short, hold
    /// text for a number, a number too large for a double, one bad value beside a good one, or a
    /// list for an object. One fault drops the whole text, so pacing stays at its default of 300.
    /// </summary>
    [Theory]
    [InlineData("""{ "remote_interstital_rate_time": 45, "unknown": "x" }""", 45)]
    [InlineData("""{ "remote_interstital_rate_time": 45""", 300)]
    [InlineData("""{ "remote_interstital_rate_time": "45" }""", 300)]
    [InlineData("""{ "remote_interstital_rate_time": 1e999 }""", 300)]
    [InlineData("""{ "remote_interstital_rate_time": 45, "active_banner_ads": "yes" }""", 300)]
    [InlineData("[45]", 300)]
    public void AFaultInTheRemoteSettingsIsALoggedFailedFetchAndTheDefaultsHold(string remote, double pacing)
    {
        using var game = Start(remote: remote);
        Assert.True(Gateway.IsFirebaseReady);
        Assert.Equal(pacing, Gateway.GetConfigValue(Keys.key_remote_interstital_rate_time).DoubleValue);
        // The expected pacing also tells which log line to look for: 300 means that the fetch
        // failed.
        Assert.Equal(pacing == 300, game.LogLines.Any(line => line.StartsWith("The remote settings could not be fetched")));
        Assert.Equal(pacing != 300, game.LogLines.Any(line => line.Contains("Fetch Success")));
    }

    [Fact]
    public void AManualFetchActivatesGoodValuesAndKeepsThemThroughABadOne()
    {
        using var game = Start();
        int successes = 0;
        // Good text first, then bad: the second fetch must neither call back, so the count stays
        // at 1, nor disturb the value already active.
        foreach (string remote in (string[])["""{ "time_free_ads": "noon" }""", "oops"])
        {
            game.Services.RemoteConfig.Text = remote;
            Gateway.FetchData(() => successes++);
            game.Step(2);
            Assert.Equal((1, "noon"), (successes, Gateway.GetConfigValue(Keys.key_remote_free_ads).StringValue));
        }
    }

    [Fact]
    public void WithoutItsServiceTheGatewayDropsEverythingButRevenueAndAttribution()
    {
        using var game = Start(prepare: services => services.Reporting.Status = DependencyStatus.Unavailable);
        game.TakeEvents();
        Analytics.TrackAdsReward_ClickOnButton("X2_Profit");
        Analytics.TrackAdRevenue(new ImpressionData("platform", "source", "unit", "INTER", 1));
        // The click on the rewarded advert leaves only its af_ event, while the revenue is
        // reported in full under both names.
        Assert.Equal(["af_rewarded_ad_eligible", "ad_impression", "ad_impression_pelko"], game.Services.Events.Recent.Select(entry => entry.Name));
    }

    [Fact]
    public void EventsCarryTheirNamesAndParameters()
    {
        using var game = Start();
        game.TakeEvents();
        // This call and the next leave no event, whereas spending 0 gems does.
        Analytics.TrackCollectMoney("tip", "");
        Analytics.TrackButtonClick("");
        Analytics.TrackConsumeGems("Buy_skin", 0);
        Analytics.TrackUpgrade(UpgradeType.AddTable);
        Analytics.TrackUpgradeItem(FoodID.Ramen, 0);
        // Counted from nought here and from one in the event: map 0 is reported as chapter 1, as
        // item level 0 above is milestone 1.
        Analytics.TrackPassMap(0);

        // Exactly five events in this order, two of them from the one item upgrade. Amounts and
        // durations that depend on play are matched only by their form.
        Assert.Collection(game.TakeEvents(""),
            entry => Assert.Equal("diamond_spend_Buy_skin amount=0", entry),
            entry => Assert.Equal("upgrade chapter=2 placement=AddTable", entry),
            entry => Assert.Matches(@"^chapter_2_Ramen_milestone1 gold_spend=\S+ duration=[\d.]+$", entry),
            entry => Assert.Equal("milestone milestone=2_Ramen_1", entry),
            entry => Assert.Matches(
                @"^pass_chapter_1 gold_spend=\S+ gold_earn=\S+ diamond_spend=0 diamond_earn=0 fish_spend=0 fish_earn=0 "
                + @"emerald_spend=0 emerald_earn=0 craft_costume=0 marketing=0 duration=[\d.]+$", entry));
    }

    [Fact]
    public void EveryTwentyFifthImpressionOfAFormatIsReportedWithTheRevenueOfThoseImpressions()
    {
        using var game = Start();
        for (int i = 0; i < 50; i++)
        {
            Analytics.TrackAdImpression(new ImpressionData("platform", "source", "unit", "REWARDED", 0.5));
            // Banners are mixed in to show that formats are counted apart: their 9 never enters
            // the rewarded sums.
            Analytics.TrackAdImpression(new ImpressionData("platform", "source", "unit", "BANNER", 9));
        }
        game.Step();
        // The revenue adds up the reported impressions alone, the 25th and the 50th: 0.5, then 1,
        // not 12.5 and 25.
        Assert.Equal(
        [
            "ad_rewarded_show_count_25 revenue_reward=0.5", "af_rewarded_show_count_25",
            "ad_rewarded_show_count_50 revenue_reward=1", "af_rewarded_show_count_50",
        ], game.TakeEvents("show_count"));
    }

    [Fact]
    public void TimeStandsStillWhileTheSocialPlatformCoversTheGame()
    {
        using var game = Start();
        // Hidden first, then shown, so that the second round proves that time starts again.
        foreach (bool shown in (bool[])[false, true])
        {
            game.Services.Reporting.GameShown?.Invoke(shown);
            game.Step();
            Assert.Equal(shown, Time.Delta > 0);
        }
    }
}
