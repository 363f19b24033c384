/*
 * Describes what reminders need from the platform: channels, notifications planned for a time, and
 * a way to cancel them. A notification refers to its channel, so channels are registered before
 * anything is scheduled.
 */
namespace Brello.Game.Services.Notifications;

public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification);

    /// <summary>Cancels everything planned, by earlier runs too.</summary>
    void CancelAll();
}

public sealed record NotificationChannel(
    string Id, string Name, string Description, NotificationImportance Importance, LockScreenVisibility LockScreenVisibility,
    bool CanBypassDnd, bool CanShowBadge, bool EnableLights, bool EnableVibration);

public enum NotificationImportance { Low, Default, High }

public enum LockScreenVisibility { Secret, Private, Public }

/// <summary>
/// Channel holds a channel's Id, not its Name, and FireTime is a point in time, not a delay.
/// </summary>
public sealed record Notification(string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
