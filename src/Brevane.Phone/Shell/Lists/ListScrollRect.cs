namespace Brevane.Phone.Shell.Lists;

/// <summary>A scrolling list that binds only the rows in view, however many items its data source has.</summary>
public sealed partial class ListScrollRect : ScrollView
{
    private ListScrollRectHelper? _helper;
    private bool _markForRefresh = true;

    static ListScrollRect() => StaticState.OnReset(() => ScrollbarsLocked = false);

    /// <summary>Set while a tutorial step is up, so that a scrollbar cannot carry its target away.</summary>
    public static bool ScrollbarsLocked { get; set; }

    public ScrollDirection Direction { get; set; }

    /// <summary>Space before the first row and after the last. A jump to the first row scrolls the former out of view.</summary>
    public Insets Padding { get; set; }

    public float PaddingLeft { get => Padding.Left; set => Padding = Padding with { Left = value }; }
    public float PaddingRight { get => Padding.Right; set => Padding = Padding with { Right = value }; }
    public float PaddingTop { get => Padding.Top; set => Padding = Padding with { Top = value }; }
    public float PaddingBottom { get => Padding.Bottom; set => Padding = Padding with { Bottom = value }; }

    public float Spacing { get; set; }
    public bool CanRefreshOnEndDrag { get; set; }
    public bool Initialized { get; private set; }
    public IListFiller? ContentFillerInterface { get; private set; }

    /// <summary>While set, the rows are laid out again before the next frame is drawn.</summary>
    public bool MarkForRefresh
    {
        get => _markForRefresh;
        set => SetMarkForRefresh(value);
    }

    private int ItemCount => ContentFillerInterface?.GetItemCount() ?? 0;

    /// <summary>Builds a list that fills its parent and clips its rows.</summary>
    public static ListScrollRect Build(float spacing = 0, Insets padding = default, ScrollDirection direction = default)
    {
        var isVertical = direction == ScrollDirection.Vertical;
        var list = new ListScrollRect { Spacing = spacing, Padding = padding, Direction = direction, Vertical = isVertical };
        var across = isVertical ? padding with { Top = 0, Bottom = 0 } : padding with { Left = 0, Right = 0 };
        list.Content = new Node("Content").Fill(across);
        list.VerticalScrollbar = isVertical ? Scrollbar().Inactive() : null;
        return list.With(new Clip()).Holding(list.Content, list.VerticalScrollbar);
    }

    public void SetContentFiller(IListFiller? listFiller)
    {
        if (ContentFillerInterface is { } old)
        {
            old.SigDirty -= OnContentDirty;
            old.SigScrollToStart -= OnScrollToStart;
            old.SigScrollToEnd -= OnScrollToEnd;
            old.SigScrollToIndex -= OnScrollToIndex;
            old.SigGoToIndex -= ForceToListItem;
            old.SigListClosed -= OnListClosed;
            ReturnAllRows();
        }

        // Only a refresh can lay out the new source's rows.
        _markForRefresh = true;
        ContentFillerInterface = listFiller;
        if (listFiller is null)
            return;

        listFiller.SigDirty += OnContentDirty;
        listFiller.SigScrollToStart += OnScrollToStart;
        listFiller.SigScrollToEnd += OnScrollToEnd;
        listFiller.SigScrollToIndex += OnScrollToIndex;
        listFiller.SigGoToIndex += ForceToListItem;
        listFiller.SigListClosed += OnListClosed;
    }

    /// <summary>The one-time set-up, which needs a data source.</summary>
    public bool Initialize()
    {
        if (Initialized)
            return true;

        if (ContentFillerInterface is null)
        {
            Debug.LogError("ListScrollRect could not find a component on the Content Filler Interface object "
                + "that implements the IListFiller.");
            return false;
        }

        Initialized = true;
        _goToIndex ??= 0;
        VerticalScrollbar?.Moved += _ => _scroll = null;
        HorizontalScrollbar?.Moved += _ => _scroll = null;
        new Node("PooledObjs").Inactive().SetParent(Node);
        Content.Get<LayoutGroup>()?.Enabled = false;
        Content.Get<ContentSizeFitter>()?.Enabled = false;
        RebuildContent();
        _helper = Content.GetOrAdd<ListScrollRectHelper>();
        _helper.Setup(this);
        return true;
    }

