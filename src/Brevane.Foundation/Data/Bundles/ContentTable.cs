namespace Brevane.Foundation.Data.Bundles;

/// <summary>Reads a table so that one bad row costs only that row, and is reported with its place.</summary>
public static class ContentTable
{
    /// <summary>
    /// The rows that hold every required column. Blank lines are skipped without a word. A header that lacks a required
    /// column is reported once, and then no row is read.
    /// </summary>
    public static List<Dictionary<string, string>> Rows(TextAsset? table, params string[] required) =>
        [.. NumberedRows(table, required).Select(entry => entry.Row)];

    /// <summary>As <see cref="Rows"/>, each with its number as an editor shows it, the header being row 1.</summary>
    public static List<(int Number, Dictionary<string, string> Row)> NumberedRows(TextAsset? table, params string[] required) =>
        table is null ? [] : [.. Numbered(table, CSVTools.ParseCSV(table), required)];

    /// <summary>As <see cref="Rows"/>, and a table that holds its header alone is reported as empty.</summary>
    public static List<Dictionary<string, string>> FilledRows(TextAsset? table, params string[] required)
    {
        var rows = Rows(table, required);
        if (table is not null && rows.Count == 0 && HeaderOf(table).Count > 0 && HasHeader(table, required))
            Debug.LogError($"Table '{table.File}', row 2 is missing: the table holds its header and no rows");
        return rows;
    }

    /// <summary>Hands each sound row, without remote overrides, to a reader that may reject it with a FormatException.</summary>
    public static void Read(TextAsset table, string[] required, Action<Dictionary<string, string>> readRow)
    {
        CSVTools.ReportDamage(table.File, table.Text);
        foreach (var (number, row) in Numbered(table, CSVTools.ParseCSV(table.Text), required))
        {
            try
            {
                readRow(row);
            }
            catch (FormatException error)
            {
                Report(table, number, error.Message);
            }
        }
    }

    /// <summary>
    /// Reports each column that a table of its kind must name and its header lacks, for a reader that goes on without
    /// them; a row may still leave such a column empty. Says whether the header names them all.
    /// </summary>
    public static bool CheckHeader(TextAsset table, params string[] columns)
    {
        var absent = MissingFromHeader(table, columns);
        foreach (var column in absent)
            Debug.LogError($"Table '{table.File}', row 1: the header lacks the column '{column}'");
        return absent.Length == 0;
    }

    /// <summary>The columns that the table's header lacks; none for a table without a header, which is damage of its own.</summary>
    public static string[] MissingFromHeader(TextAsset table, params string[] columns)
    {
        var header = HeaderOf(table);
        return header.Count == 0 ? [] : Array.FindAll(columns, column => !header.Contains(column));
    }

    private static bool HasHeader(TextAsset table, string[] columns) => MissingFromHeader(table, columns).Length == 0;

    // The names as the parser reads them, quotes and all, so that a quoted name counts as missing, as it is to a reader.
    private static List<string> HeaderOf(TextAsset table)
    {
        var header = CSVTools.SplitByLineBreaks(table.Text.TrimStart('\uFEFF')).FirstOrDefault() ?? "";
        return header.Trim().Length == 0 ? [] : [.. CSVTools.ParseCSV(header + "\n" + header)[0].Keys];
    }

    private static IEnumerable<(int Number, Dictionary<string, string> Row)> Numbered(
        TextAsset table, List<Dictionary<string, string>> rows, string[] required)
    {
        // A header without a required column would cost every row: it says so once, for the header.
        if (MissingFromHeader(table, required) is [var absent, ..])
        {
            Report(table, 1, $"The column '{absent}' is missing from the header.");
            yield break;
        }

        foreach (var (index, row) in rows.Index().Where(entry => !CSVTools.IsBlank(entry.Item)))
        {
            // Counted as an editor shows it: from one, with the header first.
            var number = index + 2;
            if (Array.Find(required, column => !row.ContainsKey(column)) is { } missing)
            {
                Report(table, number, $"The column '{missing}' is missing.");
            }
            else
            {
                yield return (number, row);
            }
        }
    }

    private static void Report(TextAsset table, int number, string problem) =>
        Debug.LogError($"Table '{table.File}', row {number} is skipped: {problem}");
}
