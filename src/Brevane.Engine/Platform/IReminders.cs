namespace Brevane.Engine.Platform;

/// <summary>A message that calls the player back at a local time.</summary>
public sealed record Reminder(int Id, string Title, string Text, DateTime Due);

/// <summary>Shows reminders while the player is elsewhere.</summary>
public interface IReminders
{
    /// <summary>Schedules a reminder, replacing one with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Asks for leave to post. A desktop needs none.</summary>
    void RegisterChannel(ReminderChannel channel) { }

    /// <summary>Takes back the reminders on show. A desktop's go by themselves.</summary>
    void ClearShown() { }
}

/// <summary>The group under which a device lists the game's reminders.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description, int Importance);
