namespace Vantorra.Games.Overlay;

/// <summary>The service's own interface over the game, and what the player does there. By itself it shows nothing.</summary>
/// <remarks>The events are raised on the main thread.</remarks>
public class ServiceOverlay
{
    internal const string UiShownEvent = "uiShown";
    internal const string UiHiddenEvent = "uiHidden";
    internal const string ProfileSwitchedEvent = "profileSwitched";

    public event Action? UiShown;

    public event Action? UiHidden;

    public event Action? ProfileSwitched;

    public virtual void ShowAccessButton()
    {
    }

    public virtual void HideAccessButton()
    {
    }

    internal void Raise(string? name) => (name switch
    {
        UiShownEvent => UiShown,
        UiHiddenEvent => UiHidden,
        ProfileSwitchedEvent => ProfileSwitched,
        _ => null,
    })?.Invoke();
}
