using System.Globalization;

namespace Brevane.Foundation.Core.Csv;

/// <summary>Reads typed cells from the current table row. A missing or unreadable cell is the type's zero value.</summary>
public static class RowUtility
{
    private static IReadOnlyDictionary<string, string>? _row;
    private static string? _place;

    static RowUtility() => StaticState.OnReset(EndRow);

    /// <param name="place">Where the row is, as "Table 'name', row 3", for the warning about a cell that does not read.</param>
    public static void BeginRow(IReadOnlyDictionary<string, string> row, string? place = null) => (_row, _place) = (row, place);

    public static void EndRow() => (_row, _place) = (null, null);

    /// <summary>Reads an int, long, bool, string or list of strings, split at any character of the divider.</summary>
    public static T? Get<T>(string column, string? divider = null) => (T?)Process<T>(column, divider);

    /// <summary>The example only fixes the type: it is not a default.</summary>
    public static T? Get<T>(string column, T example, string? divider = null) => (T?)Process<T>(column, divider);

    public static void SetProperty<T>(string column, Action<T?> receiver, string? divider = null) =>
        receiver(Get<T>(column, divider: divider));

    public static void SetProperty<T>(string column, Action<T?> receiver, IReadOnlyDictionary<string, string> row)
    {
        BeginRow(row);
        SetProperty(column, receiver);
    }

    public static object? Process<T>(string column, string? divider)
    {
        if (_row is null || !_row.TryGetValue(column, out var cell))
        {
            return default(T);
        }

        return typeof(T) switch
        {
            var type when type == typeof(string) => cell,
            var type when type == typeof(bool) => cell is "true" or "yes",
            var type when type == typeof(int) => ParseWhole<int>(column, cell),
            var type when type == typeof(long) => ParseWhole<long>(column, cell),
            var type when type == typeof(List<string>) => Split(cell, divider),
            _ => default(T),
        };
    }

    private static T ParseWhole<T>(string column, string cell) where T : struct, IBinaryInteger<T>
    {
        if (T.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        if (cell.Trim().Length > 0)
        {
            Debug.LogWarning($"{_place ?? "A table"}, column '{column}': \"{cell}\" is no whole number in range, so it reads as 0");
        }

        return T.Zero;
    }

    private static List<string> Split(string cell, string? divider) =>
        cell.Length == 0 ? []
        : string.IsNullOrEmpty(divider) ? [cell]
        : [.. cell.Split(divider.ToCharArray())];
}
