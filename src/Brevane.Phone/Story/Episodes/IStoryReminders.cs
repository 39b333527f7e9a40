namespace Brevane.Phone.Story.Episodes;

/// <summary>Reminders that call the player back to the game.</summary>
public interface IStoryReminders
{
    /// <summary>Adds a reminder that is due after the delay, in place of any with the same id.</summary>
    void AddReminder(string id, TimeSpan delay, string title, string message);

    void RemoveNotification(string id);

    void ClearNotificationsWaitingToBeScheduled();
}
