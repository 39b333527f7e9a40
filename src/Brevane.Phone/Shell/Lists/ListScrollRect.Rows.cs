namespace Brevane.Phone.Shell.Lists;

// Which rows exist, and where. A position is a distance from the content's leading edge.
//
// The content is always as long as the paddings, the gaps and every row, where a row that has not been measured since the
// last refresh counts as _estimate. Measuring a row corrects the length by the difference; for a row before those on show it
// also moves the content's origin, so that nothing moves on screen.
public sealed partial class ListScrollRect
{
    // Rows that lie within a viewport's length of it, this many at most each way, get ready before they come into view.
    private const int RowsPreparedAhead = 4;

    private readonly List<ListItem> _visible = [];
    private readonly Dictionary<int, float> _cachedSizes = [];
    private Axis _axis = Axis.Vertical;
    private int _itemCount;
    private float _measuredTotal;
    private float _estimate;
    private (float Offset, float Viewport) _laidOutFor;
    private bool _isLayingOut;
    private bool _refreshWasDeferred;

    /// <summary>The rows on show, in the order in which they were bound.</summary>
    public IReadOnlyList<ListItem> VisibleObject => _visible;

    /// <summary>Minus the distance that the content has scrolled from its start.</summary>
    public float ContentPosition
    {
        get => -ScrollOffset;
        set => ScrollOffset = -value;
    }

    public float ContentSize
    {
        get => Content.Size.On(_axis);
        private set => Content.SetSize(_axis, value);
    }

    public float ViewportSize => Node.Size.On(_axis);
    public float ViewportPosition => ScrollOffset;
    public float SpaceAbove => ScrollOffset;
    public float SpaceBelow => ContentSize - ScrollOffset - ViewportSize;

    // The sign of the content's own coordinate as the list scrolls on.
    private float Forward => _axis == Axis.Vertical ? 1 : -1;

    private float ScrollOffset
    {
        get => Content.AnchoredPosition.On(_axis) * Forward;
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(_axis, value * Forward);
    }

    private float ViewEnd => ScrollOffset + ViewportSize;

    // The average distance from one row's start to the next one's.
    private float Pitch => MathF.Max(_measuredTotal / Math.Max(_cachedSizes.Count, 1) + Spacing, 1);

    private ListItem? Lowest => Outermost(-1);
    private ListItem? Highest => Outermost(1);

    internal void OnRowResized(ListItem row)
    {
        if (!_isLayingOut && _cachedSizes.GetValueOrDefault(row.Index) != ExtentOf(row))
            SetMarkForRefresh(true);
    }

    private float StartOf(ListItem row) => -row.Node.AnchoredPosition.On(_axis) * Forward;

    private float ExtentOf(ListItem row) => row.IsActive && row.Node.IsActive ? row.Node.Size.On(_axis) : 0;

    private float EndOf(ListItem row) => StartOf(row) + ExtentOf(row);

    private void MoveRow(ListItem row, float start) =>
        row.Node.AnchoredPosition = row.Node.AnchoredPosition.With(_axis, -start * Forward);

    private ListItem? Outermost(int sign)
    {
        ListItem? outermost = null;
        foreach (var row in _visible)
        {
            if (outermost is null || row.Index * sign > outermost.Index * sign)
                outermost = row;
        }

        return outermost;
    }

    /// <summary>Starts afresh from one row; the viewport begins <paramref name="intoRow"/> past that row's start.</summary>
    private void Refresh(int index, float intoRow)
    {
        // Binding a row can change the data, as when it unlocks a clue.
        _refreshWasDeferred |= _isLayingOut;
        if (_isLayingOut || ContentFillerInterface is null)
            return;

        using var pass = new LayoutPass(this);
        ReturnAllRows();
        _cachedSizes.Clear();
        (_itemCount, _measuredTotal, _estimate) = (ItemCount, 0, 0);
        ContentSize = Padding.Total(_axis) + Spacing * Math.Max(_itemCount - 1, 0);
        ScrollOffset = 0;
        if (index >= _itemCount)
            (index, intoRow) = (_itemCount - 1, 0);
        if (_itemCount > 0)
            LayOutFrom(index, intoRow);
    }

    private void LayOutFrom(int index, float intoRow)
    {
        var start = Padding.Start(_axis) + Spacing * index;
        ScrollOffset = start + intoRow;
        if (!GenerateListItem(index, start, before: false))
            return;

        FillViewport();
        if (SpaceBelow < 0 && Highest?.Index == _itemCount - 1)
        {
            ScrollOffset += SpaceBelow;
            FillViewport();
            ScrollOffset = MathF.Max(ScrollOffset, 0);
        }

        // The measured rows are one unbroken run, so all the others lie before or after it.
        _estimate = _measuredTotal / _cachedSizes.Count;
        ContentSize += _estimate * (_itemCount - _cachedSizes.Count);
        ShiftContentBy(_estimate * _cachedSizes.Keys.Min());
    }

    private void UpdateListItems()
    {
        if (_isLayingOut)
            return;

        // When one step has passed every row on show, the rows between are not worth binding.
        if (Lowest is { Index: > 0 } lowest && StartOf(lowest) >= ViewEnd)
            Refresh(Math.Max(lowest.Index - RowsIn(StartOf(lowest) - ScrollOffset), 0), 0);
        else if (Highest is { } highest && highest.Index < _itemCount - 1 && EndOf(highest) <= ScrollOffset)
            Refresh(highest.Index + Math.Max(RowsIn(ScrollOffset - EndOf(highest)), 1), 0);
        else
            using (new LayoutPass(this)) FillViewport();

        int RowsIn(float distance) => (int)MathF.Ceiling(distance / Pitch);
    }

