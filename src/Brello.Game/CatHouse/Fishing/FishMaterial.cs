namespace Brello.Game.CatHouse.Fishing;

public enum FishMaterialType { WoodFish, BronzeFish, GoldFish }

/// <summary>The player's fish, the fishing tries that come back with time, and two daily advert counters. It is stored inside the wallet.</summary>
public sealed class FishMaterial
{
    public const int countWatchPerday = 5;
    public const int rewardWatchPerday = 5;

    public static readonly TimeSpan TimePerTry = TimeSpan.FromMinutes(10);

    // The order of the fields is the order of the stored text.
    public int woodFish;
    public int bronzeFish;
    public int goldFish;

    /// <summary>The moment from which the return of the next try is counted.</summary>
    public string strLastDay = "";

    /// <summary>Tries used.</summary>
    public int todayCount;

    /// <summary>Tries won back by advert today.</summary>
    public int todayWatch;

    /// <summary>Gold-fish adverts taken today.</summary>
    public int todayReward;

    /// <summary>The calendar day that the advert counters are for, as a <see cref="DateOnly.DayNumber"/>; 0 when not yet known.</summary>
    public int watchDay;

    [NotSaved] public int countFishingPerday = 10;

    (string Text, DateTime? Date) parsed = ("", null);

    static int Today => DateOnly.FromDateTime(Time.Now).DayNumber;

    /// <summary>The stamp as a date. It is wanted in every frame, so it is parsed only when its text changes.</summary>
    DateTime? Stamp => (parsed.Text == strLastDay ? parsed : parsed = (strLastDay, DateText.Read(strLastDay))).Date;

    /// <summary>Catches up with the time since the last run, and answers whether the record has to be written.</summary>
    public bool CheckTime()
    {
        CheckNewDay(Time.Now);
        if (Stamp > Time.Now)
        {
            SetStrLastDay();
            return true;
        }
        if (Stamp is not { } stamp)
        {
            SetStrLastDay();
            ConsumeTodayCount(countFishingPerday);
            return true;
        }

        int periods = (int)((Time.Now - stamp) / TimePerTry);
        if (periods >= 1)
            ResetCount(periods);
        return periods >= 1;
    }

    public void Update()
    {
        // Read once: it runs every frame, and each reading asks the clock and the time zone.
        var now = Time.Now;
        CheckNewDay(now);
        if (Stamp > now)
            SetStrLastDay();
        else if (now - Stamp >= TimePerTry)
        {
            // The stamp goes first, so that listeners see the next wait; the record is written with both.
            strLastDay = DateText.Now;
            ConsumeTodayCount();
            Save();
        }
    }

    /// <summary>Uses a try.</summary>
    public void AddTodayCount()
    {
        if (todayCount == 0)
            SetStrLastDay();
        todayCount = Math.Min(countFishingPerday, todayCount + 1);
        EventManager.TriggerEvent(EventName.ChangeFishingCount);
    }

    /// <summary>Gives tries back.</summary>
    public void ConsumeTodayCount(int count = 1)
    {
        todayCount = Math.Max(0, todayCount - count);
        EventManager.TriggerEvent(EventName.ChangeFishingCount);
    }

    /// <summary>Gives back tries that have been waited for, keeping what has been waited of the next.</summary>
    public void ResetCount(int countMinus)
    {
        ConsumeTodayCount(countMinus);
        strLastDay = DateText.Write(Stamp + TimePerTry * countMinus ?? Time.Now);
    }

    public void ResetWatchCount()
    {
        (todayWatch, todayReward, watchDay) = (0, 0, Today);
        Save();
    }

    public void SetStrLastDay()
    {
        strLastDay = DateText.Now;
        Save();
    }

    public void AddFishMaterial(FishMaterialType fishType, int amount)
    {
        switch (fishType)
        {
            case FishMaterialType.WoodFish:
                Change(ref woodFish, amount, EventName.ChangeWoodFish);
                break;
            case FishMaterialType.BronzeFish:
                Change(ref bronzeFish, amount, EventName.ChangeBrozeFish);
                break;
            case FishMaterialType.GoldFish:
                Change(ref goldFish, amount, EventName.ChangeGoldFish);
                break;
        }
    }

    /// <summary>The caller tests that there are enough.</summary>
    public void ConsumeFishMaterial(FishMaterialType fishType, int amount) => AddFishMaterial(fishType, -amount);

    public void AddWatchCountToday() => todayWatch++;

    public void WatchAdsRewardFish() => todayReward++;

    public bool CheckTodayCount() => todayCount < countFishingPerday;

    public int GetCountRemain() => countFishingPerday - todayCount;

    public bool CheckAlertFishing() => todayCount == 0;

    public bool CheckTodayWatchCount() => todayWatch < countWatchPerday;

    public bool HasRewardFishAds() => todayReward < rewardWatchPerday;

    public bool CheckCanSpawnNewCat() => goldFish > 9;

    public string GetLastTime() => strLastDay;

    static void Save() => ProfileManager.Player.globalResourceSave.MarkAndSave();

    static void Change(ref int stock, int amount, EventName changed)
    {
        stock = Counts.Add(stock, amount);
        EventManager.TriggerEvent(changed);
    }

    void CheckNewDay(DateTime now)
    {
        int today = DateOnly.FromDateTime(now).DayNumber;
        if (watchDay == 0 || watchDay > today)
            watchDay = Math.Min(DateOnly.FromDateTime(Stamp ?? now).DayNumber, today);
        if (today > watchDay)
            ResetWatchCount();
    }
}
