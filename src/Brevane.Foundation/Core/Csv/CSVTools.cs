using System.Text;

namespace Brevane.Foundation.Core.Csv;

/// <summary>Reads and writes the game's own CSV dialect: backslashes escape, and doubled quotes mean nothing.</summary>
public static class CSVTools
{
    /// <summary>The field rule: a comma separates when an even number of quotes follows it in the record.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";
    public const char TRIM_CHARS = '"';
    public const string DELIM_CHAR = ",";

    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// Parses a table asset, whose name is the key of its remote overrides. No asset gives no rows. A table that is empty,
    /// or that ends in a record cut short, is reported with its name and row; what it holds is read as usual.
    /// </summary>
    public static List<Dictionary<string, string>> ParseCSV(TextAsset? asset, List<Dictionary<string, string>>? rows = null)
    {
        if (asset is null)
        {
            return [];
        }

        ReportDamage(asset.File, asset.Text);
        return ParseCSV(asset.Text, rows, asset.Name);
    }

    /// <summary>
    /// Logs a content table that holds nothing at all, not even its header, or whose last record has fewer cells than the
    /// header or an unclosed quote, as a file cut off in the middle does. Blank lines are no damage.
    /// </summary>
    public static void ReportDamage(string name, string text)
    {
        var records = SplitByLineBreaks(text.TrimStart(ByteOrderMark), out var endsQuoted);
        var last = Array.FindLastIndex(records, record => !string.IsNullOrWhiteSpace(record.Replace(",", "", StringComparison.Ordinal)));
        if (last < 0)
        {
            Debug.LogError($"Table '{name}', row 1 is missing: the table is empty");
        }
        else if (last > 0 && (endsQuoted || SplitFields(records[last]).Count < SplitFields(records[0]).Count))
        {
            var why = endsQuoted ? "a quoted cell is never closed" : "it has fewer cells than the header";
            Debug.LogError($"Table '{name}', row {last + 1} is cut short: {why}");
        }
    }

    /// <summary>Appends one row per record after the header. A short record gives a row without its last columns.</summary>
    public static List<Dictionary<string, string>> ParseCSV(
        string text, List<Dictionary<string, string>>? rows = null, string? remoteKey = null)
    {
        rows ??= [];
        var records = SplitByLineBreaks(text.TrimStart(ByteOrderMark));
        if (records.Length < 2)
        {
            return rows;
        }

        var columns = SplitFields(records[0]);
        rows.AddRange(records.Skip(1).Select(record => ReadRow(columns, SplitFields(record), remoteKey)));
        return rows;
    }

    /// <summary>Splits at the line feeds that stand outside quotes, dropping every carriage return.</summary>
    public static string[] SplitByLineBreaks(string text) => SplitByLineBreaks(text, out _);

    private static string[] SplitByLineBreaks(string text, out bool endsQuoted)
    {
        var records = new List<string>();
        var record = new StringBuilder();
        bool quoted = false, escaped = false;
        foreach (var character in text)
        {
            quoted ^= character == '"' && !escaped;
            escaped = character == '\\';
            if (character == '\n' && !quoted)
            {
                records.Add(record.ToString());
                record.Clear();
            }
            else if (character != '\r')
            {
                record.Append(character);
            }
        }

        if (record.Length > 0)
        {
            records.Add(record.ToString());
        }

        endsQuoted = quoted;
        return [.. records];
    }

    /// <summary>Writes the first row's column names, then every row's values in its own order.</summary>
    public static string BuildCSV(IReadOnlyList<Dictionary<string, string>> rows)
    {
        var text = new StringBuilder();
        var header = rows.Take(1).Select(row => row.Keys.AsEnumerable());
        foreach (var line in header.Concat(rows.Select(row => row.Values)))
        {
            AppendEnumerableRow(text, line);
            text.Append('\n');
        }

        return text.ToString();
    }

    public static void AppendEnumerableRow(StringBuilder text, IEnumerable<string> fields) =>
        text.AppendJoin(DELIM_CHAR, fields.Select(field => field.AsSpan().ContainsAny(',', '\n') ? $"\"{field}\"" : field));

    /// <summary>Adds the pairs of a text such as "a=1,b=2". A repeated key throws.</summary>
    public static Dictionary<string, string> ParseDataString(string? text, Dictionary<string, string>? pairs = null)
    {
        pairs ??= [];
        foreach (var piece in (text ?? "").Split(','))
        {
            if (piece.Split('=') is [var key, var value])
            {
                pairs.Add(key, value);
            }
        }

        return pairs;
    }

    /// <summary>Whether a row came from an empty line.</summary>
    public static bool IsBlank(IReadOnlyDictionary<string, string> row) =>
        row.Count <= 1 && row.Values.All(string.IsNullOrWhiteSpace);

    // Counts quotes instead of running SPLIT_RE, whose look-ahead is quadratic in the record's length.
    private static List<string> SplitFields(string record)
    {
        var fields = new List<string>();
        var quotesLeft = record.AsSpan().Count('"');
        var start = 0;
        for (var i = 0; i < record.Length; i++)
        {
            if (record[i] == '"')
            {
                quotesLeft--;
            }
            else if (record[i] == ',' && quotesLeft % 2 == 0)
            {
                fields.Add(record[start..i]);
                start = i + 1;
            }
        }

        fields.Add(record[start..]);
        return fields;
    }

    private static Dictionary<string, string> ReadRow(List<string> columns, List<string> fields, string? remoteKey)
    {
        var row = new Dictionary<string, string>(columns.Count);
        var mayOverride = remoteKey is not null && RemoteSettings.Values.Count > 0;
        for (var i = 0; i < columns.Count && i < fields.Count; i++)
        {
            var cell = fields[i].Trim(TRIM_CHARS).Replace("\\", "", StringComparison.Ordinal);
            row[columns[i]] = mayOverride && i > 0
                ? RemoteSettings.Values.GetValueOrDefault($"{remoteKey}.{fields[0]}.{columns[i]}", cell)
                : cell;
        }

        return row;
    }
}
