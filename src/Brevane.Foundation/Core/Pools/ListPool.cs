namespace Brevane.Foundation.Core.Pools;

/// <summary>A pool of lists, emptied as they come back.</summary>
public sealed class ListPool<T> : Pool<List<T>>
{
    public ListPool() => ClearFunc = static list => list.Clear();
}
