namespace Brevane.Phone.Shell.Notifications;

/// <summary>One banner, from its slide in to its fading away. By itself it is the banner of a clue.</summary>
public partial class DropdownNotificationGeneric : Component
{
    public const float NotificationDuration = 3;

    public Action<DropdownNotificationGeneric>? sigShowCompleted;
    public Action<DropdownNotificationGeneric>? sigHideCompleted;

    private MarkupText _message = null!;
    private MarkupText _timeStamp = null!;
    private Frost _frost = null!;
    private NotificationVisuals? _visuals;
    private SFXPreset? _sfxShow;
    private ShowState _state;
    private double _timeShown;
    private float _appearGap = AppearGap;
    private bool _sound;
    private bool _autoHide;

    private enum ShowState
    {
        None,
        Hidden,
        Hiding,
        Shown,
        Showing,
    }

    public bool Hidden => _state == ShowState.Hidden;

    /// <summary>The card that moves and takes touches.</summary>
    public Node MoveLayer { get; private set; } = null!;

    public void InitVisuals(float borderTop)
    {
        MarkupText.RenderAllNow(MoveLayer);
        LayoutEngine.ForceRebuild(MoveLayer);
        _appearGap = BannerClearance.Below(Node.WorldRect, AppearGap);
        _visuals = new NotificationVisuals(borderTop, _appearGap, HideScale, MoveLayer, Node.Get<CanvasGroup>()!);
        _visuals.HideImmediately();
        _visuals.OnShowComplete += OnShowFinished;
        _visuals.OnHideComplete += OnHideFinished;
    }

    public void InitBase(string message, SFXPreset? sfxPreset, string timeStamp, bool sound)
    {
        _message.SetText(DetectiveNameCheck.ParseAndReplaceDetectiveName(message));
        _timeStamp.SetText(timeStamp);
        _sfxShow = sfxPreset;
        _sound = sound;
    }

    public void Show(bool autoHide)
    {
        if (_state is ShowState.Shown or ShowState.Showing)
            return;

        Node.SetActive(true);
        (_state, _timeShown, _autoHide) = (ShowState.Showing, Clock.Time, autoHide);
        _visuals?.Show();
        if (_sound && !PersistenceManager.IsRestoring)
            SFXManager.PlaySFX(_sfxShow);
    }

    public void Hide()
    {
        if (_state is ShowState.Hidden or ShowState.Hiding)
            return;

        if (_state == ShowState.None || !Node.IsActiveInTree)
        {
            HideImmediately();
            return;
        }

        _state = ShowState.Hiding;
        _visuals?.Hide();
    }

    public void SwipedOff() => Hide();

    public void HideImmediately()
    {
        if (Hidden)
            return;

        _visuals?.HideImmediately();
        _state = ShowState.Hiding;
        OnHideFinished();
    }

    public void Clear()
    {
        HideImmediately();
        _state = ShowState.None;
    }

    /// <summary>The band that the card blurs: from the header's foot, or the top while the card crosses the header.</summary>
    /// <remarks>Screens without the phone's header keep a bar of their own in the same place.</remarks>
    public Rect FrostRect => _frost.Node.WorldRect;

    protected override void OnUpdate()
    {
        if (_state == ShowState.Shown && _autoHide && Clock.Time - _timeShown >= NotificationDuration)
            Hide();
    }

    protected override void OnLateUpdate()
    {
        FollowClearance();
        SpreadFrost();
    }

    // A bar that comes under the header while the banner shows, such as a drawer's title sliding in or a masthead
    // shown with a new page, moves the banner down below it; one that goes lets the banner back up.
    private void FollowClearance()
    {
        if (_state is not (ShowState.Showing or ShowState.Shown) || _visuals is null)
            return;

        var gap = BannerClearance.Below(Node.WorldRect, AppearGap);
        if (Math.Abs(gap - _appearGap) < 0.5f)
            return;

        _appearGap = gap;
        _visuals.RestAt(gap);
    }

    // The band reaches across the whole width from the card's foot, feathered, up to the header, or to the bar below
    // it that the card rests under; while the card passes over them it covers them too, so that nothing shows cut
    // beside or under the card.
    private void SpreadFrost()
    {
        var (area, card) = (Node.WorldRect, MoveLayer.WorldRect);
        var headerFoot = area.YMax - (_appearGap - Space.XS);
        // Gliding down past a bar under the header, the band starts at the card's top and leaves the bar sharp;
        // only a card still crossing the header itself takes the band up to the top.
        var top = card.YMax <= headerFoot + 0.5f ? headerFoot
            : card.YMax <= area.YMax - HeaderUI.Height + 0.5f ? card.YMax
            : area.YMax;
        var bottom = Math.Max(area.YMin, card.YMin - FrostFeather);
        _frost.Node.Position = new Vector2(area.XMin, bottom);
        _frost.Node.Size = new Vector2(area.Width, Math.Max(0, top - bottom));
        // While the card is at full size and opaque, its face hides the band under it all but the rounded corners.
        _frost.Covered = MoveLayer.Scale == Vector2.One && MoveLayer.Get<Image>() is { Colour.A: >= 1 } ? card.Grown(-CardCornerInset) : default;
    }

    private void OnShowFinished()
    {
        if (_state != ShowState.Showing)
            return;

        _state = ShowState.Shown;
        sigShowCompleted?.Invoke(this);
    }

    private void OnHideFinished()
    {
        if (_state != ShowState.Hiding)
            return;

        _state = ShowState.Hidden;
        sigHideCompleted?.Invoke(this);
    }
}
