namespace Brevane.Phone.Shell.Boxes;

/// <summary>A modal box that answers its caller with the index of the chosen button.</summary>
public class BaseMessageBox : Component
{
    public Action<BaseMessageBox>? sigHideCompleted;
    public Action<int>? sigAction;

    private ShowState _state;
    private IEventHandler? _nativeBackButtonHandler;

    private enum ShowState
    {
        None,
        Hidden,
        Shown,
    }

    public bool IsShown => _state == ShowState.Shown;
    public bool IsHidden => _state == ShowState.Hidden;

    /// <summary>False for a question that must be answered: the box then takes the back key and ignores it.</summary>
    public bool ClosesOnBackKey { get; set; } = true;

    /// <summary>The answer that the back key gives; without one it closes the box unanswered.</summary>
    protected int? DefaultAction { get; set; }

    public void Show(IEventHandler? nativeBackButtonHandler)
    {
        if (IsShown)
            return;

        Node.SetActive(true);
        _state = ShowState.Shown;
        _nativeBackButtonHandler = nativeBackButtonHandler;
        _nativeBackButtonHandler?.AddEventListener(NativeBackButtonPressed);
    }

    public void Hide()
    {
        if (IsHidden || !Node.IsActiveInTree)
            return;

        _state = ShowState.Hidden;
        LeaveBackKey();
        DefaultAction = null;
        sigHideCompleted?.Invoke(this);
    }

    public void HideWithAction(int ix)
    {
        sigAction?.Invoke(ix);
        Hide();
    }

    public void HideWithDelay(float delay, Action? action) => Tween.After(Node, delay, () =>
    {
        Hide();
        action?.Invoke();
    });

    public void NativeBackButtonPressed()
    {
        if (!ClosesOnBackKey)
            return;

        if (DefaultAction is { } answer)
            sigAction?.Invoke(answer);
        Hide();
    }

    /// <summary>Readies the box for its next use.</summary>
    public void Clear()
    {
        Tween.CancelAll(Node);
        LeaveBackKey();
        sigAction = null;
        _state = ShowState.None;
    }

    /// <summary>A box waits for an answer, so it covers everything that sorts itself above the phone: the tutorial, the banners.</summary>
    public const int Order = DropdownNotifManager.Order + 1;

    /// <summary>The look that all boxes share: a card in the middle of a dimmed screen that takes every touch.</summary>
    protected static Node Card(params ReadOnlySpan<Node?> content) => Panel(Palette.Scrim).With(new SortingOverride { Order = Order }).Holding(
        Column(Space.M, padding: Space.M).At(Alignment.Centre).Sized(width: 686).FitContent()
            .Backed(Tone.Surface, Space.XL, Palette.Lift).Holding(content));

    protected override void OnDestroyed() => LeaveBackKey();

    private void LeaveBackKey()
    {
        _nativeBackButtonHandler?.RemoveEventListener(NativeBackButtonPressed);
        _nativeBackButtonHandler = null;
    }
}
