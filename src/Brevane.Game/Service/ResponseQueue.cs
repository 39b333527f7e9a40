using System.Collections.Concurrent;

namespace Brevane.Game.Service;

/// <summary>Actions that any thread may add and the main thread runs, in order.</summary>
internal sealed class ResponseQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    /// <summary>For static fields: the queue is emptied whenever static state is reset.</summary>
    public ResponseQueue() => StaticState.OnReset(Clear);

    public void Add(Action action) => _actions.Enqueue(action);

    public void Clear() => _actions.Clear();

    public void Dispatch()
    {
        while (_actions.TryDequeue(out var action))
        {
            Debug.Guard(action);
        }
    }
}
