using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brello.Local;

/// <summary>Keeps the planned reminders in a file. Nothing delivers them.</summary>
public sealed class NotificationPlan(string? path) : INotificationService
{
    bool isWritePending;

    public List<NotificationChannel> Channels { get; } = [];
    public List<Notification> Planned { get; } = [];

    public void RegisterChannel(NotificationChannel channel)
    {
        Channels.RemoveAll(known => known.Id == channel.Id);
        Channels.Add(channel);
        WriteSoon();
    }

    public void Schedule(Notification notification)
    {
        Planned.Add(notification);
        WriteSoon();
    }

    public void CancelAll()
    {
        Planned.Clear();
        WriteSoon();
    }

    /// <summary>A plan is made in a score of calls, which share one write.</summary>
    void WriteSoon()
    {
        if (path == null || isWritePending)
            return;

        isWritePending = true;
        EventManager.AddEventNextFrame(() => Write(path));
    }

    void Write(string file)
    {
        isWritePending = false;
        try
        {
            File.WriteAllText(file, JsonSerializer.Serialize(new PlanFile(Channels, Planned), PlanJson.Default.PlanFile));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The reminders could not be written: {exception.Message}");
        }
    }
}

sealed record PlanFile(List<NotificationChannel> Channels, List<Notification> Notifications);

// Written in the first frames of every start, where working out the form by reflection took some 20 ms.
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(PlanFile))]
sealed partial class PlanJson : JsonSerializerContext;
