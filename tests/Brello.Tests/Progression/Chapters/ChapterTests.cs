/*
 * Follows the player between bars: expanding to the next one, travelling by the map, visiting the
 * event and returning. Bars are numbered from 0, and -1 is the event. Each test opens
 * PanelBusinessGrowth or PanelGameEvent from the HUD, taps its way to another place and calls
 * RunUntilPlayable before it reads the new state. The last test replaces the web service to check
 * what the second close button of the map asks and pays.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Chapters;

public sealed class ChapterTests
{
    /// <summary>
    /// Goes through the HUD button as a player would. Tests call it again after Grow or a move, so
    /// that the panel they read was opened on the present state.
    /// </summary>
    static PanelBusinessGrowth Open(GameDriver game) => game.Open<PanelBusinessGrowth>(game.Hud.btnExpand);

    [Fact]
    public void ExpandingPaysEveryRewardAndLeavesTheNewBarItsStartingMoney()
    {
        string startingMoney;
        // A game started directly in bar 2 supplies the expected starting money, and it is
        // disposed before the game under test begins.
        using (var fresh = new GameDriver(level: 2))
            startingMoney = fresh.Money.ToString();

        using var game = new GameDriver();
        Assert.False(Open(game).btnExpand.Node.ActiveSelf);
        var panel = Open(game.Grow(int.MaxValue));
        var chapter = game.Config.GetLevelData(1);
        // Keeps the record of the bar being left, because after the move the player's money is
        // that of the new bar.
        var (table, left) = (chapter.itemRewards, game.Player.GetResource());
        var (gems, points, money) = (game.Wallet.gem, game.Wallet.buildPoint, game.Money.ToDouble());
        try
        {
            // Known rewards replace the chapter's own in the loaded config. The finally block puts
            // the table back even when the tap throws, so that no later reader of this config
            // meets the test's rewards.
            chapter.itemRewards = [new(OfferID.Gems, 7), new(OfferID.H4Revenue, 1), new(OfferID.BuildPoint, 30)];
            game.Tap(panel.btnExpand);
        }
        finally
        {
            chapter.itemRewards = table;
        }
        game.RunUntilPlayable();

        Assert.Equal((2, 2, startingMoney), (game.Player.currentLevel, game.Wallet.reachedLevel, game.Money.ToString()));
        Assert.Equal((gems + 7, points + 30), (game.Wallet.gem, game.Wallet.buildPoint));
        // The revenue reward goes to the bar left behind, whose stored record must have gained at
        // least 2500, while the new bar holds just its starting money.
        Assert.True(RecordJson.Read<ResourceSave>(left.GetJsonData(1)).totalMoney.ToDouble() >= money + 2500);
    }

    [Fact]
    public void TheMapLeadsToReachedBarsOnlyAndAFinishedChapterPaysOnce()
    {
        using var game = new GameDriver(level: 2);
        var panel = Open(game);
        game.Tap(panel.showMapBtn);
        // From bar 2 the sites 0 and 1 can be entered, site 2 carries the tag of the present bar,
        // and site 3, not reached yet, has no name.
        Assert.Equal([0, 1], panel.mapTargetUIs.Where(site => site.btn.Node.IsActive).Select(site => site.mapIndex));
        Assert.Equal([2], panel.mapTargetUIs.Where(site => site.tagObj.ActiveSelf).Select(site => site.mapIndex));
        Assert.Equal("", panel.mapTargetUIs[3].levelName.Value);

        game.Tap(panel.mapTargetUIs[1].btn);
        game.RunUntilPlayable();
        panel = Open(game.Grow(int.MaxValue));
        // Bar 1 is fully grown again, but bar 2 was reached before, so neither the expand button
        // nor the reward comes back.
        Assert.Equal((1, false, false), (game.Player.currentLevel, panel.btnExpand.Node.ActiveSelf, panel.rewardObj.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABarAlreadyReachedIsShownOpenFromTheOneBeforeIt(bool grown)
    {
        using var game = new GameDriver(level: 2);
        game.GoToBar(0);
        if (grown)
            game.Grow(int.MaxValue);
        var panel = Open(game);

        // Bar 1 counts as reached although the player stands in bar 0, so its open sprite shows
        // and no condition about worktops, whether bar 0 is grown or not.
        Assert.Equal(game.Config.GetLevelData(1).levelSpriteOn, panel.imgIconLevelNext.Sprite);
        Assert.DoesNotContain("worktops", panel.txtCondition.Value);
        Assert.False(panel.btnExpand.Node.ActiveSelf);
    }

    [Fact]
    public void TheEventHasItsOwnNameAndLeadsBackToTheBarEvenAfterARestart()
    {
        using var game = new GameDriver(level: 3);
        var events = game.Open<PanelGameEvent>(game.Hud.btnGameEvent!);
        Assert.Equal((game.Config.e_LevelDataConfig.levelDatas[0].levelNameToShow, false),
            (events.mapTargetUIs[0].levelName.Value, events.btnReturn.Node.ActiveSelf));
        game.Tap(events.mapTargetUIs[0].btn);
        game.RunUntilPlayable();
        // The crash comes inside the event, so both the stay there and the way back to bar 3 have
        // to be in the save already.
        game.Restart(crash: true);
        Assert.Equal(-1, game.Player.currentLevel);

        game.Tap(game.Open<PanelGameEvent>(game.Hud.btnGameEvent!).btnReturn);
        game.RunUntilPlayable();
        Assert.Equal(3, game.Player.currentLevel);
    }

    /// <summary>
    /// A request goes out only in a test build with a developer address set. A page naming that
    /// same address pays 1000 and leaves the map open; another address, a page without one or an
    /// error closes the map and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "192.0.2.7", "Address: 192.0.2.7</body>", null, 1, true)]
    [InlineData(true, "192.0.2.8", "Address: 192.0.2.7</body>", null, 1, false)]
    [InlineData(true, "192.0.2.7", "no address:", null, 1, false)]
    [InlineData(true, "192.0.2.7", "", "offline", 1, false)]
    [InlineData(true, "", "Address: <", null, 0, false)]
    [InlineData(false, "192.0.2.7", "Address: 192.0.2.7</body>", null, 0, false)]
    public void TheSecondCloseButtonAsksTheWebOnlyForADeveloper(bool testBuild, string developer, string page, string? error, int requests, bool paid)
    {
        using var game = new GameDriver(testBuild: testBuild);
        var web = new CannedWeb(new WebAnswer(page, error));
        // The installed services node has to go first; the bundle put in its place differs only in
        // its web service and settings.
        game.Stage.Root.FindNode("Outside services")!.Destroy();
        (game.Services.Bundle with { Web = web, Settings = new() { AddressEchoUrl = "http://echo.test", DeveloperAddress = developer } })
            .Install(game.Stage);
        var panel = Open(game);
        double money = game.Money.ToDouble();
        game.Tap(panel.showMapBtn);
        game.TapAndWait(panel.closeMapBtn2, 0.1f);

        Assert.Equal((requests, paid, paid ? 1000 : 0), (web.Requests, panel.mapObj.ActiveSelf, Math.Round(game.Money.ToDouble() - money)));
        // The text looked for is the start of the developer's address in the cases that set one
        // and of the address on the page, so neither may reach the log.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("192.0.2"));
    }

    /// <summary>
    /// Gives the same answer to any url in a task that is already complete, and counts the calls so
    /// that a test can prove that none was made.
    /// </summary>
    sealed class CannedWeb(WebAnswer answer) : IWebService
    {
        public int Requests { get; private set; }

        public Task<WebAnswer> Get(string url)
        {
            Requests++;
            return Task.FromResult(answer);
        }
    }
}
