namespace Vantorra.Games.Messaging.Notifications;

/// <summary>Tells the service where to send notifications, and what became of them.</summary>
public interface INotificationsApi
{
    void RegisterNotificationToken(string notificationToken);

    void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData);
}

/// <summary>What happened to a notification.</summary>
public enum NotificationEvent { Received, Presented, Acknowledged, Dismissed, Ignored, Scheduled }
