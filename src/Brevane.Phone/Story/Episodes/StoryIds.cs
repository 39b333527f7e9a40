namespace Brevane.Phone.Story.Episodes;

/// <summary>The ids in the value store through which the story and the episode scene meet.</summary>
public static class StoryIds
{
    public const string SpeedUp = "DEV_SPEED_UP";
    public const string BackEnabled = "TRANSIENT_BACK_ENABLED";
    public const string NotificationPanelActive = "TRANSIENT_NOTIF_PANEL_ACTIVE";
    public const string NotificationPanelHighlighted = "TRANSIENT_NOTIF_PANEL_HIGHLIGHTED";
}
