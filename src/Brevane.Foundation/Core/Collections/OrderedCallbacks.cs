namespace Brevane.Foundation.Core.Collections;

/// <summary>Callbacks grouped by priority. A failure is logged and ends only its own priority.</summary>
public abstract class OrderedCallbacks<TCallback> where TCallback : Delegate
{
    private readonly SortedDictionary<int, TCallback?> _byPriority = [];

    public void Add(TCallback action, int priority) =>
        _byPriority[priority] = (TCallback)Delegate.Combine(_byPriority.GetValueOrDefault(priority), action);

    public void Remove(TCallback action, int priority) =>
        _byPriority[priority] = (TCallback?)Delegate.Remove(_byPriority.GetValueOrDefault(priority), action);

    /// <summary>Hands each priority's callbacks to <paramref name="call"/>, lowest priority first.</summary>
    protected void InvokeEach(Action<TCallback> call)
    {
        // A callback may add or remove others, so the priorities are copied and each is read when its turn comes.
        foreach (var priority in _byPriority.Keys.ToArray())
        {
            if (_byPriority[priority] is { } callbacks)
            {
                Debug.Guard(callbacks, call, static failure => Debug.LogError(failure));
            }
        }
    }
}
