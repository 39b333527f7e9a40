namespace Brevane.Widgets.Arranging;

/// <summary>A plain list of items from one pool. All templates share it, so a spawn may bring back another one's item.</summary>
public sealed class TableList(Node? content = null) : Component
{
    public TemplatePool<Component> ItemPool { get; } = new();

    private Node Content => content ?? Node;

    /// <summary>Null when the item that came back has no such component.</summary>
    public T? SpawnItem<T>(ITemplate<T> template) where T : Component
    {
        ItemPool.SetTemplate(template);
        var item = ItemPool.Take().Node;
        item.SetParent(Content);
        return item.Get<T>();
    }

    public void RemoveItem<T>(T item) where T : Component
    {
        if (!TryReturn(item.Node))
        {
            Debug.LogErrorFormat("TableList.RemoveItem - Item {0} not in list!", item.Node.Name);
        }
    }

    /// <summary>Children that did not come from the pool are deactivated.</summary>
    public void Clear()
    {
        foreach (var child in Content.Children.Reverse())
        {
            TryReturn(child);
            child.SetActive(false);
        }
        ItemPool.Clear();
    }

    private bool TryReturn(Node node) =>
        ItemPool.Active.FirstOrDefault(item => item.Node == node) is { } taken && ItemPool.Return(taken);
}
