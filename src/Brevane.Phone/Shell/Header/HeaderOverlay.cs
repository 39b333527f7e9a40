namespace Brevane.Phone.Shell.Header;

/// <summary>The layer that holds the header, above every phone.</summary>
public sealed class HeaderOverlay : MainCanvasOverlay
{
    public const string StoreId = "HEADER_OVERLAY";

    public static readonly Template<HeaderOverlay> Template = new(overlay =>
        new Node().Holding(overlay._currentHeader = HeaderUI.Template.Build()));

    private HeaderUI _currentHeader = null!;
    private HeaderStyle? _currentStyle;

    public void Init(IEventHandler nativeBackButtonHandler) => _currentHeader.Init(nativeBackButtonHandler);

    public HeaderUI GetHeaderUI() => _currentHeader;

    public void SetHeaderStyle(HeaderStyle? headerStyle)
    {
        if (headerStyle == _currentStyle)
            return;

        _currentStyle = headerStyle;
        _currentHeader.ApplyStyle(headerStyle);
    }

    public void SetHeaderConfig(HeaderStyleConfig? config) => _currentHeader.ApplyConfig(config);

    public void SetTitleText(string? title, bool scramble, bool wasScrambled) =>
        _currentHeader.SetTitleText(title, scramble, wasScrambled);

    public void TriggerBackButton() => _currentHeader.TriggerBackButton();

    public void TemporarilyShowCurrency(float secondsToShowFor)
    {
        _currentHeader.ShowHideCurrency(true);
        Tween.CancelAll(Node);
        Tween.After(Node, secondsToShowFor, () => _currentHeader.ShowHideCurrency(false));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _currentHeader.Node.SetActive(false);
    }
}
