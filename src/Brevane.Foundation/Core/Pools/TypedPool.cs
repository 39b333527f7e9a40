using System.Diagnostics.CodeAnalysis;

namespace Brevane.Foundation.Core.Pools;

/// <summary>Hands out items and takes them back for reuse, last in, first out. Failures are logged, never thrown.</summary>
public class TypedPool<T, TList>(bool allowResize = true)
    where T : class
    where TList : ListOf<T>, new()
{
    /// <summary>Makes a new item, or null when it cannot.</summary>
    public delegate T? PoolSpawnFunc();

    public TypedPool(int capacity, bool allowResize = true)
        : this(allowResize) => Resize(capacity);

    public TList Active { get; } = new();

    public TList Inactive { get; } = new();

    /// <summary>Whether a returned item is destroyed instead of kept.</summary>
    public bool DestroyUnused { get; set; }

    /// <summary>Without one, items come from their parameterless constructor.</summary>
    public PoolSpawnFunc? SpawnFunc { get; set; }

    public Action<T>? InitFunc { get; set; }

    public Action<T>? ClearFunc { get; set; }

    /// <summary>Makes and initialises an item without adding it to the pool.</summary>
    public T? SpawnItem()
    {
        var item = SpawnFunc is not null ? SpawnFunc() : (T?)typeof(T).GetConstructor(Type.EmptyTypes)?.Invoke(null);
        if (item is null)
        {
            Debug.LogErrorFormat("Failed to spawn item of type {0}", typeof(T).Name);
            return null;
        }

        InitFunc?.Invoke(item);
        return item;
    }

    public bool TryTake([NotNullWhen(true)] out T? item)
    {
        item = Inactive.Count > 0 ? Reuse() : allowResize ? Grow() : null;
        if (item is not null)
        {
            Active.Add(item);
        }

        return item is not null;
    }

    /// <summary>Null when the pool may not grow or a spawn failed: there, use <see cref="TryTake"/>.</summary>
    public T Take() => TryTake(out var item) ? item : null!;

    /// <summary>Takes an item back. Returning it twice would later hand it out twice.</summary>
    public bool Return(T item)
    {
        ClearFunc?.Invoke(item);
        Active.Remove(item);
        if (!DestroyUnused)
        {
            Inactive.Add(item);
        }
        else
        {
            (item as ISceneObject)?.Node.Destroy();
        }

        return true;
    }

    /// <summary>Returns the items last first, so the list may be <see cref="Active"/> itself.</summary>
    public bool Return(TList items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            Return(items[i]);
        }

        return true;
    }

    public void Clear() => Return(Active);

    /// <summary>Spawns inactive items until the pool holds <paramref name="capacity"/> in all.</summary>
    public void Resize(int capacity)
    {
        while (Active.Count + Inactive.Count < capacity)
        {
            // A failed spawn leaves an empty entry, which the take that meets it reports.
            Inactive.Add(SpawnItem()!);
        }
    }

    /// <summary>Takes up to <paramref name="count"/> items into the list and answers how many it got.</summary>
    public int Fill(List<T> list, int count)
    {
        var taken = 0;
        for (; taken < count && TryTake(out var item); taken++)
        {
            list.Add(item);
        }

        return taken;
    }

    /// <summary>Returns items until the given number stay active. The first item is the last to go.</summary>
    public void TrimActive(int newActiveCount)
    {
        if (newActiveCount <= 0)
        {
            Clear();
            return;
        }

        for (var i = Active.Count - newActiveCount; i >= 1; i--)
        {
            Return(Active[i]);
        }
    }

    private T? Reuse()
    {
        var item = Inactive[^1];
        Inactive.RemoveAt(Inactive.Count - 1);
        if (item is null)
        {
            Debug.LogError("TryTake failed, item returned is null");
            return null;
        }

        InitFunc?.Invoke(item);
        return item;
    }

    private T? Grow()
    {
        var item = SpawnItem();
        if (item is null)
        {
            Debug.LogErrorFormat("Failed to spawn item of type {0}, Take failed", typeof(T).Name);
        }

        return item;
    }
}
