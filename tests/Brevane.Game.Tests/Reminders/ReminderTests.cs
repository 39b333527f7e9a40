/*
 * Checks how reminders travel from the manager to the device: they are held while the game has
 * focus, scheduled when it loses focus and withdrawn when it returns. The tests move the game's
 * clock forward between adding a reminder and dropping the focus, which shows from when each due
 * time is counted. The last test covers the name placeholders in the texts by themselves.
 */
namespace Brevane.Game.Tests.Reminders;

public sealed class ReminderTests
{
    private static LocalNotificationManager Manager => LocalNotificationManager.Current;

    [Fact]
    public void PendingRemindersAreScheduledOnlyWhileTheGameLacksFocus()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        var start = Clock.Now;
        PersistenceManager.Current.PlayerLastName = "Quill";
        // The next line uses the same id, so this entry must give way to it; just one is expected
        // below.
        StoryServices.Reminders!.AddReminder("a", TimeSpan.FromMinutes(40), "Replaced", "");
        Manager.AddReminder("a", TimeSpan.FromMinutes(90), "DETECTIVE_FIRST_NAME DETECTIVE_LAST_NAME", "Hi DETECTIVE_LAST_NAME");
        // Due after 29 minutes, while the clock moves on by 30, so it is left out when focus is
        // lost.
        Manager.AddReminder("passed", TimeSpan.FromMinutes(29), "", "");
        Manager.AddReminder("removed", TimeSpan.FromHours(1), "", "");
        Manager.RemoveNotification("removed");
        game.Time.Advance(TimeSpan.FromMinutes(30));
        Assert.Empty(game.Frames().Device.ScheduledReminders);

        game.Runtime.SetFocus(false);
        // The literal is larger than int.MaxValue, so it needs unchecked to wrap to a negative id.
        const int hashOfA = unchecked((int)0xE40C292C);
        // No first name is set, so its placeholder goes together with the space after it. The due
        // time runs from the adding, not from the loss of focus.
        Assert.Equal([new(hashOfA, "Quill", "Hi Quill", start.AddMinutes(90))], game.Device.ScheduledReminders);
        game.Runtime.SetFocus(true);
        Assert.Empty(game.Device.ScheduledReminders);
    }

    [Fact]
    public void AConfiguredReminderKeepsItsTimeOfDayAndSurvivesClearing()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        Manager.AddReminder("cleared", TimeSpan.FromHours(1), "", "");
        Manager.InjectLocalNotificationData(RecordJson.FromJson<LocalNotificationsConfig>("""
            { "notifications": [{ "Id": "daily", "ContinuallySchedule": true, "_restrictTimeOfDay": true,
              "_restrictedHourToTrigger": 8, "_restrictedMinuteToTrigger": 30, "_daysToTrigger": 1, "_dateTimeSource": 1 }] }
            """)!);
        Manager.ClearNotificationsWaitingToBeScheduled();
        game.Time.Advance(TimeSpan.FromDays(3));

        game.Frames().Runtime.SetFocus(false);
        // Half past eight on the day after focus is lost, not the day after the configuration was
        // injected three days earlier.
        Assert.Equal(Clock.Now.Date.AddDays(1).AddHours(8.5), Assert.Single(game.Device.ScheduledReminders).Due);
    }

    /// <summary>
    /// A real name replaces each placeholder. A blank one removes the placeholder and the spaces
    /// around it: "Go NAME  now NAME" becomes "Gonow NAME", where the second placeholder stays.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Go NAME, go NAME", "Go Ada, go Ada")]
    [InlineData("", "NAME, hello", ", hello")]
    [InlineData(" ", "Go NAME  now NAME", "Gonow NAME")]
    [InlineData(null, "No name here", "No name here")]
    public void AMissingNameTakesItsWhiteSpaceWithIt(string? name, string text, string expected)
    {
        LocalNotificationManager.ParseAndReplaceString("NAME", name, ref text);
        Assert.Equal(expected, text);
    }
}
