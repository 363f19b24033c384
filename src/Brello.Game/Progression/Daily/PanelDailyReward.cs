/*
 * Lays out one week of the reward calendar each time the panel is enabled. InitData picks the week
 * from the number of days received, then gives each slot its day's reward and a received,
 * claimable or locked state.
 */
namespace Brello.Game.Progression.Daily;

/// <summary>The calendar, a week at a time.</summary>
public sealed class PanelDailyReward : UIPanel
{
    public const int DaysInWeek = 7;

    public required Button btnExit;
    public required List<DailyRewardSlot> dailyRewardSlots;

    /// <summary>Shows the week of the next claim, or the last week of a finished calendar.</summary>
    public void InitData()
    {
        var record = ProfileManager.Player.dailyRewardManager;
        var calendar = ProfileManager.Config.dailyDataconfig;
        // Integer division rounds down to whole weeks: 7 days received gives 7, so the slots show
        // days 8 to 14. With 28 rewards all received, the cap gives 27 and so 21, which keeps days
        // 22 to 28 on show.
        int daysBefore = Math.Min(record.dayReceived, calendar.dailyRewards.Count - 1) / DaysInWeek * DaysInWeek;
        foreach (var (index, slot) in dailyRewardSlots.Index())
        {
            int day = daysBefore + index + 1;
            var reward = calendar.GetDailyRewardByDay(day);
            slot.SetActive(reward != null);
            if (reward == null)
                continue;

            slot.InitData(reward);
            if (day <= record.dayReceived)
                slot.ReceivedMode();
            else if (day <= record.dayPassed)
                slot.CanReceiveMode();
            else
                slot.LockMode(timeShow: day == record.dayPassed + 1);
        }
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelDailyReward;
        base.OnCreate();
        btnExit.Clicked += () => CloseAnimated(UIManager.instance.ClosePanelDailyReward);
    }

    protected override void OnEnable() => InitData();
}
