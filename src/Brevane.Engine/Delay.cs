using System.Runtime.CompilerServices;

namespace Brevane.Engine;

/// <summary>An awaitable wait on the game's clock; see <see cref="Clock.Delay"/>.</summary>
public readonly struct Delay(double dueTime) : INotifyCompletion
{
    public bool IsCompleted => false;

    public Delay GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => MainThread.PostAt(dueTime, continuation);
}
