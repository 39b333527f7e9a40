namespace Brevane.Foundation.Data.Saves;

/// <summary>A signal with one argument whose callbacks run in ascending priority.</summary>
public sealed class OrderedAction<T> : OrderedCallbacks<Action<T>>
{
    public void Invoke(T argument) => InvokeEach(callbacks => callbacks(argument));
}
