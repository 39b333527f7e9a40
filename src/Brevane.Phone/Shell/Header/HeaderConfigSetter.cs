namespace Brevane.Phone.Shell.Header;

/// <summary>Sets the header whenever the screen on its node shows; for screens that belong to no app.</summary>
public sealed class HeaderConfigSetter : Component
{
    private ScreenComponent? _screenComponent;

    public HeaderStyleConfig? HeaderStyleConfig { get; set; }

    public void OnScreenShow(ScreenComponent component, ScreenTransition transition) =>
        GameManager.SetHeaderStyleConfig(HeaderStyleConfig);

    protected override void OnCreated()
    {
        _screenComponent = Node.Get<ScreenComponent>();
        _screenComponent?.sigShow += OnScreenShow;
    }

    protected override void OnDestroyed() => _screenComponent?.sigShow -= OnScreenShow;
}
