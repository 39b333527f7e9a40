namespace Brevane.Phone.Shell.Home;

/// <summary>A button that the back key presses while it is enabled and nothing lies above it.</summary>
public abstract class BackKeyButton : Component
{
    private IEventHandler? _backKey;
    private Button _button = null!;

    protected abstract void OnClick();

    protected override void OnCreated()
    {
        _button = Node.GetInChildren<Button>(includeInactive: true)!;
        _button.Clicked += OnClick;
    }

    protected override void OnEnabled()
    {
        _backKey = GameManager.Instance?.GetNativeBackButtonHandler();
        _backKey?.AddEventListener(_button.Click);
    }

    protected override void OnDisabled()
    {
        _backKey?.RemoveEventListener(_button.Click);
        _backKey = null;
    }
}
