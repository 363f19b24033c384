using Brello.Playtest.Play;

namespace Brello.Tests.Bar;

/// <summary>What the play verb does not reach on its way from the first bar to the last.</summary>
public sealed class EconomyTests
{
    [Theory]
    [InlineData(0, 2, 8)]
    [InlineData(-1, 8, 30)]
    public void TheCartAndTheFestivalCanBeFinishedAtAnEasyPace(int level, int leastMinutes, int mostMinutes)
    {
        using var game = new GameDriver(level) { FrameTime = 1 / 20f };
        var report = BarReport.Play(game, new Boss(game, Boss.UsualAdvertGap), moveOn: false);

        Assert.InRange(report.Seconds / 60, leastMinutes, mostMinutes);
        Assert.InRange(report.LongestWait, 0, 60);
    }

    // A floor without a cook or a waiter would leave its guests sitting there for ever.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheCatsGivenOnTheWayStaffEveryFloorWithoutHiredHands(int level)
    {
        using var game = new GameDriver(level);
        game.Player.skinSave.GachaSkin(); // The tutorial's free cat.
        foreach (var chapter in game.Config.levelDataConfig.levelDatas[PlayerData.FirstLevel..level])
            GameManager.ClaimItemReward(chapter.itemRewards);
        foreach (var floor in game.Player.GetUpgradeSave().GetRemainUpgrades().FindAll(upgrade => upgrade.upgradeType == UpgradeType.AddFloor))
            game.Player.OnUpgrade(floor);
        game.Bar().ReAssign();
        game.Run(15);

        var (kitchen, lobby) = (game.Bar().kitchenManager, game.Bar().lobbyManager);
        Assert.Empty(kitchen.staffSpawn.Select(point => point.floor).Except(kitchen.staffs.Select(cook => cook.floor)));
        Assert.Empty(lobby.waiterSpawn.Select(point => point.floor).Except(lobby.waiters.Select(waiter => waiter.floor)));
    }
}
