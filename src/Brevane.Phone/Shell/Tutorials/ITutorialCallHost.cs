namespace Brevane.Phone.Shell.Tutorials;

/// <summary>An app in which a tutorial step can start a call.</summary>
public interface ITutorialCallHost
{
    Chat? FindCall(string id);

    /// <summary>Shows the call screen, and calls back once when the call has been played to its end.</summary>
    void ShowCall(Chat call, Action onComplete);
}
