namespace Brevane.Phone.Shell.Home;

/// <summary>One app's icon on a home screen, with its name, badge and lock.</summary>
public sealed class AppListItem : Component, IListItem
{
    private const float LockedAlpha = 0.55f;
    private const float PunchSeconds = 0.15f;
    private const float PunchScale = 0.95f;
    private const float ShakeSeconds = 0.4f;
    private const float ShakeWidth = 14;
    private const float LockedNoticeSeconds = 1.6f;

    public Action<AppListItem>? sigClicked;

    private const float IconSide = 124;

    public static readonly Vector2 CellSize = new(175, 184);

    public static readonly Template<AppListItem> Template = new(item =>
        new Node().Sized(CellSize.X, CellSize.Y).Tappable(item.OnClicked)
            .Holding(item._group.Holding(item._iconImage, item._label), item._lockIcon, item._notifObject));

    private readonly CanvasGroup _group = new();
    private readonly Image _iconImage = Picture(ImageFit.Contain).At(Alignment.Top).Square(IconSide);
    private readonly MarkupText _label = Markup(Font.Caption.Medium, align: Alignment.Top, lines: 2).Fill(new Insets(4, IconSide + 12, 4));
    private readonly Node _lockIcon = Panel(Colour.Hex(0x303949, 0.92f), 31).At(Alignment.Top).Square(IconSide + 1)
        .Holding(Icon(Icons.Lock, 64, Palette.Dark.Muted, "Locked"));
    private readonly Node _notifObject = Panel(Palette.Alert, Corners.Round).Named("Badge").At(Alignment.Top, x: 54, y: 10).Square(36);

    public App? App { get; private set; }

    public void SetApp(App? app)
    {
        if (app != App)
        {
            App?.sigNotifyUserChanged -= OnNotifyUserChanged;
            App = app;
            App?.sigNotifyUserChanged += OnNotifyUserChanged;
            if (Node.IsActiveInTree)
                Publish();
        }

        // Also for the same app, which may have become available since its icon was last on show.
        Refresh();
    }

    public void Clear() { }

    public void Refresh()
    {
        if (App is null)
            return;

        SetLocked(!App.Available);
        _iconImage.Sprite = App.Icon;
        _label.SetText(LocalizationManager.Localize(App.LocalId));
        _notifObject.SetActive(App.NotifyUser);
    }

    // The lock's plate stands in for the app's own picture, which would otherwise show faintly through it.
    public void SetLocked(bool locked)
    {
        _group.Alpha = locked ? LockedAlpha : 1;
        _iconImage.Enabled = !locked;
        _lockIcon.SetActive(locked);
    }

    public void OnClicked()
    {
        Tween.CancelAll(Node);
        Node.Scale = Vector2.One;
        Node.Punch(PunchScale, PunchSeconds).Then(RaiseClick);
    }

    protected override void OnEnabled() => Publish();

    protected override void OnDestroyed() => App?.sigNotifyUserChanged -= OnNotifyUserChanged;

    // The tutorial finds an icon by its app's id.
    private void Publish() => Transient.SetObject(App?.Id, Node);

    private void RaiseClick()
    {
        if (App is { Available: true, Vidovevedar: not null })
            sigClicked?.Invoke(this);
        else if (App is not null)
            SayLocked();
    }

    // As a phone does with an app that is not to be opened: the lock shakes and the name says so for a moment.
    private void SayLocked()
    {
        var symbol = _lockIcon.Children[0];
        Tween.CancelAll(symbol);
        symbol.AnchoredPosition = Vector2.Zero;
        symbol.MoveTo(new Vector2(ShakeWidth, 0), ShakeSeconds).Eased(Ease.Punch);
        _label.SetText(LocalizationManager.LocalizeKey("HOME_APP_LOCKED", "Locked for now"));
        Tween.CancelAll(_label);
        Tween.After(_label, LockedNoticeSeconds, Refresh);
    }

    private void OnNotifyUserChanged(bool notify) => Refresh();
}