    /// <summary>Lays the list out from its first row, along <see cref="Direction"/>.</summary>
    public void RebuildContent()
    {
        if (!Initialized)
        {
            Initialize();
            return;
        }

        if (ContentFillerInterface is null)
        {
            Debug.LogError("ListScrollRect does not have an IListFiller script attached to it.");
            return;
        }

        _axis = Direction == ScrollDirection.Vertical ? Axis.Vertical : Axis.Horizontal;
        Vertical |= _axis == Axis.Vertical;
        Horizontal |= _axis == Axis.Horizontal;
        _helper?.SetScrollDirection(Direction);
        PinToLeadingEdge(Content);
        RefreshContent(0, 0);
        _scroll = null;
    }

    public void RebuildContent(IListFiller listFiller)
    {
        SetContentFiller(listFiller);
        RebuildContent();
    }

    public void RebuildContent(ScrollDirection direction)
    {
        if (direction != Direction)
            (Horizontal, Vertical) = (Vertical, Horizontal);
        Direction = direction;
        RebuildContent();
    }

    public void RebuildContent(Insets padding, float spacing, ScrollDirection? direction = null, IListFiller? listFiller = null)
    {
        if (listFiller is not null)
            SetContentFiller(listFiller);
        (Padding, Spacing) = (padding, spacing);
        RebuildContent(direction ?? Direction);
    }

    /// <summary>Binds and lays out the rows again, keeping the first one on show where it is.</summary>
    public void RefreshContent()
    {
        if (!Initialized)
            Initialize();
        else if (Lowest is { } first)
            Refresh(first.Index, ScrollOffset - StartOf(first));
        else
            Refresh(0, 0);
    }

    public void RefreshContent(Insets padding, float spacing)
    {
        (Padding, Spacing) = (padding, spacing);
        RefreshContent();
    }

    /// <summary>Lays out from a row, with the content moved as if that row were the first after the padding.</summary>
    public void RefreshContent(int itemIndex, float contentOffset) =>
        Refresh(itemIndex, contentOffset * Forward - Padding.Start(_axis) - (itemIndex == 0 ? 0 : Spacing));

    public void SetMarkForRefresh(bool markForRefresh)
    {
        if (markForRefresh == _markForRefresh)
            return;

        _markForRefresh = markForRefresh;
        ContentFillerInterface?.OnMarkedForRefreshChanged(markForRefresh);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        _scroll = null;
    }

    public override void OnWheel(PointerEvent pointer)
    {
        base.OnWheel(pointer);
        _scroll = null;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (CanRefreshOnEndDrag)
            RefreshContent();
    }

    protected override void OnUpdate()
    {
        if (!Initialized)
            return;

        RefreshIfMarked();
        VerticalScrollbar?.Interactable = !ScrollbarsLocked;
        HorizontalScrollbar?.Interactable = !ScrollbarsLocked;
        if (_goToIndex is not null)
            JumpUpdate();
        else if (_scroll is { } scroll)
            ScrollUpdate(scroll);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!Initialized)
            return;

        // A row that grew in this frame would otherwise be drawn over the next one once.
        RefreshIfMarked();
        if (_laidOutFor != (ScrollOffset, ViewportSize))
            Scrolled();
    }

    private void RefreshIfMarked()
    {
        LayoutEngine.Flush();
        if (!_markForRefresh && !_refreshWasDeferred)
            return;

        _refreshWasDeferred = false;
        RefreshContent();
        SetMarkForRefresh(false);
    }

    private void Scrolled()
    {
        if (_visible.Count > 0 || _itemCount == 0 || ContentFillerInterface is null)
        {
            UpdateListItems();
            return;
        }

        Debug.LogWarning("Something bad happened and now there are no visible items in the list. Since we have no idea what "
            + "items need to be generate we are going to rebuild the list from the beginning.");
        RebuildContent();
    }

    private void OnContentDirty()
    {
        if (IsActiveAndEnabled)
            RefreshContent();
        else
            SetMarkForRefresh(true);
    }

    // The row that has been on show the longest stands for the list's position.
    private void OnListClosed(string? id)
    {
        if (_visible is [var oldest, ..])
            ContentFillerInterface?.AddListIndex(id, oldest.Index);
    }
}
