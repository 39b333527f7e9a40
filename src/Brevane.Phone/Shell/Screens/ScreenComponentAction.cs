namespace Brevane.Phone.Shell.Screens;

/// <summary>Relays the end events of a screen's animation clips to the screen.</summary>
public sealed class ScreenComponentAction : Component
{
    public ScreenComponent? Screen { get; set; }

    public void ScreenShowCompleted() => Screen?.OnShowCompleted(false);

    public void ScreenHideCompleted() => Screen?.OnHideCompleted();
}
