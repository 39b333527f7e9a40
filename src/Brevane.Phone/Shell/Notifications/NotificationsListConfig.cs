namespace Brevane.Phone.Shell.Notifications;

/// <summary>The list configuration of the notification history.</summary>
public sealed class NotificationsListConfig : ListFillerConfig;
