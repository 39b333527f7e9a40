namespace Brevane.Game.Reminders;

/// <summary>Posts reminders through the device, on one channel and under numbers made from their ids.</summary>
public sealed class AndroidLocalNotificationProvider(IReminders device) : ILocalNotificationProvider
{
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";
    public const int ChannelImportance = 3;

    public void RequestAuthorisation() =>
        device.RegisterChannel(new ReminderChannel(ChannelId, ChannelName, ChannelDescription, ChannelImportance));

    public void ScheduleNotification(string id, DateTime time, string title, string message) =>
        device.Schedule(new Reminder(PlatformId(id), title, message, time));

    public void CancelNotification(string id) => device.Cancel(PlatformId(id));

    public void CancelAllScheduledNotifications() => device.CancelAll();

    public void ClearAllReceivedNotifications() => device.ClearShown();

    // FNV-1a, because a string's own hash code differs from one run to the next.
    private static int PlatformId(string id) =>
        unchecked((int)id.Aggregate(2166136261, static (hash, character) => (hash ^ character) * 16777619));
}
