/*
 * Takes alerts from callers and unlocked clues through one path, SendAlertInternal, which filters
 * them, records them in the history and puts up a banner. Ready then lets OnTick watch the pointer
 * while a banner shows: a touch on it either opens its notification and hides it, or begins a
 * swipe that can push it away. The remembered current notification has to match the banner on
 * show, since touches are judged by it. Stop undoes what Ready subscribed.
 */
namespace Brevane.Phone.Shell.Notifications;

/// <summary>Sends notifications to the history and the banners, and answers taps and swipes on the current banner.</summary>
public sealed class NotificationAlertManager : SingletonBehaviour<NotificationAlertManager>
{
    public const string NotificationsPath = "Notifications";

    /// <summary>
    /// How far Y must rise from the first touch before the banner hides. From 100, a pointer at 124
    /// is not yet enough, but one at 125 is.
    /// </summary>
    private const float SwipeThreshold = 24;

    private readonly HashSet<string> _notifBlackList = [];
    private DropdownNotifManager? _dropdownManager;
    private NotificationStyle? _genericStyle;

    // Null after a clue banner, which opens nothing.
    private Notification? _currentNotification;
    private float _firstTouchY;
    private bool _isSwiping;

    /// <summary>A banner is on show and has not been told to hide.</summary>
    public static bool BannerShowing => Instance?._dropdownManager?.NotificationShowing == true;

    /// <summary>Starts clue banners and touches. It comes after the restore, so that restored clues raise no banner.</summary>
    public void Ready()
    {
        // Call this once per run: a second call would subscribe the handlers again, and one
        // unlocked clue would then raise two alerts.
        ClueManager.sigClueStateChanged += OnClueStateChanged;
        AppManager.sigTick += OnTick;
        GameManager.Current.ExitToEpisodeSelect += Stop;
    }

    /// <summary>Suppresses the notifications of an origin: an app's id followed by an item's id.</summary>
    public void AddNewItemToBlackList(string originId) => _notifBlackList.Add(originId);

    public void RemoveItemFromBlackList(string originId) => _notifBlackList.Remove(originId);

    /// <summary>
    /// Falls back to the generic style, with a warning, when the id is empty or names no style. The
    /// result is null only if the generic style did not load either.
    /// </summary>
    public NotificationStyle? GetNotificationStyle(string? id)
    {
        if (string.IsNullOrEmpty(id))
            Debug.LogWarning("Notification style id is null!");
        else if (LoadStyle(id) is { } style)
            return style;
        else
            Debug.LogWarning("Couldn't find notification style for " + id);
        return _genericStyle;
    }

    /// <summary>
    /// Message comes first here but title first in the constructor, so the two are swapped on the
    /// way. Leaving out the style id gives the generic style and logs a warning.
    /// </summary>
    public Notification CreateNotification(
        string message,
        string title = "",
        string? styleId = null,
        App? app = null,
        string? itemId = null,
        Action? action = null,
        bool interactable = true) =>
        new(title, message, GetNotificationStyle(styleId), app, itemId, action, interactable);

    /// <summary>
    /// Has no origin, so the blacklist does not apply to it.
    /// </summary>
    public void SendAlert(Notification? notification, bool sound) => SendAlert(notification, null, sound);

    public void SendAlert(Notification? notification, string? originId = null, bool sound = false) =>
        SendAlertInternal(NotificationType.GenericDropdown, notification, sound, originId, autoHide: true);

    /// <summary>
    /// Stays up until it is replaced, opened, or hidden by a swipe or a call, as its banner's timer
    /// is off.
    /// </summary>
    public void SendUnhideableAlert(Notification? notification) =>
        SendAlertInternal(NotificationType.GenericDropdown, notification, sound: false, originId: null, autoHide: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The banner layer must sit on this same node; without it SendAlertInternal drops every
        // alert.
        _dropdownManager = Node.Get<DropdownNotifManager>();
        _genericStyle = LoadStyle("GenericNotifStyle");
    }

    protected override void OnDestroyed()
    {
        Stop();
        base.OnDestroyed();
    }

    private static NotificationStyle? LoadStyle(string id) =>
        BuiltInResources.Load<NotificationStyle>($"{NotificationsPath}/{id}");

    private void Stop()
    {
        // Can run twice, on leaving the episode and again on destruction. Removing a handler that
        // is no longer there does nothing.
        ClueManager.sigClueStateChanged -= OnClueStateChanged;
        AppManager.sigTick -= OnTick;
        GameManager.Instance?.ExitToEpisodeSelect -= Stop;
    }

    private void SendAlertInternal(NotificationType type, Notification? notification, bool sound, string? originId, bool autoHide)
    {
        // A blacklisted origin is kept out of the history as well as the banners. An alert with no
        // origin skips the check.
        if (notification is null || (!string.IsNullOrEmpty(originId) && _notifBlackList.Contains(originId)))
            return;

        if (string.IsNullOrEmpty(notification.Body))
        {
            Debug.LogWarningFormat("{0} notification message empty. Title: {1}. Not firing.", type, notification.Title);
            return;
        }

        // Both are checked before either is used, so an alert never reaches the history without
        // also getting a banner.
        if (NotificationManager.Instance is not { } history || _dropdownManager is null)
            return;

        history.AddNotif(notification);
        HapticWrapper.Haptic(HapticKind.Success);
        var preset = notification.Style?.SFXPreset;
        if (type == NotificationType.Clue)
            _dropdownManager.CreateClue(notification, sound, preset, autoHide);
        else
            _dropdownManager.CreateNotification(notification, sound, preset, autoHide);
        notification.AutoHide = autoHide;
        // A clue clears this, so that a tap on its banner cannot open the notification shown
        // before it.
        _currentNotification = type == NotificationType.Clue ? null : notification;
    }

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        // Other state changes, and clues marked with no alert type, raise nothing.
        if (state != ClueState.Unlocked || clue.ClueAlertType == ClueAlertType.NONE)
            return;

        if (string.IsNullOrWhiteSpace(clue.Desc))
        {
            Debug.LogWarningFormat("{0} clue {1} text empty. Not firing clue notification.", clue.ClueAlertType, clue.originId);
            return;
        }

        // Has no app, so its row in the history opens nothing when tapped. The generic style
        // supplies the icon there.
        var notification = new Notification("", clue.Desc, _genericStyle, null, null, null, interactable: true);
        SendAlertInternal(NotificationType.Clue, notification, sound: false, clue.originId, autoHide: true);
    }

    private void OnTick(float deltaTime)
    {
        if (_dropdownManager is not { NotificationShowing: true } banners)
        {
            // Forgets a swipe whose banner has gone, so that it cannot carry over to the next one.
            _isSwiping = false;
            return;
        }

        _isSwiping &= Pointer.IsDown && _currentNotification is not { AutoHide: true };
        if (_isSwiping && Pointer.Position.Y - _firstTouchY > SwipeThreshold)
            banners.HideCurrentAlert();
        else if (!_isSwiping && Pointer.WentDown)
            OnTouch(banners, Pointer.Position);
    }

    private void OnTouch(DropdownNotifManager banners, Vector2 position)
    {
        // A notification that is not interactable ignores swipes as well as taps.
        if (_currentNotification is { Interactable: false } || !banners.CurrentBannerContains(position))
            return;

        // A banner that has only just come under the finger takes no press meant for what was there; it can still be swiped.
        if (Pointer.TakesPressAt(position) && _currentNotification?.Open() == true)
            banners.HideCurrentAlert();
        else
            (_isSwiping, _firstTouchY) = (true, position.Y);
    }
}
