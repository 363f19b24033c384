namespace Brello.Game.Progression.Daily;

/// <summary>Where the player stands in the calendar: how many days are reached, and how many of those are claimed.</summary>
public sealed class DailyRewardManager : SaveDataBase
{
    public int dayReceived;
    public bool endDaily;

    /// <summary>When the present calendar day began.</summary>
    public string lastDay = "";
    public int dayPassed;

    /// <summary>Seconds until a start of the game would reach the next day.</summary>
    public float SecondsToNextDay => (float)Math.Max(0, ((DateText.Read(lastDay) ?? Time.Now).AddDays(1) - Time.Now).TotalSeconds);

    static DailyDataconfig Calendar => ProfileManager.Config.dailyDataconfig;

    public override void LoadData()
    {
        SetStringSave("DailyReward");
        if (ReadSaved<DailyRewardManager>() is { } stored)
            (dayReceived, lastDay, dayPassed) = (stored.dayReceived, stored.lastDay, stored.dayPassed);
        CanculateDateTime();
    }

    /// <summary>Reaches one more day if a whole day has gone by; days on which the game was not started do not count.</summary>
    public void CanculateDateTime()
    {
        if (lastDay == "")
            (dayPassed, dayReceived) = (1, 0);

        var anchor = DateText.Read(DateText.NotAhead(lastDay)) ?? Time.Now;
        if ((Time.Now - anchor).Days is > 0 and var days)
        {
            dayPassed++;
            anchor = anchor.AddDays(days);
        }
        lastDay = DateText.Write(anchor);
        UpdateStatus();
        MarkAndSave();
    }

    public bool CanReceiveDailyReward() => dayReceived < dayPassed && !endDaily;

    /// <summary>Only the count of claimed days is kept, so they must be claimed in order.</summary>
    public bool CanClaim(int day) => CanReceiveDailyReward() && day == dayReceived + 1;

    /// <summary>Claims a day. Its currencies fly from <paramref name="point"/>.</summary>
    public void GetReward(int day, Vector3 point)
    {
        if (!CanClaim(day))
            return;

        dayReceived++;
        IsMarkChangeData();
        UpdateStatus();
        if (Calendar.GetDailyRewardByDay(day) is not { } reward)
        {
            Log.Info("Daily data null");
            return;
        }

        GameManager.ClaimItemReward(reward.itemRewards, point);
        GameManager.ClaimItemEquip(reward.itemEquips);
        ProfileManager.Player.SaveData();
    }

    public string GetTimeRemain() => TimeUtil.RemainTimeToString3(SecondsToNextDay);

    protected override void DropUnknown() => dayReceived = Math.Max(0, Math.Min(dayReceived, dayPassed));

    void UpdateStatus()
    {
        endDaily = dayReceived >= Calendar.dailyRewards.Count;
        var hud = UIManager.instance.panelTotal;
        hud.ActiveBtnDaily(!endDaily);
        hud.SetActiveNoticeDailyReward(CanReceiveDailyReward());
    }
}
