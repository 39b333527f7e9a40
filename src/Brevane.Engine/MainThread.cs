using System.Collections.Concurrent;

namespace Brevane.Engine;

/// <summary>Brings work back to the thread that runs the frames.</summary>
public static class MainThread
{
    private static readonly PriorityQueue<Action, (double Due, long Order)> Timed = new();
    private static readonly List<Task> Outstanding = [];
    private static Inbox _inbox = new();
    private static long _posts;

    static MainThread() => StaticState.OnReset(() =>
    {
        // A new inbox, so that late answers to the game that has quit never reach the next one.
        _inbox = new Inbox();
        Timed.Clear();
        lock (Outstanding)
        {
            Outstanding.Clear();
        }
    });

    /// <summary>Runs an action in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => _inbox.Actions.Enqueue(action);

    /// <summary>Names work on another thread that a repeatable run waits for before each frame.</summary>
    public static T Track<T>(T task) where T : Task
    {
        lock (Outstanding)
        {
            Outstanding.RemoveAll(static other => other.IsCompleted);
            Outstanding.Add(task);
        }
        return task;
    }

    /// <summary>Blocks until all tracked work has ended; false when it did not in time.</summary>
    public static bool WaitForTrackedWork(TimeSpan timeout)
    {
        while (TakeOutstanding() is { } task)
        {
            if (Task.WaitAny([task], timeout) < 0)
            {
                return false;
            }
        }
        return true;
    }

    internal static void PostAt(double realTime, Action action) => Timed.Enqueue(action, (realTime, _posts++));

    /// <summary>Until disposed, whatever is awaited on this thread resumes in a frame.</summary>
    internal static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(_inbox);
        return scope;
    }

    internal static void RunDueWork()
    {
        var firstNewPost = _posts;
        for (var left = _inbox.Actions.Count; left > 0 && _inbox.Actions.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
        while (Timed.TryPeek(out _, out var next) && next.Due <= Clock.RealTime && next.Order < firstNewPost)
        {
            Log.Guard(Timed.Dequeue());
        }
    }

    private static Task? TakeOutstanding()
    {
        lock (Outstanding)
        {
            if (Outstanding is not [.., var task])
            {
                return null;
            }
            Outstanding.RemoveAt(Outstanding.Count - 1);
            return task;
        }
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Inbox : SynchronizationContext
    {
        public ConcurrentQueue<Action> Actions { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state) => Actions.Enqueue(() => callback(state));
    }
}
