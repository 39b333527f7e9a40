namespace Brevane.Phone.Shell.Screens;

/// <summary>The stack operation that makes a screen show or hide.</summary>
public enum ScreenTransition
{
    Push,
    Pop,
}
