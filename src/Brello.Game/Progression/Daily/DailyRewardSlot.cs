/*
 * Draws one day's reward and state, and passes a claim on to the player's DailyRewardManager.
 * InitData must come before the mode methods, because Show asks the record whether this slot's day
 * can be claimed.
 */
namespace Brello.Game.Progression.Daily;

/// <summary>One day of the week on the calendar.</summary>
public class DailyRewardSlot : Component
{
    public required DayMarks marks;
    public required Image icon;
    public required Text txtAmout;
    public required Node objAlert;
    public int day;

    int minutesShown;

    static DailyRewardManager Record => ProfileManager.Player.dailyRewardManager;

    /// <summary>
    /// Shows only the first item of a day, and an outfit takes precedence over other rewards.
    /// </summary>
    public virtual void InitData(DailyReward reward)
    {
        day = reward.day;
        marks.txtTitle.Value = $"Day {day}";
        if (reward.itemEquips is [var outfit, ..])
            (icon.Sprite, txtAmout.Value) = (ProfileManager.Config.outfitDataConfig.GetOutfitData(outfit.itemId, outfit.outfitType)?.outfitIcon, "");
        else if (reward.itemRewards is [var line, ..])
            (icon.Sprite, txtAmout.Value) = (line.icon, $"{line.amount}");
    }

    public void ReceivedMode() => Show(DayMode.Received);

    public void CanReceiveMode() => Show(DayMode.Claimable);

    public void LockMode(bool timeShow) => Show(DayMode.Locked, timeShow);

    /// <summary>
    /// The panel is set up again after the claim, since the record has moved on.
    /// </summary>
    public void GetReward()
    {
        Record.GetReward(day, icon.Node.Position);
        Node.GetInParents<PanelDailyReward>()?.InitData();
    }

    protected override void OnCreate() => marks.btnGet.Clicked += GetReward;

    protected override void OnUpdate()
    {
        // Rewrites the text once a minute: 7290 seconds count as 121 minutes, and 7259 as 120.
        if (marks.objTime.ActiveSelf && (int)(Record.SecondsToNextDay / 60) is var minutes && minutes != minutesShown)
            (minutesShown, marks.txtTime.Value) = (minutes, Record.GetTimeRemain());
    }

    void Show(DayMode mode, bool countdown = false)
    {
        marks.Show(mode, countdown);
        marks.btnGet.Interactable = Record.CanClaim(day);
        objAlert.SetActive(mode == DayMode.Claimable);
        // No real count of minutes is negative, so the next update writes the text afresh.
        minutesShown = -1;
    }
}
