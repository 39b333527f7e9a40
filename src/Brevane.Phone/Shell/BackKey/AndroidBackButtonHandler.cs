/*
 * Keeps callbacks in the order they were added and polls the keyboard on the application's tick
 * only while there are any. A press goes to the last callback alone, and removing that one
 * uncovers the one before it.
 */
namespace Brevane.Phone.Shell.BackKey;

/// <summary>Watches the back key while it holds callbacks, and calls the one added last.</summary>
public sealed class AndroidBackButtonHandler : IEventHandler
{
    private List<Action>? _callbackList;
    private bool _active = true;

    public void AddEventListener(Action callback)
    {
        _callbackList ??= [];
        // Delegates are equal when target and method match, so adding a callback again leaves it
        // at its old place rather than moving it to the top.
        if (_callbackList.Contains(callback))
        {
            Debug.LogWarning("AndroidBackButtonHandler: this callback has already been added");
            return;
        }

        // Only the first callback subscribes; one subscription per callback would handle a single
        // press several times.
        if (_callbackList.Count == 0)
            AppManager.sigTick += OnTick;
        _callbackList.Add(callback);
    }

    public void RemoveEventListener(Action callback)
    {
        if (_callbackList is null)
        {
            Debug.LogError("AndroidBackButtonHandler: callbackList is null");
            return;
        }

        if (!_callbackList.Remove(callback))
            Debug.LogError("Could not remove callback, probably because it is not in the list");
        if (_callbackList.Count == 0)
            AppManager.sigTick -= OnTick;
    }

    /// <summary>
    /// While inactive, presses are dropped rather than saved up, and callbacks can still be added
    /// and removed.
    /// </summary>
    public void SetEventHandlerActive(bool active) => _active = active;

    public Action? GetLastAddedCallback() => _callbackList is [.., var top] ? top : null;

    public bool IsCallbackListEmpty() => _callbackList is null or [];

    public void HandleBackButton()
    {
        if (_active && Pointer.InputEnabled)
            GetLastAddedCallback()?.Invoke();
    }

    private void OnTick(float deltaTime)
    {
        if (Keyboard.BackPressed)
            HandleBackButton();
    }
}
