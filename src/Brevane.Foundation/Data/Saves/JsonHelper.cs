namespace Brevane.Foundation.Data.Saves;

/// <summary>Stores a list as a record whose one field, "items", holds it.</summary>
public static class JsonHelper
{
    public static string ToJson<T>(IEnumerable<T> items) => RecordJson.ToJson(new ListWrapper<T> { items = [.. items] });

    /// <summary>An empty list when the text cannot be read.</summary>
    public static List<T> FromJsonList<T>(string json)
    {
        try
        {
            return RecordJson.FromJson<ListWrapper<T>>(json)?.items ?? [];
        }
        // The items' own after-read callbacks run in here, so any kind of exception may mean bad data, which is no failure.
#pragma warning disable CA1031
        catch (Exception)
#pragma warning restore CA1031
        {
            return [];
        }
    }

    public static T[] FromJsonArray<T>(string json) => RecordJson.FromJson<ArrayWrapper<T>>(json)?.items ?? [];

    /// <summary>The record that holds a stored list.</summary>
    public sealed class ListWrapper<T>
    {
        public List<T>? items;
    }

    /// <summary>The record that holds a stored array.</summary>
    public sealed class ArrayWrapper<T>
    {
        public T[]? items;
    }
}
