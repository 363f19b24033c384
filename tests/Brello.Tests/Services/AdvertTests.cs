/*
 * Runs the advert service through whole games: rewarded adverts, interstitials, the banner and
 * app-open adverts, with their pacing, failures, payment and reported events. A test starts a game
 * with chosen remote settings or faults, asks for an advert, and lets HouseAdvert play or closes
 * it early. Ask feeds the two counters that tell whether a reward was paid or a failure reported.
 * The last test needs no game and drives an AdsConfig by hand.
 */
using Brello.Local;
using Brello.Playtest.Play;
using static Brello.Tests.Services.ServiceFixtures;

namespace Brello.Tests.Services;

public class AdvertTests
{
    /// <summary>
    /// Raised by the callbacks that Ask hands over. The test framework makes a new instance for
    /// each case, so both start from nought.
    /// </summary>
    int paid;
    int failed;

    static AdsManager Ads => AdsManager.Instance;

    [Theory]
    [InlineData(AdPlatform.Desktop, 0)]
    [InlineData(AdPlatform.Android, 1)]
    [InlineData(AdPlatform.IOS, 0)]
    public void AWatchedAdvertPaysOnceAndAnAbandonedOneNothing(AdPlatform platform, int paidBeforeTheClose)
    {
        // Android pays as soon as the card is over, the other two only when it is closed. After
        // the close, each has paid exactly once.
        using var game = Start(prepare: services => services.Adverts.Platform = platform);
        Ask();
        game.RunUntil(() => HouseAdvert.Showing is { IsOver: true });
        Assert.Equal(paidBeforeTheClose, paid);
        game.WatchAdvert();
        game.Run(1);
        Assert.Equal(1, paid);

        Ask();
        // Closed with a second left to play. The further run would catch a late payment, and
        // failed stays at 0 because giving up is not a failure.
        game.Run(HouseAdvert.Duration - 1);
        game.CloseAdvert();
        game.Run(HouseAdvert.Duration);
        Assert.Equal((1, 0), (paid, failed));
    }

    [Fact]
    public void TheFunnelIsReportedWhileTheGameStandsStill()
    {
        using var game = Start();
        // Empties the record, so that what is taken later comes from this advert alone.
        game.TakeEvents();
        float played = game.Player.GetResource().totalPlaytime;
        Ask();
        game.Run(HouseAdvert.Duration);
        // A whole advert has played, yet the playtime has not moved.
        Assert.Equal(played, game.Player.GetResource().totalPlaytime);
        game.WatchAdvert();

        const string Paid = "ad_platform=AppLovin ad_source=House ad_unit_name= ad_format=REWARDED value=0 currency=USD";
        // The words match anywhere in a name, which is how first_ads and the af_ events are caught
        // too. The first event carries a duration that varies, so only its start is compared, and
        // the rest exactly.
        var events = game.TakeEvents("ads", "ad_");
        Assert.StartsWith("first_ads placement=X2_Profit duration=", events[0]);
        Assert.Equal(
        [
            "ads_reward_click placement=X2_Profit", "af_rewarded_ad_eligible", "ads_reward_show placement=X2_Profit", "af_rewarded_ad_completed",
            $"ad_impression {Paid}", $"ad_impression_pelko {Paid}",
            "ads_reward_complete placement=X2_Profit", "ads_reward_loadsuccess placement=X2_Profit",
        ], events.Skip(1));
    }

