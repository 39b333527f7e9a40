namespace Brevane.Phone.Tests.Shell;

/// <summary>A data source whose items are only their heights, and which counts the rows that it binds and prepares.</summary>
internal sealed class NumberedRows(IEnumerable<float> heights, ListFillerEntryPoint entryPoint = ListFillerEntryPoint.Beginning)
    : ListFiller<ListItem>(Row, entryPoint)
{
    private static readonly Template<ListItem> Row = new(_ => new Image());

    public List<float> Heights { get; } = [.. heights];

    /// <summary>What each row shows, where a test needs to tell the items apart.</summary>
    public List<string> Labels { get; } = [];
    public int Bound { get; set; }
    public Action<int>? OnBind { get; set; }
    public List<(int Index, ListItem Like)> Prepared { get; } = [];

    public static NumberedRows Mixed(int count, ListFillerEntryPoint entryPoint = ListFillerEntryPoint.Beginning) =>
        new(Enumerable.Range(0, count).Select(index => 40f + index * 7919 % 261), entryPoint);

    public override int GetItemCount() => Heights.Count;

    protected override void FillItem(int index, ListItem row)
    {
        Bound++;
        row.Node.Height = Heights[index];
        row.Node.Get<Image>()!.Description = index < Labels.Count ? Labels[index] : null;
        row.Refresh();
        OnBind?.Invoke(index);
    }

    protected override void PrepareItem(int index, ListItem like) => Prepared.Add((index, like));
}
