namespace Brevane.Engine;

/// <summary>
/// The subscribers of a static signal, which it lets go of by itself whenever the static state is reset. The owner keeps it
/// private and offers a static property of the signal's name that reads and writes <see cref="Handlers"/>, so that
/// subscribing and unsubscribing stay <c>+=</c> and <c>-=</c>, and a raise goes to the subscribers that it began with.
/// </summary>
public sealed class StaticSignal<T> where T : Delegate
{
    public StaticSignal() => StaticState.OnReset(() => Handlers = null);

    public T? Handlers { get; set; }
}
