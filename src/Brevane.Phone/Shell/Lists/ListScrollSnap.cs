namespace Brevane.Phone.Shell.Lists;

/// <summary>Makes a sideways list of equally wide rows a carousel: it comes to rest on one row, which is drawn larger.</summary>
public sealed class ListScrollSnap : Component, IPressHandler, IDragHandler
{
    private const float ScaleSpeed = 15;
    private const float ReachedDistance = 0.001f;

    public Action<int>? sigSelectedIxChanged;

    private readonly List<Node> _contentChildren = [];
    private (ITemplate<ListItem>? Template, float Width) _measured;
    private int _targetIx = -1;
    private bool _pointerDown;
    private bool _isDragging;

    public required ListScrollRect ListView { get; init; }

    /// <summary>The store ids that receive the selected index and the item count; empty for none.</summary>
    public string SelectedIxTran { get; set; } = "";

    /// <inheritdoc cref="SelectedIxTran"/>
    public string SelectionCountTran { get; set; } = "";

    /// <summary>The share of the remaining distance covered per second.</summary>
    public float SnapSpeed { get; set; } = 15;

    /// <summary>The list's speed below which snapping starts.</summary>
    public float ScrollThreshold { get; set; } = 400;

    public float SelectedScale { get; set; } = 1.5f;
    public float UnselectedScale { get; set; } = 1;
    public SFXPreset? SfxSelectionChanged { get; set; }

    /// <summary>The row under the snap point; -1 before the first tick.</summary>
    public int SelectedIx { get; private set; } = -1;

    /// <summary>The row to glide to instead of the selected one; -1 for none.</summary>
    public int TargetIx
    {
        get => _targetIx;
        set => SetTargetIx(value);
    }

    public int ChildCount => _contentChildren.Count;

    private IListFiller? Filler => ListView.ContentFillerInterface;

    // On the list's own node the list hears of a drag by itself.
    private ListScrollRect? DragTarget => ListView.Node == Node ? null : ListView;

    public void SetTargetIx(int ix) => _targetIx = _isDragging ? -1 : ix;

    public void AutoScrollToIx(int ix) => _targetIx = ix;

    public void ScrollToIx(int ix) => MoveContent(GetContentPositionFromIndex(ix).X);

    public Node? GetChild(int ix) => _contentChildren.ElementAtOrDefault(ix);

    public Vector2 GetContentPositionFromIndex(int ix) =>
        RowWidth() is { } width ? new Vector2(-((ix + 0.5f) * width + ListView.Spacing * Math.Max(ix, 0)), 0) : Vector2.Zero;

    /// <summary>The nearest row. A position beyond the last row, or exactly on an edge, counts as the last row.</summary>
    public int GetIndexFromContentPosition(Vector2 contentPos)
    {
        if (RowWidth() is not { } width)
            return 0;

        var last = Filler!.GetItemCount() - 1;
        var distance = MathF.Abs(contentPos.X);
        var pitch = width + ListView.Spacing;
        var (row, intoRow) = ((int)(distance / pitch), distance % pitch);
        if (intoRow == 0 || intoRow == width)
            return last;
        return Math.Min(intoRow < width + ListView.Spacing / 2 ? row : row + 1, last);
    }

    public void UpdateContentChildren()
    {
        _contentChildren.Clear();
        var children = ListView.Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                _contentChildren.Add(children[i]);
        }

        if (SelectionCountTran is not "" && Filler is not null)
            Transient.SetInt(SelectionCountTran, Filler.GetItemCount());
    }

    public void OnPointerDown(PointerEvent pointer) => _pointerDown = true;

    public void OnPointerUp(PointerEvent pointer) => _pointerDown = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = true;
        DragTarget?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => DragTarget?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        _isDragging = false;
        DragTarget?.OnEndDrag(pointer);
    }

    protected override void OnEnabled()
    {
        AppManager.sigTick += Tick;
        UpdateContentChildren();
    }

    protected override void OnDisabled() => AppManager.sigTick -= Tick;

    private float? RowWidth()
    {
        if (Filler?.GetListItem() is not { } template)
            return null;

        if (template != _measured.Template)
        {
            var row = template.BuildNode();
            _measured = (template, MathF.Max(row.Width, LayoutEngine.Measure(row, Axis.Horizontal).Preferred));
        }

        return _measured.Width;
    }

    private void Tick(float deltaTime)
    {
        UpdateContentChildren();
        SetSelectedIx(GetIndexFromContentPosition(ListView.Content.LocalPosition));
        foreach (var child in _contentChildren)
        {
            // Rows are recycled, so a row's place among the children says nothing of its item.
            var isSelected = child.Get<ListItem>() is { IsActive: true } row && row.Index == SelectedIx;
            var scale = isSelected ? SelectedScale : UnselectedScale;
            child.Scale = new Vector2(Approach(child.Scale.X, scale, ScaleSpeed * deltaTime));
        }

        if (_pointerDown || _isDragging || MathF.Abs(ListView.Velocity.X) >= ScrollThreshold)
            return;

        ListView.StopMovement();
        var target = GetContentPositionFromIndex(_targetIx >= 0 ? _targetIx : SelectedIx).X;
        MoveContent(Approach(ListView.Content.LocalPosition.X, target, SnapSpeed * deltaTime));
    }

    private static float Approach(float value, float target, float share)
    {
        var next = float.Lerp(value, target, Math.Clamp(share, 0, 1));
        return MathF.Abs(target - next) < ReachedDistance || (next == value && share > 0) ? target : next;
    }

    private void MoveContent(float x) => ListView.Content.LocalPosition = ListView.Content.LocalPosition with { X = x };

    private void SetSelectedIx(int ix)
    {
        if (ix == SelectedIx)
            return;

        SelectedIx = ix;
        if (ix == _targetIx)
            _targetIx = -1;
        SFXManager.PlaySFX(SfxSelectionChanged);
        sigSelectedIxChanged?.Invoke(ix);
        if (SelectedIxTran is not "")
            Transient.SetInt(SelectedIxTran, ix);
    }
}
