namespace Brevane.Phone.Shell.BackKey;

/// <summary>One callback's place on a back-key handler. It may be taken and given up any number of times, in any order.</summary>
public sealed class BackKeyClaim(Action callback)
{
    private IEventHandler? _handler;

    /// <summary>Takes the key in the running episode; outside one this does nothing.</summary>
    public void Take() => Take(GameManager.Instance?.GetNativeBackButtonHandler());

    /// <summary>A claim that is held already keeps its place below those that came after it.</summary>
    public void Take(IEventHandler? handler)
    {
        if (handler == _handler)
            return;

        _handler?.RemoveEventListener(callback);
        _handler = handler;
        handler?.AddEventListener(callback);
    }

    public void Release() => Take(null);
}
