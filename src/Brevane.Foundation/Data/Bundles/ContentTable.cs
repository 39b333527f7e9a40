namespace Brevane.Foundation.Data.Bundles;

/// <summary>Reads a table so that one bad row costs only that row, and is reported with its place.</summary>
public static class ContentTable
{
    /// <summary>The rows that hold every required column. Blank lines are skipped without a word.</summary>
    public static List<Dictionary<string, string>> Rows(TextAsset? table, params string[] required) =>
        table is null ? [] : [.. Numbered(table, CSVTools.ParseCSV(table), required).Select(entry => entry.Row)];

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

    private static IEnumerable<(int Number, Dictionary<string, string> Row)> Numbered(
        TextAsset table, List<Dictionary<string, string>> rows, string[] required)
    {
        // With rows, each says which column it lacks; a table with none says so of its header.
        var header = CSVTools.SplitByLineBreaks(table.Text.TrimStart('\uFEFF')).FirstOrDefault() ?? "";
        var columns = header.Split(',').Select(column => column.Trim('"'));
        if (rows.All(CSVTools.IsBlank) && header.Length > 0 && Array.Find(required, column => !columns.Contains(column)) is { } absent)
        {
            Report(table, 1, $"The column '{absent}' is missing from the header.");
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
