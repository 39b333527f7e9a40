/*
 * Holds reminders in a list in memory and hands them to the provider when the game loses focus.
 * Regaining focus cancels what was handed over but leaves the list alone, so the next loss of
 * focus schedules it again. Init has to make the provider and SetupDependencies has to find the
 * PersistenceManager before anything is scheduled, since the detective's name is filled in at that
 * moment.
 */
namespace Brevane.Game.Reminders;

/// <summary>Keeps the pending reminders, and has them scheduled only while the player is away from the game.</summary>
public sealed class LocalNotificationManager : SingletonSystem<LocalNotificationManager>, IStoryReminders
{
    public const string NotificationRemoteConfigDataKey = "LocalNotificationsConfig";
    public const string DetectiveFirstNameToken = "DETECTIVE_FIRST_NAME";
    public const string DetectiveLastNameToken = "DETECTIVE_LAST_NAME";

    private readonly List<LocalNotification> _notificationsToBeScheduledList = [];
    private ILocalNotificationProvider _localNotificationProvider = null!;
    private PersistenceManager _persistenceManager = null!;

    public static void ParseAndReplaceString(string token, string? replacement, ref string text)
    {
        if (string.IsNullOrWhiteSpace(replacement))
        {
            FindAndReplaceNameTokenAndSurroundingWhiteSpace(token, ref text);
        }
        else
        {
            text = text.Replace(token, replacement, StringComparison.Ordinal);
        }
    }

    /// <summary>Removes the first occurrence only.</summary>
    public static void FindAndReplaceNameTokenAndSurroundingWhiteSpace(string token, ref string text)
    {
        // "Hello DETECTIVE_FIRST_NAME, come back" splits into "Hello " and ", come back", which
        // gives "Hello, come back". A text without the token stays in one part, fails the pattern
        // and is left as it was.
        if (text.Split(token, 2) is [var before, var after])
        {
            text = before.TrimEnd() + after.TrimStart();
        }
    }

    public override void Init(SystemManager systemManager)
    {
        base.Init(systemManager);
        _localNotificationProvider = new AndroidLocalNotificationProvider(Device.Current.Reminders);
        // Withdraws what an earlier run of the game left with the device.
        CancelAllNotifications();
    }

    public override void SetupDependencies(SystemList systems) => _persistenceManager = systems.GetDependency<PersistenceManager>();

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            CancelAllNotifications();
        }
        else
        {
            ScheduleAllNotifications();
        }
    }

    public void RequestAuthorisation() => _localNotificationProvider.RequestAuthorisation();

    public void AddReminder(string id, TimeSpan delay, string title, string message) =>
        AddNotification(new LocalNotification(id, delay, title, message));

    public void AddNotification(LocalNotification notification)
    {
        // Keeps ids unique in the list: a reminder added again replaces the older one and moves to
        // the end.
        RemoveNotification(notification.Id);
        _notificationsToBeScheduledList.Add(notification);
    }

    /// <summary>
    /// Touches only the list; a reminder already handed to the device stays there until the next
    /// cancelling.
    /// </summary>
    public void RemoveNotification(string id) => _notificationsToBeScheduledList.RemoveAll(pending => pending.Id == id);

    public void InjectLocalNotificationData(LocalNotificationsConfig config) =>
        Array.ForEach(config.notifications, AddNotification);

    public void ClearNotificationsWaitingToBeScheduled()
    {
        // This withdraws the continual reminders from the device as well; they stay in the list
        // and return at the next loss of focus.
        CancelAllNotifications();
        _notificationsToBeScheduledList.RemoveAll(pending => !pending.ContinuallySchedule);
    }

    public void CancelAllNotifications()
    {
        // The window can gain focus before the first frame has made the provider.
        _localNotificationProvider?.CancelAllScheduledNotifications();
        _localNotificationProvider?.ClearAllReceivedNotifications();
    }

    public void ScheduleAllNotifications()
    {
        var now = Clock.Now;
        foreach (var pending in _notificationsToBeScheduledList)
        {
            // A reminder whose time has passed is skipped but stays in the list. The current time
            // is read before the loop, so a zero delay that counts from scheduling still passes.
            if (pending.GetTriggerDateTime() is var due && due >= now)
            {
                _localNotificationProvider.ScheduleNotification(
                    pending.Id, due, WithNames(pending.Title), WithNames(pending.Message));
            }
        }
    }

    /// <summary>
    /// Only the local string is changed, so the pending reminder keeps its tokens and a later
    /// change of name shows at the next scheduling.
    /// </summary>
    private string WithNames(string text)
    {
        ParseAndReplaceString(DetectiveFirstNameToken, _persistenceManager.PlayerFirstName, ref text);
        ParseAndReplaceString(DetectiveLastNameToken, _persistenceManager.PlayerLastName, ref text);
        return text;
    }
}
