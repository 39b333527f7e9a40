namespace Brevane.Widgets.Scrolling;

/// <summary>A carousel over the scroll view at or above its node, whose cells a grid at or below it lays out.</summary>
/// <remarks>The snap point is the viewport's pivot; the content's pivot must be on its left edge.</remarks>
public sealed class ScrollRectGridSnap : ScrollSnap
{
    private GridGroup? _grid;

    protected override ScrollView View => field ??= Node.GetInParents<ScrollView>()!;

    protected override int? ItemCount => ChildCount;

    protected override (float Width, float Spacing)? Cell => _grid is null ? null : (_grid.CellSize.X, _grid.Spacing.X);

    protected override int? IndexOf(Node child, int position) => position;

    protected override void OnCreated() => _grid = Node.GetInChildren<GridGroup>(includeInactive: true);
}
