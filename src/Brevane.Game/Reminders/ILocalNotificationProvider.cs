namespace Brevane.Game.Reminders;

/// <summary>The platform's side of reminders. Nothing is reported back.</summary>
public interface ILocalNotificationProvider
{
    void RequestAuthorisation();

    /// <summary>Schedules a reminder, in place of any with the same id.</summary>
    void ScheduleNotification(string id, DateTime time, string title, string message);

    void CancelNotification(string id);

    void CancelAllScheduledNotifications();

    void ClearAllReceivedNotifications();
}
