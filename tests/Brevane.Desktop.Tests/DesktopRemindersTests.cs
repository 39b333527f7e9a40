/*
 * Checks that a second reminder with the same id replaces the first, that a cancelled one stays
 * silent and that one due at exactly the given time is announced.
 */
using Brevane.Desktop.Services;

namespace Brevane.Desktop.Tests;

public sealed class DesktopRemindersTests
{
    [Fact]
    public void EachReminderIsAnnouncedOnceWhenDueUnlessReplacedOrCancelled()
    {
        var noon = new DateTime(2030, 1, 1, 12, 0, 0);
        List<string> announced = [];
        var reminders = new DesktopReminders(reminder => announced.Add(reminder.Title));
        reminders.Schedule(new Reminder(1, "tomorrow", "", noon.AddDays(1)));
        reminders.Schedule(new Reminder(2, "replaced", "", noon));
        reminders.Schedule(new Reminder(3, "cancelled", "", noon));
        reminders.Schedule(new Reminder(2, "now", "", noon));
        reminders.Cancel(3);

        reminders.AnnounceDue(noon);
        // A second "now" here would mean that an announced reminder had been kept.
        reminders.AnnounceDue(noon.AddHours(1));

        Assert.Equal(["now"], announced);
    }
}
