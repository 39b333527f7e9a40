namespace Brevane.Foundation.Core.Pools;

/// <summary>A pool of instances of one template, active while taken. New ones have no parent: the taker gives them one.</summary>
public class TemplatePool<T> : Pool<T> where T : Component
{
    public TemplatePool(ITemplate<T>? template = null)
    {
        Template = template;
        SpawnFunc = () => Template?.Instantiate();
        InitFunc = Activate;
        ClearFunc = Deactivate;
    }

    /// <summary>Items that were already made keep their looks when it changes.</summary>
    public ITemplate<T>? Template { get; set; }

    public void SetTemplate(ITemplate<T>? template) => Template = template;

    internal static void Activate(T item) => SetActive(item, true);

    internal static void Deactivate(T item) => SetActive(item, false);

    // An item can die with its scene while its pool lives on.
    private static void SetActive(T item, bool active)
    {
        if (item.IsAlive())
        {
            item.Node.SetActive(active);
        }
    }
}
