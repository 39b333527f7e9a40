namespace Brevane.Phone.Shell.Header;

/// <summary>The layer that holds the header, above every phone.</summary>
public sealed class HeaderOverlay : MainCanvasOverlay
{
    public const string StoreId = "HEADER_OVERLAY";

    public static readonly Template<HeaderOverlay> Template = new(overlay => new Node().Holding(
        new CanvasGroup { BlocksRaycasts = false }.Named("Leaving").Fill().Holding(overlay._leavingHeader),
        overlay._currentHeader));

    // A still copy of the header that a page had, which slides away with that page while the next one comes in.
    private readonly HeaderUI _leavingHeader = HeaderUI.Template.Build();
    private readonly HeaderUI _currentHeader = HeaderUI.Template.Build();
    private HeaderStyle? _currentStyle;
    private HeaderStyleConfig? _currentConfig;
    private object? _cover;
    private HeaderStyle? _coverStyle;
    private string? _title;
    private ScreenComponent? _page;
    private ScreenComponent? _leavingPage;

    // A screen whose colours are its own, and not its phone's, has the header in its colours.
    private HeaderStyle? ShownStyle => (_page as AppScreen)?.OwnHeaderStyle ?? _currentStyle;

    public void Init(IEventHandler nativeBackButtonHandler) => _currentHeader.Init(nativeBackButtonHandler);

    public HeaderUI GetHeaderUI() => _currentHeader;

    public void SetHeaderStyle(HeaderStyle? headerStyle)
    {
        if (headerStyle == _currentStyle)
            return;

        _currentStyle = headerStyle;
        if (_cover is null)
            _currentHeader.ApplyStyle(ShownStyle);
    }

    public void SetHeaderConfig(HeaderStyleConfig? config)
    {
        _currentConfig = config ?? _currentConfig;
        if (_cover is null)
            _currentHeader.ApplyConfig(config);
    }

    /// <summary>A dark view over the whole screen takes the header while it is open: the status bar stays, light on the
    /// view's black, and the title bar and its back button go, the view offering its own way out. The screen's own header
    /// comes back when the view lets it go; what the screens ask of the header meanwhile is kept for then.</summary>
    public void Cover(object view)
    {
        _cover = view;
        _coverStyle = StandardHeaders.Over(Palette.Dark, _currentStyle?.ServiceProviderStr ?? "", Colour.Clear);
        _currentHeader.ApplyStyle(_coverStyle);
        _currentHeader.ApplyConfig(StandardHeaders.StatusOnly);
    }

    public void Uncover(object view)
    {
        if (_cover != view)
            return;

        _cover = null;
        _currentHeader.ApplyStyle(ShownStyle);
        _currentHeader.ApplyConfig(_currentConfig);
        _currentHeader.SetTitleText(_title, scramble: false, wasScrambled: false);
    }

    public void SetTitleText(string? title, bool scramble, bool wasScrambled)
    {
        _title = title;
        _currentHeader.SetTitleText(title, scramble, wasScrambled);
    }

    public void TriggerBackButton() => _currentHeader.TriggerBackButton();

    public void TemporarilyShowCurrency(float secondsToShowFor)
    {
        _currentHeader.ShowHideCurrency(true);
        Tween.CancelAll(Node);
        Tween.After(Node, secondsToShowFor, () => _currentHeader.ShowHideCurrency(false));
    }

    /// <summary>The header now belongs to this page, and moves with it.</summary>
    public void OnPageShowing(ScreenComponent page)
    {
        if (page == _leavingPage)
            StopLeaving();
        _page = page;
        if (_cover is null)
            _currentHeader.ApplyStyle(ShownStyle);
        Place(_currentHeader, 0);
    }

    /// <summary>A page that starts to hide takes a copy of its header along.</summary>
    public void OnPageHiding(ScreenComponent page)
    {
        if (page != _page)
            return;

        StopLeaving();
        _leavingHeader.CopyLookFrom(_currentHeader, _cover is null ? ShownStyle : _coverStyle);
        _page = null;
        _leavingPage = page;

        // A view over the page goes with it, and gives the header back to the next page at once.
        if (_cover is not null)
            Uncover(_cover);
        else
            _currentHeader.ApplyStyle(_currentStyle);
        Place(_leavingHeader, _currentHeader.Node.AnchorMin.X);
        Place(_currentHeader, 0);
    }

    public void OnPageHidden(ScreenComponent page)
    {
        if (page == _leavingPage)
            StopLeaving();
    }

    /// <summary>A page has moved to this many screen widths right of its place; its header goes with it.</summary>
    public void OnPageMoved(ScreenComponent page, float x)
    {
        if (page == _page)
            Place(_currentHeader, x);
        else if (page == _leavingPage)
            Place(_leavingHeader, x);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _currentHeader.Node.SetActive(false);
        _leavingHeader.Node.SetActive(false);
    }

    // The status bar stays in place: the current header keeps its own there, and the leaving one shows its own only when no
    // other header does. The back button stays at the left edge too, as a phone's does: it fades in with a page that
    // offers it over one that did not, fades out the other way round, and otherwise stays as it was. A title moves with
    // its page and is gone a third of the way out, before it can run under the back button.
    private void Place(HeaderUI header, float x)
    {
        (header.Node.AnchorMin, header.Node.AnchorMax) = (new Vector2(x, 1), new Vector2(x + 1, 1));
        var shift = -x * Node.Size.X;
        var other = header == _currentHeader ? _leavingHeader : _currentHeader;
        if (header == _currentHeader)
            header.StatusBar.AnchoredPosition = new Vector2(shift, 0);
        else
            header.StatusBar.SetActive(!_currentHeader.Node.IsActive);
        var sharedWithOther = other.ShowsBackButton && header.ShowsBackButton;
        var away = Math.Clamp(Math.Abs(x), 0, 1);
        var backOpacity = !sharedWithOther ? 1 - away : header == _currentHeader ? 1 : 0;
        header.FollowSlide(shift, backOpacity, titleOpacity: 1 - Math.Min(1, 3 * away));
    }

    private void StopLeaving()
    {
        _leavingPage = null;
        _leavingHeader.Node.SetActive(false);
        Place(_leavingHeader, 0);
    }
}
