/*
 * Wraps one list so that it is saved as a record. The members forward to that list and the
 * conversion hands it out, so a change made through either is seen by both.
 */
using System.Collections;

namespace Brevane.Foundation.Core.Collections;

/// <summary>A list in a wrapper that is stored as a record with the one member "values".</summary>
public class ListOf<T>(int capacity) : IReadOnlyList<T>
{
    public ListOf()
        : this(0)
    {
    }

    /// <summary>
    /// Without a setter the list object stays the same for the wrapper's lifetime; only its
    /// contents change.
    /// </summary>
    [Saved("values")]
    public List<T> Values { get; } = new(capacity);

    public int Count => Values.Count;

    public T this[int index]
    {
        get => Values[index];
        set => Values[index] = value;
    }

    /// <summary>The wrapped list itself, not a copy.</summary>
    public static implicit operator List<T>(ListOf<T> list) => list.Values;

    public void Add(T item) => Values.Add(item);

    public void AddRange(IEnumerable<T> items) => Values.AddRange(items);

    public bool Remove(T item) => Values.Remove(item);

    public void RemoveAt(int index) => Values.RemoveAt(index);

    public bool Contains(T item) => Values.Contains(item);

    public void Clear() => Values.Clear();

    public void Reverse() => Values.Reverse();

    /// <summary>
    /// Gives the default value when nothing matches, so among ints a miss looks like a found 0.
    /// </summary>
    public T? Find(Predicate<T> match) => Values.Find(match);

    /// <summary>
    /// The struct enumerator spares a foreach over the wrapper an allocation; the interface
    /// versions box it.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => Values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
