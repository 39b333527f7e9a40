namespace Brevane.Foundation.Core.Bindings;

/// <summary>A component that follows one id of the value store, at the longest until it is destroyed.</summary>
public abstract class StoreBinding : Component
{
    /// <summary>Null while nothing is watched.</summary>
    protected string? WatchedId { get; private set; }

    /// <summary>Applies the watched value.</summary>
    protected abstract void Evaluate();

    protected void Watch(string id, bool callImmediately = false)
    {
        StopWatching();
        WatchedId = id;
        Transient.AddChangedCallback(id, OnChanged, callImmediately);
    }

    /// <summary>Switches to an id and applies its value, unless it is the one watched already.</summary>
    protected void Follow(string id)
    {
        if (id != WatchedId)
        {
            Watch(id);
            Evaluate();
        }
    }

    protected void StopWatching()
    {
        if (WatchedId is not null)
        {
            Transient.RemoveChangedCallback(WatchedId, OnChanged);
            WatchedId = null;
        }
    }

    protected override void OnDestroyed() => StopWatching();

    private void OnChanged(string id) => Evaluate();
}
