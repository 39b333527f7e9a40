namespace Brevane.Apps.Feeds;

/// <summary>Turns the rows of one feed table into posts. A missing table or column reads as empty.</summary>
public abstract class Solver<T> : ISolver where T : Post, new()
{
    public TextAsset? Table { get; init; }

    /// <summary>The error for each row of a table without required clues; null where the column is optional.</summary>
    protected virtual string? MissingColumnError => null;

    protected virtual string RequiredCluesDivider => "\n";

    // A blank line is no row: it would be an empty post that always shows, and it would throw off the fan app's four locations.
    public T[] Solve(App app) =>
    [
        .. CSVTools.ParseCSV(Table).Index().Where(entry => !CSVTools.IsBlank(entry.Item))
            .Select(entry => SolveRow(entry.Item, app, $"Table '{Table?.File}', row {entry.Index + 2}")),
    ];

    protected static string Cell(string column) => RowUtility.Get<string>(column) ?? "";

    protected static string Localised(string column) => LocalizationManager.LocalizeTagged(Cell(column)) ?? "";

    protected static Post.Reaction Counter(T post, string kind, string startColumn, string maxColumn) =>
        post.CreateReaction(kind, RowUtility.Get<long>(startColumn), RowUtility.Get<long>(maxColumn));

    /// <summary>Reads what is particular to the table from the current row, after the columns that all tables share.</summary>
    protected virtual void Read(T post) { }

    private T SolveRow(Dictionary<string, string> row, App app, string place)
    {
        if (MissingColumnError is { } error && !row.ContainsKey("required_clues"))
            Debug.LogError(error);

        RowUtility.BeginRow(row, place);
        var post = new T
        {
            Text = Localised("text"),
            From = Localised("from"),
            Attachment = Cell("attachment"),
            ClueIds = RowUtility.Get<List<string>>("clue", divider: "\n") ?? [],
            RequiredClueIds = RowUtility.Get<List<string>>("required_clues", divider: RequiredCluesDivider) ?? [],
            ClueToDisable = Cell("clue_to_disable"),
            HasNotification = Cell("show_notification") == "yes",
            Place = place,
        };
        post.SetApp(app);
        Read(post);
        RowUtility.EndRow();
        if (post.HasNotification)
            post.LinkClues();
        return post;
    }
}
