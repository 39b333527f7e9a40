/*
 * Spawns list items from a pool and tracks those on show in spawning order. A subclass supplies
 * RefreshList, as AppList does by clearing and spawning anew; it runs whenever the enclosing
 * screen raises sigShow, and at creation if that screen is already showing or shown. ListContent
 * and ItemTemplate should be set before then.
 */
namespace Brevane.Phone.Shell.Lists;

/// <summary>A short list of pooled items that are all on show, rebuilt whenever its screen starts to show.</summary>
public abstract class BaseList<T> : Component where T : Component, IListItem
{
    public Action<T>? sigItemSpawned;
    public Action<T>? sigItemDespawned;

    private readonly MultiTemplatePool<T> _itemPool = new(false);
    private readonly List<T> _items = [];

    public Node? ListContent { get; set; }
    public ITemplate<T>? ItemTemplate { get; set; }

    /// <summary>New items go first instead of last.</summary>
    public bool ReverseOrder { get; set; }

    /// <summary>The items on show, in the order of their spawning.</summary>
    public IReadOnlyList<T> Items => _items;

    public abstract void RefreshList();

    public T? SpawnItem() => SpawnItem(ItemTemplate);

    public virtual T? SpawnItem(ITemplate<T>? template)
    {
        // Callers must expect null, either for want of a template or because the pool yields
        // nothing.
        if (template is null || _itemPool.Take(template) is not { } item)
            return null;

        item.Node.SetParent(ListContent);
        item.Node.Scale = Vector2.One;
        item.Node.Rotation = default;
        // Reversed, items spawned as A, B, C stand as C, B, A under the parent, while Items stays
        // A, B, C.
        item.Node.SiblingIndex = ReverseOrder ? 0 : _items.Count;
        _items.Add(item);
        sigItemSpawned?.Invoke(item);
        return item;
    }

    public virtual void DespawnItem(T item)
    {
        // Listeners are told first, while the item still has its content and its place in Items.
        sigItemDespawned?.Invoke(item);
        item.Clear();
        _itemPool.Return(item);
        _items.Remove(item);
    }

    public virtual void Clear()
    {
        // Runs backwards because DespawnItem removes from the list being walked.
        for (var i = _items.Count - 1; i >= 0; i--)
            DespawnItem(_items[i]);
    }

    protected override void OnCreated()
    {
        if (ListContent is null)
            Debug.LogWarning("No ListContent for " + Node.Name);
        if (ItemTemplate is null)
            Debug.LogWarning("No ItemTemplate for " + Node.Name);
        if (Node.GetInParents<ScreenComponent>() is not { } screen)
            return;

        screen.sigShow += (_, _) => RefreshList();
        if (screen.IsShowing || screen.IsShown)
            RefreshList();
    }
}
