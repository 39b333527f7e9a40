namespace Brevane.Phone.Shell.Notifications;

/// <summary>The two kinds of banner.</summary>
public enum NotificationType
{
    Clue,
    GenericDropdown,
}
