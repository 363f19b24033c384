/*
 * Registers a channel for each reminder day at start, cancels the old plan and schedules a new
 * one. As each start begins the plan afresh, the first reminder comes a day after the latest
 * start, and they end after the tenth day without one.
 */
namespace Brello.Game.Services.Notifications;

/// <summary>At each start, replaces the planned reminders by one a day for the next ten days.</summary>
public sealed class PushNotificationManager(INotificationService service) : Component
{
    /// <summary>
    /// Sets the number of channels as well as of reminders, so each reminder has its channel.
    /// </summary>
    const int Days = 10;

    static readonly string[] Pleas =
    [
        "Hooman, where are u??? /\u1420 - \u02D5 -\u30DE",
        "I'm hungryyyy! hoomann! \u208D^ >\u30EE<^\u208E",
        "Pet meee! \u0E05^\u2022\uFECC\u2022^\u0E05",
        "Meow, my fur need to be groomed.. /\u1420 - \u02D5 -\u30DE",
        "Hooman, we need u \u208D^ >\u30EE<^\u208E",
    ];

    public void RegisterChannels()
    {
        // Identifier and name are the same text, such as "day-3". Channels come before the
        // schedule that refers to them.
        for (int day = 1; day <= Days; day++)
            RegisterNotificationChannel(ChannelOf(day), ChannelOf(day));
        ScheduleDailyPush();
    }

    public void RegisterNotificationChannel(string channelID, string channelName) => service.RegisterChannel(new NotificationChannel(
        channelID, channelName, "Generic notifications", NotificationImportance.High, LockScreenVisibility.Private,
        CanBypassDnd: true, CanShowBadge: true, EnableLights: true, EnableVibration: true));

    public void ScheduleDailyPush()
    {
        // Without this, each start would add ten more reminders to those already planned.
        ClearAllPush();
        Log.Info("Start schedule");
        // Counting starts at 1, as day 0 would be due at once. Day 3 is 3 × 86,400,000 =
        // 259,200,000 milliseconds from now.
        for (int day = 1; day <= Days; day++)
            ScheduleNotification(ChannelOf(day), "Brello", Rng.Cosmetic.Pick(Pleas), day * TimeSpan.MillisecondsPerDay);
        Log.Info("End schedule");
    }

    public void ClearAllPush()
    {
        Log.Info("Clear All schedule");
        service.CancelAll();
    }

    /// <summary>Plans a notification for <paramref name="time"/> milliseconds from now.</summary>
    public void ScheduleNotification(string channelID, string title, string description, double time) =>
        service.Schedule(new Notification(channelID, title, description, "icon_0", "icon_1", Time.Now.AddMilliseconds(time)));

    protected override void OnStart() => RegisterChannels();

    static string ChannelOf(int day) => $"day-{day}";
}
