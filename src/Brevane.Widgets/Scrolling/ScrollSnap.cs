namespace Brevane.Widgets.Scrolling;

/// <summary>
/// Makes a sideways scroll view of equally wide cells a carousel: it comes to rest on one, which is drawn larger.
/// </summary>
public abstract class ScrollSnap : Component, IPressHandler, IDragHandler
{
    private const float ScaleSpeed = 15;
    private const float ReachedDistance = 0.001f;

    public Action<int>? sigSelectedIxChanged;

    private readonly List<Node> _contentChildren = [];
    private int _targetIx = -1;
    private bool _pointerDown;
    private bool _isDragging;

    /// <summary>The store ids that receive the selected index and the item count; empty for none.</summary>
    public string SelectedIxTran { get; set; } = "";

    /// <inheritdoc cref="SelectedIxTran"/>
    public string SelectionCountTran { get; set; } = "";

    /// <summary>The share of the remaining distance covered per second.</summary>
    public float SnapSpeed { get; set; } = 15;

    /// <summary>The view's speed below which snapping starts.</summary>
    public float ScrollThreshold { get; set; } = 400;

    public float SelectedScale { get; set; } = 1.5f;

    public float UnselectedScale { get; set; } = 1;

    public SFXPreset? SfxSelectionChanged { get; set; }

    /// <summary>The cell under the snap point; -1 before the first tick.</summary>
    public int SelectedIx { get; private set; } = -1;

    /// <summary>The cell to glide to instead of the selected one; -1 for none.</summary>
    public int TargetIx { get => _targetIx; set => SetTargetIx(value); }

    public int ChildCount => _contentChildren.Count;

    protected abstract ScrollView View { get; }

    /// <summary>Null while there is nothing to measure.</summary>
    protected abstract (float Width, float Spacing)? Cell { get; }

    /// <summary>Null while it is not known.</summary>
    protected abstract int? ItemCount { get; }

    // On the view's own node the view hears of a drag by itself.
    private ScrollView? DragTarget => View.Node == Node ? null : View;

    public void SetTargetIx(int ix) => _targetIx = _isDragging ? -1 : ix;

    public void AutoScrollToIx(int ix) => _targetIx = ix;

    public void ScrollToIx(int ix) => MoveContent(GetContentPositionFromIndex(ix).X);

    public Node? GetChild(int ix) => _contentChildren.ElementAtOrDefault(ix);

    public Vector2 GetContentPositionFromIndex(int ix) =>
        Cell is var (width, spacing) ? new Vector2(-((ix + 0.5f) * width + spacing * Math.Max(ix, 0)), 0) : Vector2.Zero;

    /// <summary>The nearest cell. A position beyond the last one, or exactly on an edge, counts as the last.</summary>
    public int GetIndexFromContentPosition(Vector2 contentPos)
    {
        if (Cell is not var (width, spacing) || ItemCount is not { } count)
        {
            return 0;
        }
        var (distance, pitch) = (MathF.Abs(contentPos.X), width + spacing);
        var (cell, into) = ((int)(distance / pitch), distance % pitch);
        return into == 0 || into == width ? count - 1 : Math.Min(into < width + spacing / 2 ? cell : cell + 1, count - 1);
    }

    public void UpdateContentChildren()
    {
        _contentChildren.Clear();
        var children = View.Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
            {
                _contentChildren.Add(children[i]);
            }
        }
        if (SelectionCountTran is not "" && ItemCount is { } count)
        {
            Transient.SetInt(SelectionCountTran, count);
        }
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

    /// <summary>The item that the child at a position among the active ones stands for, if any.</summary>
    protected abstract int? IndexOf(Node child, int position);

    protected override void OnEnabled()
    {
        AppManager.sigTick += Tick;
        UpdateContentChildren();
    }

    protected override void OnDisabled()
    {
        AppManager.sigTick -= Tick;
        _pointerDown = _isDragging = false;
    }

    private static float Approach(float value, float target, float share)
    {
        var next = float.Lerp(value, target, Math.Clamp(share, 0, 1));
        return MathF.Abs(target - next) < ReachedDistance || (next == value && share > 0) ? target : next;
    }

    private void Tick(float deltaTime)
    {
        UpdateContentChildren();
        SetSelectedIx(GetIndexFromContentPosition(View.Content.LocalPosition));
        for (var i = 0; i < _contentChildren.Count; i++)
        {
            var child = _contentChildren[i];
            var scale = IndexOf(child, i) == SelectedIx ? SelectedScale : UnselectedScale;
            child.Scale = new Vector2(Approach(child.Scale.X, scale, ScaleSpeed * deltaTime));
        }
        if (_pointerDown || _isDragging || MathF.Abs(View.Velocity.X) >= ScrollThreshold)
        {
            return;
        }
        View.StopMovement();
        var target = GetContentPositionFromIndex(_targetIx >= 0 ? _targetIx : SelectedIx).X;
        MoveContent(Approach(View.Content.LocalPosition.X, target, SnapSpeed * deltaTime));
    }

    private void MoveContent(float x) => View.Content.LocalPosition = View.Content.LocalPosition with { X = x };

    private void SetSelectedIx(int ix)
    {
        if (ix == SelectedIx)
        {
            return;
        }
        SelectedIx = ix;
        _targetIx = ix == _targetIx ? -1 : _targetIx;
        SFXManager.PlaySFX(SfxSelectionChanged);
        sigSelectedIxChanged?.Invoke(ix);
        if (SelectedIxTran is not "")
        {
            Transient.SetInt(SelectedIxTran, ix);
        }
    }
}
