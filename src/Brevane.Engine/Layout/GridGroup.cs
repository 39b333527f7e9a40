/*
 * Lays children out in a grid whose column count and cell size follow from the node's width and a
 * few settings. The width pass comes first; the height pass then counts rows from the settled
 * width. Measure asks for room and Arrange fills it, and both take their totals from Span.
 */
namespace Brevane.Engine.Layout;

/// <summary>Places the children in equal cells, row by row.</summary>
public class GridGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetAndRelayout(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetAndRelayout(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The columns share the whole width.</summary>
    public bool StretchCells { get; set => SetAndRelayout(ref field, value); }

    /// <summary>A stretched cell keeps the proportions of <see cref="CellSize"/>.</summary>
    public bool KeepCellAspect { get; set => SetAndRelayout(ref field, value); }

    /// <summary>
    /// The gap is added to the width because n cells have n - 1 gaps: 320 with cells of 100 and
    /// gaps of 10 gives 330 / 110 = 3. The 0.01 keeps rounding from costing a column.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private Vector2 Cell
    {
        get
        {
            var width = StretchCells ? (InnerSize(Axis.Horizontal) + Spacing.X) / ColumnCount - Spacing.X : CellSize.X;
            return new Vector2(width, KeepCellAspect ? CellSize.Y * width / CellSize.X : CellSize.Y);
        }
    }

    public override LayoutSize Measure(Axis axis)
    {
        // The width is asked for from Columns, or one column, since ColumnCount can depend on the
        // very width being decided.
        var size = Padding.Total(axis) + (axis == Axis.Horizontal
            ? Span(Math.Max(Columns, 1), CellSize.X, Spacing.X)
            : Extent(axis, PlacedChildren().Count));
        return new LayoutSize(axis == Axis.Horizontal && StretchCells ? 0 : size, size);
    }

    public override void Arrange(Axis axis)
    {
        var children = PlacedChildren();
        var (start, cell, columns) = (AlignedStart(axis, Extent(axis, children.Count)), Cell.On(axis), ColumnCount);
        for (var i = 0; i < children.Count; i++)
        {
            var line = axis == Axis.Horizontal ? i % columns : i / columns;
            children[i].PlaceFromStart(axis, start + line * (cell + Spacing.On(axis)), cell);
        }
    }

    private static float Span(int count, float cell, float gap) => Math.Max(count * (cell + gap) - gap, 0);

    /// <summary>
    /// Rows round up: 7 children in 3 columns make (7 + 2) / 3 = 3. Across, unfilled columns count
    /// too.
    /// </summary>
    private float Extent(Axis axis, int count) =>
        Span(axis == Axis.Horizontal ? ColumnCount : (count + ColumnCount - 1) / ColumnCount, Cell.On(axis), Spacing.On(axis));
}
