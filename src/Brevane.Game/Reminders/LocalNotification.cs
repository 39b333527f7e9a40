/*
 * Works out when a reminder is due. The delay is kept in parts and added to a start time that
 * Source selects, and the result may then be moved to a set time of day. LocalNotificationManager
 * asks for the due time whenever it schedules, so the answer can differ from one call to the next.
 */
namespace Brevane.Game.Reminders;

/// <summary>A reminder that waits to be scheduled. Its texts may hold the detective's name tokens.</summary>
public sealed class LocalNotification()
{
    public string Id = "";
    public string Title = "";
    public string Message = "";

    /// <summary>The reminder survives the clearing of the pending list.</summary>
    public bool ContinuallySchedule;

    private readonly DateTime _notificationCreationTime = Clock.Now;

    /// <summary>
    /// Fractions of a second are dropped, and 36 hours become 1 day and 12 hours. Source keeps its
    /// default, so the delay counts from construction.
    /// </summary>
    public LocalNotification(string id, TimeSpan timeUntilTrigger, string title, string message) : this()
    {
        (Id, Title, Message) = (id, title, message);
        (DaysToTrigger, HoursToTrigger) = (timeUntilTrigger.Days, timeUntilTrigger.Hours);
        (MinutesToTrigger, SecondsToTrigger) = (timeUntilTrigger.Minutes, timeUntilTrigger.Seconds);
    }

    /// <summary>What the delay counts from.</summary>
    public enum DateTimeSource { DateTimeWhenCreated, DateTimeWhenScheduled }

    [Saved("_restrictTimeOfDay")] private bool RestrictTimeOfDay { get; set; }
    [Saved("_restrictedHourToTrigger")] private int RestrictedHourToTrigger { get; set; }
    [Saved("_restrictedMinuteToTrigger")] private int RestrictedMinuteToTrigger { get; set; }
    [Saved("_daysToTrigger")] private int DaysToTrigger { get; set; }
    [Saved("_hoursToTrigger")] private int HoursToTrigger { get; set; }
    [Saved("_minutesToTrigger")] private int MinutesToTrigger { get; set; }
    [Saved("_secondsToTrigger")] private int SecondsToTrigger { get; set; }
    [Saved("_dateTimeSource")] private DateTimeSource Source { get; set; }

    public DateTime GetTriggerDateTime()
    {
        // Counting from scheduling starts the delay anew each time the player leaves the game.
        var start = Source switch
        {
            DateTimeSource.DateTimeWhenCreated => _notificationCreationTime,
            DateTimeSource.DateTimeWhenScheduled => Clock.Now,
            _ => throw new ArgumentOutOfRangeException(nameof(Source), Source, "No such time source."),
        };
        var due = start + new TimeSpan(DaysToTrigger, HoursToTrigger, MinutesToTrigger, SecondsToTrigger);
        // The set time replaces the time of day but keeps the date, so it can also bring a
        // reminder forward: due at 20:00 with 9:30 set gives 9:30 on that same day, ten and a half
        // hours earlier.
        return RestrictTimeOfDay ? due.Date + new TimeSpan(RestrictedHourToTrigger, RestrictedMinuteToTrigger, 0) : due;
    }
}

/// <summary>Reminders given as data.</summary>
public sealed class LocalNotificationsConfig
{
    public string Id = "";
    public LocalNotification[] notifications = [];
}
