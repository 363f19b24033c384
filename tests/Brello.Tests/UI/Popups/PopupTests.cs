/*
 * Runs the bar's notices and settings switches in a simulated game. Each test builds its own
 * GameDriver, opens a panel through game.UI or by a tap, lets game time pass with Run or Step,
 * then reads the panel's fields. The notice tests rest on one timing: a tap 0.3 seconds after
 * opening is ignored, one from 0.6 seconds on closes the notice, and an untouched notice is gone
 * by 5.4 seconds.
 */
namespace Brello.Tests.UI.Popups;

public sealed class PopupTests
{
    [Fact]
    public void ANewBarIsAnnouncedWithTheRewardsOfTheOneBeforeAndAKnownOneIsNot()
    {
        using var game = new GameDriver(level: 2);
        string name = game.Config.GetLevelData(2).levelNameToShow;
        // The bar played is 2, so a reached level of 1 makes it new; raising that to 2 further
        // down makes the same bar a known one.
        game.Wallet.reachedLevel = 1;
        game.UI.ShowPanelNotify(NotifyType.LevelUpNotify);
        var notice = game.Panel<PanelNotify>();
        Assert.Equal((name + "\n is now open!", "Congratulations on your new bar!"), (notice.levelName.Value, notice.congrateText.Value));
        // A skin shows as x1 whatever its amount. Inactive slots are left out, so the active ones
        // must match the rewards in number and order.
        Assert.Equal(
            game.Config.GetLevelData(1).itemRewards.Select(reward => reward.itemType == OfferID.Skin ? "x1" : $"x{reward.amount}"),
            notice.uILevelRewards.Where(slot => slot.Node.IsActive).Select(slot => slot.amount.Value));

        game.Wallet.reachedLevel = 2;
        game.UI.ShowPanelNotify(NotifyType.LevelUpNotify);
        Assert.Equal((name, "Welcome back to your cat bar!"), (notice.levelName.Value, notice.congrateText.Value));
        Assert.False(notice.rewardObj.ActiveSelf);
    }

    /// <summary>
    /// At 0.3 seconds the tap comes too early, so the notice still times out and the daily reward
    /// opens. Level 1 has none waiting.
    /// </summary>
    [Theory]
    [InlineData(1, null, false)]
    [InlineData(2, null, true)]
    [InlineData(2, 0.3f, true)]
    [InlineData(2, 0.6f, false)]
    [InlineData(2, 4.9f, false)]
    public void ANoticeThatTimesOutOpensAWaitingDailyRewardButOneThatIsDismissedDoesNot(int level, float? tapAt, bool daily)
    {
        using var game = new GameDriver(level);
        game.UI.ShowPanelNotify(NotifyType.FailAdsNotify);
        if (tapAt is { } seconds)
        {
            game.Run(seconds);
            game.Tap(Screen.Center);
        }
        // Brings the total since opening to 5.4 seconds in each case: after a tap at 0.6, another
        // 4.8 are run.
        game.Run(5.4f - (tapAt ?? 0));
        Assert.False(game.UI.IsOpen(UIPanelType.PanelNotify));
        Assert.Equal((daily, daily), (game.UI.IsOpen(UIPanelType.PanelDailyReward), game.UI.isHasPanelIgnoreTutorial));
    }

    // A notice dims the bar and swallows the tap meant for it, so it says so, but only once that tap would close it.
    [Theory]
    [InlineData(NotifyType.LevelUpNotify)]
    [InlineData(NotifyType.HungryNotify)]
    public void ANoticeSaysItWaitsForATapFromTheMomentATapClosesIt(NotifyType kind)
    {
        using var game = new GameDriver(level: 2);
        game.UI.ShowPanelNotify(kind);
        var hint = game.Panel<PanelNotify>().tapHint;
        game.Run(0.3f);
        Assert.False(hint.IsActive);

        game.Run(0.3f);
        Assert.True(hint.IsActive);
        game.Tap(Driver.Middle(hint));
        game.Run(1);
        Assert.False(game.UI.IsOpen(UIPanelType.PanelNotify));

        // The hint was left active by the first showing, so a second one must hide it again.
        game.UI.ShowPanelNotify(kind);
        game.Step();
        Assert.False(hint.IsActive);
    }

    [Fact]
    public void ASwitchIgnoresASecondTapWhileItMovesAndIsSavedAtOnce()
    {
        using var game = new GameDriver();
        game.Tap(game.Hud.btnSetting);
        game.Run(1);
        var settings = game.Panel<PanelSetting>();
        Assert.False(settings.btnCheat!.Node.ActiveSelf);
        game.Tap(settings.soundSwitch);
        // Were this tap obeyed, the sound would be back on and the check for Off would fail.
        game.Tap(settings.soundSwitch);

        // A crash leaves no orderly close to save in, so Off can come only from a save made at the
        // tap.
        game.Restart(crash: true);
        game.UI.ShowPanelSetting();
        settings = game.Panel<PanelSetting>();
        Assert.Equal(("Off", "On"), (settings.soundSwitch.des.Value, settings.musicSwitch.des.Value));
    }
}
