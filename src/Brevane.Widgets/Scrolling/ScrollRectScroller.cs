namespace Brevane.Widgets.Scrolling;

/// <summary>Keeps one child of the scroll view beside it selected and centred, and snaps to the nearest after a drag.</summary>
public sealed class ScrollRectScroller : Component, IDragHandler
{
    public Action<int>? OnSelectedIndexChanged;

    private ScrollView _scrollView = null!;
    private Node? _selectedRect;
    private bool _scrollToTarget = true;

    public bool EnableScrolling { get; init; } = true;

    public float ScrollSpeed { get; init; } = 10;

    public bool SnapHorizontally { get; init; }

    public bool SnapVertically { get; init; }

    /// <summary>Scales the selected child's squared distance; the larger, the shorter the drag that leaves it.</summary>
    public float CurrentSelectedDistanceMultiplier { get; init; } = 1;

    private IReadOnlyList<Node> Pages => _scrollView.Content.Children;

    public void SetSelectedIndex(int index)
    {
        if (Pages.Count == 0)
        {
            return;
        }

        _selectedRect = Pages[Math.Clamp(index, 0, Pages.Count - 1)];
        OnSelectedIndexChanged?.Invoke(_selectedRect.SiblingIndex);
    }

    public int FindNearestIndex() => Pages.MinBy(page =>
        Vector2.DistanceSquared(page.Position, Node.Position) * (page == _selectedRect ? CurrentSelectedDistanceMultiplier : 1))
        ?.SiblingIndex ?? 0;

    public void OnBeginDrag(PointerEvent pointer) => _scrollToTarget = false;

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if ((_scrollView.Horizontal && SnapHorizontally) || (_scrollView.Vertical && SnapVertically))
        {
            SetSelectedIndex(FindNearestIndex());
        }

        _scrollToTarget = true;
    }

    protected override void OnCreated() => (_scrollView = Node.Get<ScrollView>()!).Enabled = EnableScrolling;

    protected override void OnUpdate()
    {
        if (!_scrollToTarget || !_selectedRect.IsAlive())
        {
            return;
        }

        var content = _scrollView.Content;
        var axes = new Vector2(_scrollView.Horizontal ? 1 : 0, _scrollView.Vertical ? 1 : 0);
        var goal = Node.ToLocal(content.Position) - Node.ToLocal(_selectedRect.Position) * axes;

        // The approach never quite ends by itself, and a screen that still moves is drawn again every frame.
        if (Vector2.DistanceSquared(content.AnchoredPosition, goal) > 0.01f)
        {
            var share = Math.Clamp(ScrollSpeed * Clock.DeltaTime, 0, 1);
            content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, goal, share);
        }
    }
}
