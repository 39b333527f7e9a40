namespace Brevane.Foundation.Core.Pools;

/// <summary>The usual pool, which keeps its items in plain <see cref="ListOf{T}"/> lists.</summary>
public class Pool<T> : TypedPool<T, ListOf<T>> where T : class
{
    public Pool(bool allowResize = true)
        : base(allowResize)
    {
    }

    public Pool(int capacity, bool allowResize = true)
        : base(capacity, allowResize)
    {
    }
}