    private void FillViewport()
    {
        ReturnRowsOutOfView();
        while (AddRowBefore() || AddRowAfter())
            ReturnRowsOutOfView();
        PrepareRowsAhead();
    }

    // Rows are bound only as they come into view, for binding one can change the game; the next ones are only told.
    private void PrepareRowsAhead()
    {
        if (ContentFillerInterface is not { } filler || Lowest is not { } lowest || Highest is not { } highest)
            return;

        var (reach, pitch) = (ViewportSize, Pitch);
        for (var ahead = 0; ahead < RowsPreparedAhead && highest.Index + ahead + 1 < _itemCount; ahead++)
        {
            if (EndOf(highest) + pitch * ahead >= ViewEnd + reach)
                break;
            filler.PrepareItem(highest.Index + ahead + 1);
        }

        for (var behind = 0; behind < RowsPreparedAhead && lowest.Index - behind - 1 >= 0; behind++)
        {
            if (StartOf(lowest) - pitch * behind <= ScrollOffset - reach)
                break;
            filler.PrepareItem(lowest.Index - behind - 1);
        }
    }

    private bool AddRowBefore() =>
        Lowest is { Index: > 0 } row
        && StartOf(row) - Spacing > ScrollOffset
        && GenerateListItem(row.Index - 1, StartOf(row) - Spacing, before: true);

    private bool AddRowAfter() =>
        Highest is { } row
        && row.Index < _itemCount - 1
        && EndOf(row) + Spacing < ViewEnd
        && GenerateListItem(row.Index + 1, EndOf(row) + Spacing, before: false);

    /// <summary>Binds a row that starts at <paramref name="edge"/>, or ends there when it goes before those on show.</summary>
    private bool GenerateListItem(int index, float edge, bool before)
    {
        if (index >= ItemCount || ContentFillerInterface is not { } filler || filler.SpawnBaseItem(index) is not { } row)
            return false;

        _visible.Add(row);
        row.mListScrollRect = this;
        row.IsActive = true;
        if (row.Node.Parent != Content)
            Adopt(row.Node);
        PinToLeadingEdge(row.Node);
        var shown = WordsOf(row.Node);
        try
        {
            filler.FillBaseItem(index, row);
        }
        finally
        {
            LayoutEngine.ForceRebuild(row.Node);
            PositionListItem(row, edge, before);
        }

        // A row handed back where it stood but bound to another item, as when a list is sorted again under the finger,
        // is something new there.
        if (WordsOf(row.Node) != shown)
        {
            foreach (var graphic in row.Node.GetAllInChildren<Graphic>())
                graphic.NoteReplaced();
        }
        return true;
    }

    private static string WordsOf(Node row) => string.Join("\n", row.GetAllInChildren<Graphic>().Select(graphic => graphic.Caption));

    private void Adopt(Node row)
    {
        row.SetParent(Content);
        if (row.Get<LayoutGroup>() is not null && row.Get<ContentSizeFitter>() is null)
            row.FitContent(width: _axis == Axis.Horizontal, height: _axis == Axis.Vertical);
        PaletteScope.Recolour(row);
        MarkupText.RenderAllNow(row);
    }

    private void PinToLeadingEdge(Node node)
    {
        var edge = _axis == Axis.Vertical ? 1 : 0;
        node.AnchorMin = node.AnchorMin.With(_axis, edge);
        node.AnchorMax = node.AnchorMax.With(_axis, edge);
        node.Pivot = node.Pivot.With(_axis, edge);
    }

    private void PositionListItem(ListItem row, float edge, bool before)
    {
        var extent = ExtentOf(row);
        row.Node.SiblingIndex = before ? 0 : int.MaxValue;
        MoveRow(row, before ? edge - extent : edge);

        var wasMeasured = _cachedSizes.TryGetValue(row.Index, out var measured);
        var correction = extent - (wasMeasured ? measured : _estimate);
        _cachedSizes[row.Index] = extent;
        _measuredTotal += extent - measured;
        ContentSize += correction;
        if (before)
            ShiftContentBy(correction);

        // Thousands of corrections leave rounding behind, which the two ends of the list settle.
        if (row.Index == 0)
            ShiftContentBy(Padding.Start(_axis) - StartOf(row));
        if (row.Index == _itemCount - 1)
            ContentSize = EndOf(row) + Padding.Total(_axis) - Padding.Start(_axis);
    }

    private void ShiftContentBy(float amount)
    {
        ScrollOffset += amount;
        foreach (var row in _visible)
            MoveRow(row, StartOf(row) + amount);
    }

    // One row always stays, so that a list dragged far past its end still knows where it is.
    private void ReturnRowsOutOfView()
    {
        while (_visible.Count > 1 && Lowest is { } lowest && EndOf(lowest) <= ScrollOffset)
            ReturnPooledObj(lowest);
        while (_visible.Count > 1 && Highest is { } highest && StartOf(highest) >= ViewEnd)
            ReturnPooledObj(highest);
    }

    // Last row first: the pool hands them out in reverse, so after a refresh each item gets the row that it had.
    private void ReturnAllRows()
    {
        while (Highest is { } row)
            ReturnPooledObj(row);
    }

    private void ReturnPooledObj(ListItem row)
    {
        _visible.Remove(row);
        row.mListScrollRect = null;
        ContentFillerInterface?.DespawnBaseItem(row);
    }

    /// <summary>The stretch in which the list calls out to its data source and rows, and must not be entered again.</summary>
    private readonly ref struct LayoutPass
    {
        private readonly ListScrollRect _list;

        public LayoutPass(ListScrollRect list) => (_list = list)._isLayingOut = true;

        public void Dispose() => (_list._isLayingOut, _list._laidOutFor) = (false, (_list.ScrollOffset, _list.ViewportSize));
    }
}
