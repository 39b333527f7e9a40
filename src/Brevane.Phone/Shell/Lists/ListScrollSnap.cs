namespace Brevane.Phone.Shell.Lists;

/// <summary>A carousel over a sideways list of equally wide rows.</summary>
public sealed class ListScrollSnap : ScrollSnap
{
    private (ITemplate<ListItem>? Template, float Width) _measured;

    public required ListScrollRect ListView { get; init; }

    protected override ScrollView View => ListView;

    protected override int? ItemCount => ListView.ContentFillerInterface?.GetItemCount();

    protected override (float Width, float Spacing)? Cell =>
        ListView.ContentFillerInterface?.GetListItem() is { } template ? (WidthOf(template), ListView.Spacing) : null;

    // Rows are recycled, so a row's place among the children says nothing of its item.
    protected override int? IndexOf(Node child, int position) =>
        child.Get<ListItem>() is { IsActive: true } row ? row.Index : null;

    private float WidthOf(ITemplate<ListItem> template)
    {
        if (template != _measured.Template)
        {
            var row = template.BuildNode();
            _measured = (template, MathF.Max(row.Width, LayoutEngine.Measure(row, Axis.Horizontal).Preferred));
        }

        return _measured.Width;
    }
}
