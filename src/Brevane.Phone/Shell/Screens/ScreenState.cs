namespace Brevane.Phone.Shell.Screens;

/// <summary>Where a screen stands in its show and hide phases.</summary>
public enum ScreenState
{
    Hidden,
    Hiding,
    Shown,
    Showing,
}
