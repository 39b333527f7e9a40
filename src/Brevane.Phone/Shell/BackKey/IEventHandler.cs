namespace Brevane.Phone.Shell.BackKey;

/// <summary>A stack of callbacks for the back key, of which a press reaches only the top one.</summary>
public interface IEventHandler
{
    void AddEventListener(Action callback);

    void RemoveEventListener(Action callback);

    /// <summary>Switches the handler on or off without touching its stack.</summary>
    void SetEventHandlerActive(bool active);
}