    [Fact]
    public void FailedLoadsAndDisplaysAreRetriedEvenAtTheFirstBar()
    {
        using var game = Start(prepare: services => services.Adverts.Rewarded.FailsToLoad = true);
        var slot = game.Services.Adverts.Rewarded;
        Ask();
        // With nothing loaded the player gets a notice and the failure callback is not called. It
        // is called below, where a loaded advert fails to display.
        Assert.Equal(NotifyType.FailAdsNotify, game.Panel<PanelNotify>().currentNoti);
        Assert.Equal(0, failed);

        (slot.FailsToLoad, slot.FailsToDisplay) = (false, true);
        game.RunUntil(Ads.IsRewardVideoLoaded, timeout: 6);
        Ask();
        Assert.Equal((0, 1, false), (paid, failed, Ads.IsRewardVideoLoaded()));

        slot.FailsToDisplay = false;
        // RunUntil returns the seconds it took: the retry after a failed display comes about five
        // seconds later.
        Assert.InRange(game.RunUntil(Ads.IsRewardVideoLoaded), 4.9f, 5.5f);
        Ask();
        game.WatchAdvert();
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void InterstitialsFollowTheRemotePacingFromTheSecondBarOn(int level, bool shows)
    {
        using var game = Start(level, """{ "remote_interstital_rate_time": 30 }""");
        game.TakeEvents();
        // Too early at either level, so nothing is shown and not even a click is reported.
        Ads.ShowInterstitial();
        Assert.False(Ads.IsReadyToShowInterstitial());
        Assert.Empty(game.TakeEvents("ad_inter"));

        game.Run(30);
        Assert.Equal(shows, Ads.IsReadyToShowInterstitial());
        // Closing the settings is what asks for the interstitial.
        game.UI.ShowPanelSetting();
        game.UI.ClosePanelSetting();
        Assert.Equal(shows ? ["ad_inter_click", "ad_inter_show", "ad_inter_complete"] : [], game.TakeEvents("ad_inter"));
        if (!shows)
            return;

        game.WatchAdvert();
        // The pacing of 30 seconds starts afresh once the advert has been watched.
        Assert.InRange(game.RunUntil(Ads.IsReadyToShowInterstitial), 29, 31);
    }

    [Fact]
    public void AnInterstitialThatFailsIsNotReportedCompleteAndIsLoadedAgain()
    {
        using var game = Start(prepare: services => services.Adverts.Interstitial.FailsToDisplay = true);
        game.TakeEvents();
        // Skipping the capping lets the advert be asked for right after the start. Its callback
        // must stay silent when the display fails.
        Ads.ShowInterstitial(null, () => paid++, isSkipCapping: true);
        Assert.Equal(["ad_inter_click", "ad_inter_show", "ad_inter_fail"], game.TakeEvents("ad_inter"));
        Assert.Equal(0, paid);
        game.RunUntil(Ads.IsInterstitialAdLoaded, timeout: 6);
    }

    [Theory]
    [InlineData("true", "REWARDED REWARDED INTER REWARDED REWARDED INTER")]
    [InlineData("false", "REWARDED REWARDED REWARDED REWARDED REWARDED REWARDED")]
    public void AnInterstitialTakesThePlaceOfEverySoManyRewardedAdverts(string rule, string formats)
    {
        // 2.9 counts as 2: two rewarded adverts, then an interstitial as the third. Rounded up to
        // 3, it would come fourth. The interstitial pays too, hence six payments in both cases.
        using var game = Start(remote: $$"""{ "remote_inter_reward_interspersed": {{rule}}, "remote_inter_reward_interspersed_time": 2.9 }""");
        for (int i = 0; i < 6; i++)
        {
            Ask();
            game.WatchAdvert();
        }
        var shown = game.Services.Events.Recent.Where(entry => entry.Name == "ad_impression").Select(entry => entry.Parameters["ad_format"]);
        Assert.Equal(formats, string.Join(' ', shown));
        Assert.Equal(6, paid);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheCheatSwitchWorksOnlyInATestBuild(bool testBuild, int paidAtOnce)
    {
        using var game = Start(testBuild: testBuild);
        Ads.IsCheatAds = true;
        Ask();
        // In a test build the switch pays at once and no card appears. Elsewhere it changes
        // nothing, and the card comes up unpaid.
        Assert.Equal((paidAtOnce, !testBuild), (paid, HouseAdvert.Showing != null));
    }

    [Fact]
    public void ATestBuildReportsNothingButRevenue()
    {
        using var game = Start(testBuild: true);
        game.TakeEvents();
        Ask();
        game.WatchAdvert();
        // Read from the whole record without a filter, so any other event would fail the test.
        Assert.Equal(["ad_impression", "ad_impression_pelko"], game.Services.Events.Recent.Select(entry => entry.Name));
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{ "active_banner_ads": true }""", true)]
    public void TheBannerComesWithItsRemoteSwitchAndStays(string remote, bool shown)
    {
        using var game = Start(remote: remote);
        // Hiding does not take away a banner that the remote switch has brought.
        Ads.HideBannerAds();
        Assert.Equal(shown, game.Stage.Root.FindNode("House banner") is { IsActive: true });
    }

    [Fact]
    public void AnAppOpenAdvertNeedsALongEnoughAbsenceAndIsHeldBackOnceByARewardedOne()
    {
        using var game = Start(remote: """{ "remote_aoa_active": true, "remote_aoa_time_between_step": 10 }""");
        // 60 seconds away is not enough and 61 is. The 120 that follow bring nothing, as an advert
        // has only just been shown.
        Assert.False(ShowsAfter(60));
        Assert.True(ShowsAfter(61));
        Assert.False(ShowsAfter(120));

        Ask();
        game.WatchAdvert();
        // The rewarded advert uses up one return, even after an hour away. The next return shows
        // again.
        Assert.False(ShowsAfter(3600));
        Assert.True(ShowsAfter(61));

        game.Wallet.removeAds = true;
        Assert.False(ShowsAfter(3600));

        bool ShowsAfter(int seconds)
        {
            // The card is looked for straight after the pause and closed if there, so that each
            // call starts with none showing.
            game.Pause(TimeSpan.FromSeconds(seconds));
            bool shows = HouseAdvert.Showing != null;
            if (shows)
                game.CloseAdvert();
            game.Step(2);
            return shows;
        }
    }

    [Fact]
    public void TheAppOpenSwitchIsRememberedUntilFreshSettingsArrive()
    {
        using var first = Start(remote: """{ "remote_aoa_active": true }""");
        // Ended before the second game takes over its store. The using disposes of it once more at
        // the end of the test.
        first.Dispose();

        // Not run until playable, so that the service can be made unavailable before the start
        // gets that far. The switch can then come only from the store.
        using var second = new GameDriver(store: first.Store, waitUntilPlayable: false);
        second.Services.Reporting.Status = DependencyStatus.Unavailable;
        second.RunUntilPlayable();
        Assert.True(AppOpenAdsManager.Instance.IsActive);
        second.Restart();
        Assert.False(AppOpenAdsManager.Instance.IsActive);
    }

    [Fact]
    public void ThreeFailuresInARowMoveToTheNextActiveAdapter()
    {
        var adapters = Enumerable.Range(0, 3).Select(i => new MaxMediationController(new HouseAdverts(), new()) { m_IsActive = i != 1 }).ToList();
        var config = new AdsConfig { adsType = AdsType.REWARDED, adsMediations = [.. adapters] };
        config.Init();
        // A failure before the refresh must not count. If it did, the loop would change adapter at
        // its second failure, not its third.
        config.MarkReloadFail();
        config.RefreshLoadAds();

        var used = Enumerable.Range(0, 6).Select(_ =>
        {
            config.MarkReloadFail();
            return adapters.FindIndex(adapter => adapter == config.GetAdsMediation());
        });
        // The third failure skips the inactive adapter 1 and goes to 2, and the sixth wraps round
        // to 0.
        Assert.Equal([0, 0, 2, 2, 2, 0], used);
    }

    void Ask() => AdsManager.WatchOrSkip(WatchVideoRewardType.X2_Profit, () => paid++, () => failed++);
}
