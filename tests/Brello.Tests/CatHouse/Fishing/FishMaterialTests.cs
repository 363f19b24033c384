/*
 * Checks the counting behind a day's fishing: tries used, tries given back with time, advert
 * counters and the odds of each grade. Tests change the wallet directly, move the clock with
 * Restart (game closed) or Pause (game running), then read the counters. Tries return one per ten
 * minutes, measured from the time stored in strLastDay.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.CatHouse.Fishing;

public class FishMaterialTests
{
    static void UseTries(GameDriver game, int count)
    {
        for (int i = 0; i < count; i++)
            game.Wallet.AddTodayFishingCount();
    }

    /// <summary>
    /// After 35 minutes three whole tens give back three of the five tries, and the stamp moves 30,
    /// so the other 5 minutes still count. After 1505 the tries stop at none used while the stamp
    /// moves all 150 tens. A clock set back an hour returns nothing and pulls the stamp back with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 0)]
    [InlineData(35, 2, 30)]
    [InlineData(1505, 0, 1500)]
    [InlineData(-60, 5, -60)]
    public void TriesComeBackAcrossARestartKeepingWhatWasWaited(int minutesAway, int used, int stampMoved)
    {
        using var game = new GameDriver();
        UseTries(game, 5);
        var stamp = DateText.Read(game.Wallet.fishMaterial.strLastDay);

        game.Restart(TimeSpan.FromMinutes(minutesAway), crash: true);
        var fish = game.Wallet.fishMaterial;
        Assert.Equal((used, stamp?.AddMinutes(stampMoved)), (fish.todayCount, DateText.Read(fish.strLastDay)));
    }

    [Fact]
    public void WhileTheGameRunsTheWaitCountsFromTheFirstTry()
    {
        using var game = new GameDriver();
        UseTries(game, 1);
        game.Pause(TimeSpan.FromMinutes(6));
        // Thirteen uses in all must count as ten. Otherwise the try that returns four minutes
        // later, ten after the first use, would not leave one to spend.
        UseTries(game, 12);
        Assert.Equal(0, game.Wallet.GetCountFishingTodayRemain());

        game.Pause(TimeSpan.FromMinutes(4));
        game.Run(1);
        Assert.Equal(1, game.Wallet.GetCountFishingTodayRemain());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAdvertCountersClearOnceAtMidnight(bool closed)
    {
        using var game = new GameDriver();
        // Starts two minutes before midnight, so the three minutes that follow cross into the next
        // day.
        game.Restart(Time.Now.Date.AddMinutes(24 * 60 - 2) - Time.Now);
        WatchBoth();
        Assert.Equal((1, 1), Counters());

        if (closed)
            game.Restart(TimeSpan.FromMinutes(3));
        else
            game.Pause(TimeSpan.FromMinutes(3));
        game.Step();
        Assert.Equal((0, 0), Counters());

        WatchBoth();
        // A restart within the same day must keep the new counts, which shows the clearing happens
        // once and not at each load.
        game.Restart();
        Assert.Equal((1, 1), Counters());

        (int, int) Counters() => (game.Wallet.fishMaterial.todayWatch, game.Wallet.fishMaterial.todayReward);

        void WatchBoth()
        {
            game.Wallet.WatchAdsRewardFish();
            game.Wallet.AddWatchFishingCountToday();
            game.Step();
        }
    }

    [Fact]
    public void TheDrawThatFallsThroughGoesToTheFirstGrade()
    {
        var odds = new FishMaterialPersentData
        {
            fishPersentByTypes = [new(FishMaterialType.WoodFish, 70), new(FishMaterialType.BronzeFish, 25), new(FishMaterialType.GoldFish, 5)],
        };
        // The weights add up to 100 but 0 to 100 is 101 draws, so one draw matches no grade and is
        // counted with the first: 71 instead of 70.
        Assert.Equal([71, 25, 5], Enumerable.Range(0, 101).CountBy(draw => odds.GradeAt(draw)).Select(grade => grade.Value));
    }
}
