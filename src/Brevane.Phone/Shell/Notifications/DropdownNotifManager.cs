namespace Brevane.Phone.Shell.Notifications;

/// <summary>The layer of banners. One is current at a time: a new one replaces it at once.</summary>
public sealed class DropdownNotifManager : Component
{
    /// <summary>Banners draw over everything of the episode, the tutorial's overlay and full-screen players included.</summary>
    public const int Order = TutorialOverlay.TopOrder + 1;

    private readonly MultiTemplatePool<DropdownNotificationGeneric> _banners = new(false)
    {
        ClearFunc = banner =>
        {
            banner.Clear();
            banner.Node.SetActive(false);
        },
    };

    private DropdownNotificationGeneric? _currentNotification;

    /// <summary>Whether a banner is current and has not been told to hide.</summary>
    public bool NotificationShowing { get; private set; }

    public DropdownNotification CreateNotification(Notification notification, bool sound, SFXPreset? sfxPreset, bool autoHide)
    {
        var banner = (DropdownNotification)Present(DropdownNotification.Template, notification, sound, sfxPreset, autoHide);
        banner.Init(notification.Style, notification.Title, notification.AppName);
        return banner;
    }

    public DropdownNotificationGeneric CreateClue(Notification notification, bool sound, SFXPreset? sfxPreset, bool autoHide) =>
        Present(DropdownNotificationGeneric.ClueTemplate, notification, sound, sfxPreset, autoHide);

    public void HideCurrentAlert()
    {
        _currentNotification?.Hide();
        NotificationShowing = false;
    }

    // A banner is drawn over a message box and the tutorial's overlay, but while either is up it is out of reach, and
    // lets touches through to them.
    private static bool InReach =>
        MessageBoxManager.Instance is not { IsBoxOpen: true } && TutorialManager.Instance is not { TutorialIsActive: true };

    internal bool CurrentBannerContains(Vector2 point) =>
        _currentNotification is { } banner && InReach && Pointer.HitTest(point)?.IsWithin(banner.MoveLayer) == true;

    protected override void OnUpdate() => Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = InReach;

    private DropdownNotificationGeneric Present(
        ITemplate<DropdownNotificationGeneric> template, Notification notification, bool sound, SFXPreset? sfx, bool autoHide)
    {
        var banner = _banners.Take(template)!;
        // A banner that has started hiding by itself still opens under a tap while it rises away.
        foreach (var graphic in banner.Node.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.TakesPressesWhileMoving = true;
        HideCurrentAlert();
        banner.Node.FitToParent(Node);
        banner.Node.SetAsLastSibling();
        banner.sigHideCompleted += OnHideCompleted;
        banner.InitBase(notification.Body, sfx, notification.TimeText, sound);
        banner.InitVisuals(Node.OffsetMax.Y);
        banner.Show(autoHide);
        _currentNotification = banner;
        NotificationShowing = true;
        return banner;
    }

    private void OnHideCompleted(DropdownNotificationGeneric banner)
    {
        if (banner == _currentNotification)
            (_currentNotification, NotificationShowing) = (null, false);
        banner.sigHideCompleted -= OnHideCompleted;
        _banners.Return(banner);
    }
}
