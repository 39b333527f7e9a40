namespace Brevane.Game.Reminders;

/// <summary>The provider for tools that run the game, where no reminder should ever appear.</summary>
public sealed class EditorLocalNotificationProvider : ILocalNotificationProvider
{
    public void RequestAuthorisation() { }

    public void ScheduleNotification(string id, DateTime time, string title, string message) { }

    public void CancelNotification(string id) { }

    public void CancelAllScheduledNotifications() { }

    public void ClearAllReceivedNotifications() { }
}
