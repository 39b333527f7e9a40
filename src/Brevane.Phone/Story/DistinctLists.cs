namespace Brevane.Phone.Story;

/// <summary>Lists that keep their order and hold each entry once.</summary>
internal static class DistinctLists
{
    public static void AddDistinct<T>(this List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    public static void AddDistinct<T>(this List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items) list.AddDistinct(item);
    }
}
