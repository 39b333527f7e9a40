/*
 * Logs both kinds of call and sends nothing; the token and the event's JSON data stay out of the
 * log.
 */
namespace Vantorra.Games.Messaging.Notifications;

internal sealed class NoOpNotificationsApi : INotificationsApi
{
    public void RegisterNotificationToken(string notificationToken) => VtLog.Log("RegisterNotificationToken");

    public void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData) =>
        VtLog.Log($"HandleNotificationEvent: {notificationEvent}");
}
