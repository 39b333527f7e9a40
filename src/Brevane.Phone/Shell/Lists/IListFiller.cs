namespace Brevane.Phone.Shell.Lists;

/// <summary>The data source of a <see cref="ListScrollRect"/>.</summary>
public interface IListFiller
{
    Action? SigDirty { get; set; }
    Action? SigScrollToStart { get; set; }
    Action? SigScrollToEnd { get; set; }
    Action<int>? SigScrollToIndex { get; set; }
    Action<int>? SigGoToIndex { get; set; }
    Action<string?>? SigListClosed { get; set; }

    void FillBaseItem(int index, ListItem row);

    int GetItemCount();

    /// <summary>Takes a row for the item from the pool; null when the item has no template.</summary>
    ListItem? SpawnBaseItem(int index);

    void DespawnBaseItem(ListItem row);

    /// <summary>
    /// The item's row is about to come into view: what takes long to show, such as its pictures, may be made ready.
    /// Nothing else may change, for the item is not bound.
    /// </summary>
    void PrepareItem(int index);

    void AddListIndex(string? id, int index);

    /// <summary>The list is shown for the first time.</summary>
    void OnFirstOpened();

    /// <summary>The list is shown for the item with this id, such as one chat.</summary>
    void Opened(string? id);

    void Closed(string? id);

    void Clear();

    /// <summary>The default row template.</summary>
    ITemplate<ListItem>? GetListItem();

    void OnMarkedForRefreshChanged(bool marked);
}
