/*
 * Passes the messaging token and notification events on to the library object.
 */
namespace Vantorra.Games.Messaging.Notifications;

internal sealed class AndroidNotificationsApi(IJavaObject vtgSdk) : INotificationsApi
{
    public void RegisterNotificationToken(string notificationToken)
    {
        vtgSdk.Call("registerMessagingToken", notificationToken);
        // Records the registration without the token.
        VtLog.Log("Android RegisterNotificationToken");
    }

    public void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData)
    {
        VtLog.Log($"Android HandleNotificationEvent: {notificationEvent} intVal={notificationEvent:D}");
        // The event crosses as its number, from 0 for Received to 5 for Scheduled.
        vtgSdk.Call("notifyMessagingEvent", (int)notificationEvent, jsonData);
    }
}
