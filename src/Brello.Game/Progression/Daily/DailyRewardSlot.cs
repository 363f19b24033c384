namespace Brello.Game.Progression.Daily;

/// <summary>One day of the week on the calendar.</summary>
public class DailyRewardSlot : Component
{
    public required Button btnGet;
    public required Text txtTitle, txtAmout, txtTime;
    public required Node objGet, objCheck, objUnCheck, objTime, objAlert, objBlur;
    public required Image icon, title;

    /// <summary>The title's picture while the day is received, claimable and locked.</summary>
    public required Sprite[] sprTitles;

    public int day;

    int minutesShown;

    enum Mode { Received, Claimable, Locked }

    static DailyRewardManager Record => ProfileManager.Player.dailyRewardManager;

    public virtual void InitData(DailyReward reward)
    {
        day = reward.day;
        txtTitle.Value = $"Day {day}";
        if (reward.itemEquips is [var outfit, ..])
            (icon.Sprite, txtAmout.Value) = (ProfileManager.Config.outfitDataConfig.GetOutfitData(outfit.itemId, outfit.outfitType)?.outfitIcon, "");
        else if (reward.itemRewards is [var line, ..])
            (icon.Sprite, txtAmout.Value) = (line.icon, $"{line.amount}");
    }

    public void ReceivedMode() => Show(Mode.Received);

    public void CanReceiveMode() => Show(Mode.Claimable);

    public void LockMode(bool timeShow) => Show(Mode.Locked, timeShow);

    public void GetReward()
    {
        Record.GetReward(day, icon.Node.Position);
        Node.GetInParents<PanelDailyReward>()?.InitData();
    }

    protected override void OnCreate() => btnGet.Clicked += GetReward;

    protected override void OnUpdate()
    {
        if (objTime.ActiveSelf && (int)(Record.SecondsToNextDay / 60) is var minutes && minutes != minutesShown)
            (minutesShown, txtTime.Value) = (minutes, Record.GetTimeRemain());
    }

    void Show(Mode mode, bool countdown = false)
    {
        title.Sprite = sprTitles[(int)mode];
        objGet.SetActive(mode == Mode.Received);
        objBlur.SetActive(mode == Mode.Received);
        objCheck.SetActive(mode == Mode.Received);
        objAlert.SetActive(mode == Mode.Claimable);
        btnGet.SetActive(mode == Mode.Claimable);
        btnGet.Interactable = Record.CanClaim(day);
        objUnCheck.SetActive(mode == Mode.Locked && !countdown);
        objTime.SetActive(countdown);
        minutesShown = -1;
    }
}
