namespace Brevane.Phone.Shell.Lists;

/// <summary>The base of list data sources: pools the rows, and decides where the list starts.</summary>
/// <remarks>After every change of the data, <paramref name="onItemListUpdated"/> is told whether the list is empty.</remarks>
public abstract class ListFiller<T>(ITemplate<T>? template, ListFillerEntryPoint entryPoint, Action<bool>? onItemListUpdated = null) : IListFiller where T : ListItem
{
    public Action<T>? sigItemSpawned;
    public Action<T>? sigItemDespawned;

    private readonly Action<bool>? _onItemListUpdated = onItemListUpdated;
    private readonly MultiTemplatePool<T> _pool = new(false)
    {
        InitFunc = row => row.IsActive = true,
        ClearFunc = row => row.IsActive = false,
    };

    // The row last taken for each template, which shows how an item of that kind will be laid out.
    private readonly Dictionary<ITemplate<T>, T> _lastOfTemplate = [];
    private ListFillerEntryPoint _entryPoint = entryPoint;
    private ListIndexStore? _indexStore;
    private bool overRideEntryPoint;

    protected ListFiller(ITemplate<T>? template, Action<bool>? onItemListUpdated = null)
        : this(template, ListFillerEntryPoint.MostRecent, onItemListUpdated) { }

    public ITemplate<T>? Template { get; } = template;

    public Action? SigDirty { get; set; }
    public Action? SigScrollToStart { get; set; }
    public Action? SigScrollToEnd { get; set; }
    public Action<int>? SigScrollToIndex { get; set; }
    public Action<int>? SigGoToIndex { get; set; }
    public Action<string?>? SigListClosed { get; set; }

    public abstract int GetItemCount();

    public virtual void Clear() { }

    public virtual void OnMarkedForRefreshChanged(bool marked) { }

    public virtual ListItem? SpawnBaseItem(int index)
    {
        if (GetItemTemplate(index) is not { } template || _pool.Take(template) is not { } row)
            return null;

        row.Index = index;
        _lastOfTemplate[template] = row;
        sigItemSpawned?.Invoke(row);
        return row;
    }

    public void PrepareItem(int index)
    {
        if (index >= 0 && index < GetItemCount() && GetItemTemplate(index) is { } template
            && _lastOfTemplate.TryGetValue(template, out var like) && like.IsAlive())
        {
            PrepareItem(index, like);
        }
    }

    public void DespawnBaseItem(ListItem row)
    {
        sigItemDespawned?.Invoke((T)row);
        _pool.Return((T)row);
    }

    public void FillBaseItem(int index, ListItem row) => FillItem(index, (T)row);

    public ITemplate<ListItem>? GetListItem() => Template;

    public void SetEntryPoint(ListFillerEntryPoint entryPoint) => _entryPoint = entryPoint;

    public void SetDirty()
    {
        SigDirty?.Invoke();
        _onItemListUpdated?.Invoke(GetItemCount() <= 0);
    }

    public void ScrollToStart() => SigScrollToStart?.Invoke();

    public void ScrollToEnd() => SigScrollToEnd?.Invoke();

    public void ScrollToIndex(int index)
    {
        overRideEntryPoint = true;
        SigScrollToIndex?.Invoke(index);
    }

    public void GoToIndex(int index) => SigGoToIndex?.Invoke(index);

    public void AddListIndex(string? id, int index) => (_indexStore ??= new()).AddListIndex(id, index);

    public void OnFirstOpened()
    {
        // A scroll asked for before the first show wins over the entry point.
        if (overRideEntryPoint)
            overRideEntryPoint = false;
        else
            GoToIndex(EntryRow());
    }

    public void Opened(string? id)
    {
        var row = _entryPoint is ListFillerEntryPoint.MostRecent or ListFillerEntryPoint.Beginning ? -1 : EntryRow();
        if (row == -1)
            _indexStore?.TryGetListIndex(id, out row);
        GoToIndex(row);
    }

    public void Closed(string? id) => SigListClosed?.Invoke(id);

    protected abstract void FillItem(int index, T row);

    /// <summary>
    /// Gets ready to show an item that is about to come into view; <paramref name="like"/>, a row of its kind that has
    /// been laid out, may be on show or in the pool, and must not change.
    /// </summary>
    protected virtual void PrepareItem(int index, T like) { }

    /// <summary>A list with several kinds of row chooses here.</summary>
    protected virtual ITemplate<T>? GetItemTemplate(int index) => Template;

    protected virtual int GetIndexForBeginThenRecentWithTessel() => -1;

    private int EntryRow() => _entryPoint switch
    {
        ListFillerEntryPoint.MostRecent or ListFillerEntryPoint.MostRecentEverytime => GetItemCount() - 1,
        ListFillerEntryPoint.BeginningThenMostRecentEverytimeWithTessel => GetIndexForBeginThenRecentWithTessel(),
        _ => 0,
    };
}
