namespace Brevane.Phone.Shell.BackKey;

/// <summary>The handler of a platform that has no back key.</summary>
public sealed class DefaultBackButtonHandler : IEventHandler
{
    public void AddEventListener(Action callback) { }

    public void RemoveEventListener(Action callback) { }

    public void SetEventHandlerActive(bool active) { }
}
