namespace Brevane.Foundation.Core.Pools;

/// <summary>One pool per template, remembering which template each taken item came from.</summary>
public sealed class MultiTemplatePool<T>(bool destroyUnused = false) where T : Component
{
    private readonly Dictionary<ITemplate<T>, TemplatePool<T>> _templatePoolLookup = [];
    private readonly Dictionary<T, ITemplate<T>> _itemToTemplate = [];
    private readonly List<T> _active = [];

    /// <summary>The taken items, in the order of taking.</summary>
    public IReadOnlyList<T> Active => _active;

    /// <summary>Reaches only the templates that have not been taken yet.</summary>
    public Action<T>? InitFunc { get; set; } = TemplatePool<T>.Activate;

    /// <inheritdoc cref="InitFunc"/>
    public Action<T>? ClearFunc { get; set; } = TemplatePool<T>.Deactivate;

    /// <summary>An instance of the template; null, after an error, only when the template gives none.</summary>
    public T Take(ITemplate<T> template)
    {
        var pool = _templatePoolLookup[template] = GetTemplatePool(template)
            ?? new TemplatePool<T>(template) { DestroyUnused = destroyUnused, InitFunc = InitFunc, ClearFunc = ClearFunc };
        if (!pool.TryTake(out var item))
        {
            Debug.LogErrorFormat("Failed to take object of type {0} from pool", typeof(T).Name);
            return null!;
        }

        _active.Add(item);
        _itemToTemplate[item] = template;
        return item;
    }

    public void Return(T item)
    {
        if (!_itemToTemplate.TryGetValue(item, out var template))
        {
            Debug.LogErrorFormat(
                "MultiTemplatePool.Return - {0} is not in the active list. Is it returned twice, or from a different pool?",
                item);
            return;
        }

        _templatePoolLookup[template].Return(item);
        _active.Remove(item);
        _itemToTemplate.Remove(item);
    }

    public ITemplate<T>? GetTemplate(T item)
    {
        if (!_itemToTemplate.TryGetValue(item, out var template))
        {
            Debug.LogErrorFormat("MultiTemplatePool.GetTemplate - No matching template found for {0}", item);
        }

        return template;
    }

    public TemplatePool<T>? GetTemplatePool(ITemplate<T> template) => _templatePoolLookup.GetValueOrDefault(template);

    public void Clear()
    {
        while (_active.Count > 0)
        {
            Return(_active[0]);
        }
    }
}
