/*
 * Adds an app's icon, name and title to the base banner, which itself handles the message, the
 * time, the slide and the hiding. Init fills these parts each time the banner is presented.
 */
namespace Brevane.Phone.Shell.Notifications;

/// <summary>The banner of an app: its icon and name, a title and the message.</summary>
public sealed class DropdownNotification : DropdownNotificationGeneric
{
    public static readonly Template<DropdownNotification> Template = new(banner => banner.Build(
        banner._icon = Picture(ImageFit.Contain).Square(IconSide),
        banner._appName = Markup(Font.Caption.Medium, Tone.Muted, lines: 1),
        banner._title = Markup(Font.Button, lines: 1)));

    private MarkupText _title = null!;
    private MarkupText _appName = null!;
    private Image _icon = null!;

    public void Init(NotificationStyle? style, string title, string appName)
    {
        _title.SetText(DetectiveNameCheck.ParseAndReplaceDetectiveName(title));
        // Set both ways, because a pooled banner may come back with its title switched off by an
        // earlier message that had none.
        _title.Node.SetActive(!string.IsNullOrEmpty(title));
        _appName.SetText(appName);
        if (style?.IconSprite is { } icon)
            _icon.Sprite = icon;
        else
            Debug.LogWarning($"Icon sprite null on notification {title} from {appName}. Was the style set correctly?");
    }
}
