/*
 * Shows one notification as a row of the history and passes taps on. SetNotification stores the
 * notification and Refresh writes it into the labels and pictures. A tap asks the notification to
 * open itself, and listeners of sigNotifSelected hear of it if that succeeds.
 */
namespace Brevane.Phone.Shell.Notifications;

/// <summary>One notification in the history. A tap opens its item, when it has an app.</summary>
public sealed class NotifListItem : ListItem
{
    public static readonly Template<NotifListItem> Template = new(row =>
        Row(Space.M, padding: (Space.L, Space.S), Alignment.TopLeft).Tappable(row.OnNotifClicked).Holding(
            row._iconImage = Picture(ImageFit.Contain).Square(64),
            Column(4).Grow().Holding(
                row._appSection = Row(Space.XS).Holding(
                    row._appIcon = Picture(ImageFit.Contain).Square(24),
                    row._appNameLabel = Markup(Font.Caption.Medium, Tone.Muted, lines: 1)),
                row._titleLabel = Markup(Font.Small.Strong, lines: 1),
                row._descLabel = Markup(Font.Small, lines: 4)),
            row._timeLabel = Markup(Font.Caption, Tone.Muted, lines: 1)));

    public Action<NotifListItem>? sigNotifSelected;

    private Notification? _notification;
    private MarkupText _titleLabel = null!;
    private MarkupText _descLabel = null!;
    private MarkupText _timeLabel = null!;
    private MarkupText _appNameLabel = null!;
    private Image _appIcon = null!;
    private Node _appSection = null!;
    private Image _iconImage = null!;

    public void SetNotification(Notification notif)
    {
        // Compares references, so a change inside the same notification shows only after a direct
        // call to Refresh.
        if (notif == _notification)
            return;

        _notification = notif;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // A notification without a style still gets its own texts, or a reused row would show another's.
        if (_notification is not { } notif)
            return;

        _titleLabel.SetText(DetectiveNameCheck.ParseAndReplaceDetectiveName(notif.Title));
        _titleLabel.Node.SetActive(!string.IsNullOrEmpty(notif.Title));
        _descLabel.SetText(DetectiveNameCheck.ParseAndReplaceDetectiveName(notif.Body));
        // Assigned even when null, so that a reused row drops the icon of its previous
        // notification.
        _iconImage.Sprite = notif.Style?.IconSprite;
        _timeLabel.SetText(notif.TimeText);
        // Without an app the whole line of icon and name is hidden, and AppName is empty.
        _appSection.SetActive(notif.App is not null);
        _appIcon.Sprite = notif.App?.Icon;
        _appNameLabel.SetText(notif.AppName);
    }

    public void OnNotifClicked()
    {
        // Open has already navigated and run the notification's own action by the time the signal
        // goes out. Without an app it returns false and nothing is signalled.
        if (_notification?.Open() == true)
            SelectNotification();
    }

    /// <summary>
    /// Raises the signal alone, without opening anything.
    /// </summary>
    public void SelectNotification() => sigNotifSelected?.Invoke(this);
}
