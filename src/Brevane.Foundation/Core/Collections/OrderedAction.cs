namespace Brevane.Foundation.Core.Collections;

/// <summary>A signal without arguments whose callbacks run in ascending priority.</summary>
public sealed class OrderedAction : OrderedCallbacks<Action>
{
    public void Invoke() => InvokeEach(callbacks => callbacks());
}
