/*
 * Opens and closes a panel by animating three things together: the opacity of the whole, the size
 * of the box and the opacity of its elements. Show and Hide both cancel what is still running
 * before they start their own tweens, so either may cut the other short. IsOpen decides what
 * Toggle does, whether a press outside closes the panel, and whether Hide is registered with the
 * back key.
 */
namespace Brevane.Phone.Shell.Boxes;

/// <summary>A panel that grows out of a hidden size, and closes on the back key or a press outside its content.</summary>
public sealed class PopoutBox : Component
{
    private const Ease FadeEase = Ease.InOutQuint;
    private const float FadeInTime = 0.15f;
    private const float FadeOutTime = 0.4f;
    private const float Delay = 0.1f;
    private const float SecondDelay = 0.05f;
    private const float ElementFadeTime = 0.3f;
    private const float PopoutTime = 0.3f;

    public Action? onOpened;
    public Action? onClosed;

    private Tween? _closing;
    private IEventHandler? _nativeBackButtonHandler;

    public Ease OpenEase { get; init; } = Ease.OutBack;

    public Ease CloseEase { get; init; } = Ease.InQuad;

    /// <summary>Everything of the pop-out; inactive while it is closed.</summary>
    public required Node AllContent { get; init; }

    /// <summary>A press inside any of these leaves the pop-out open. List the button that toggles it too.</summary>
    public required Node[] ContentBounds { get; init; }

    /// <summary>The node whose size changes.</summary>
    public required Node Box { get; init; }

    public required CanvasGroup MainCanvasGroup { get; init; }

    public required CanvasGroup ElementsCanvasGroup { get; init; }

    public required Vector2 TargetSize { get; set; }

    public Vector2 HiddenSize { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Call this while the pop-out is closed: Hide is later removed from whichever handler is
    /// stored then, which must be the one it was added to.
    /// </summary>
    public void Init(IEventHandler nativeBackButtonHandler) => _nativeBackButtonHandler = nativeBackButtonHandler;

    public void Toggle()
    {
        if (IsOpen)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        // Showing an open pop-out replays the animation but must not register Hide a second time.
        if (!IsOpen)
            _nativeBackButtonHandler?.AddEventListener(Hide);

        // This has to come before the content is switched on, or a pending close would switch it
        // off again moments later.
        Interrupt();
        AllContent.SetActive(true);
        (MainCanvasGroup.Alpha, Box.SizeDelta, ElementsCanvasGroup.Alpha) = (0, HiddenSize, 0);
        MainCanvasGroup.FadeTo(1, FadeInTime).Eased(FadeEase);
        Resize(TargetSize).Eased(OpenEase);
        ElementsCanvasGroup.FadeTo(1, ElementFadeTime).Eased(FadeEase).Delayed(SecondDelay);
        onOpened?.Invoke();
        // The flag changes after the callback, so a listener of onOpened still reads false.
        IsOpen = true;
    }

    public void Hide()
    {
        // This must run while IsOpen is still true, as LeaveBackKey does nothing otherwise.
        LeaveBackKey();
        Interrupt();
        ElementsCanvasGroup.FadeTo(0, FadeOutTime).Eased(FadeEase);
        Resize(HiddenSize).Eased(CloseEase).Delayed(Delay);
        MainCanvasGroup.FadeTo(0, PopoutTime).Eased(FadeEase).Delayed(Delay);
        // The fades and the resize are over after 0.4 seconds (0.1 delay plus 0.3, or 0.4 without
        // delay), so the content goes inactive at 0.5, when nothing is left to see.
        _closing = Tween.After(this, FadeOutTime + Delay, () => AllContent.SetActive(false));
        onClosed?.Invoke();
        IsOpen = false;
    }

    protected override void OnUpdate()
    {
        // A toggle button missing from the bounds would close the panel on the press and open it
        // again on the tap.
        if (IsOpen && Pointer.WentDown && !ContentBounds.Any(static bounds => bounds.ContainsWorldPoint(Pointer.Position)))
            Hide();
    }

    protected override void OnDestroyed() => LeaveBackKey();

    private void LeaveBackKey()
    {
        if (IsOpen)
            _nativeBackButtonHandler?.RemoveEventListener(Hide);
    }

    private Tween Resize(Vector2 size) =>
        Tween.To(Box, () => Box.SizeDelta, now => Box.SizeDelta = now, size, PopoutTime, Vector2.Lerp);

    private void Interrupt()
    {
        // The timer belongs to this component and not to the three nodes below, so it needs its
        // own cancel.
        _closing?.Cancel();
        Tween.CancelAll(MainCanvasGroup.Node);
        Tween.CancelAll(Box);
        Tween.CancelAll(ElementsCanvasGroup.Node);
    }
}
