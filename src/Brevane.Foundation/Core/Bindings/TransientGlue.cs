/*
 * Matches each glue item against the node and its components by class name, and stores the match
 * under the item's id. All of it happens in OnCreated, which then disables the component; one that
 * is disabled beforehand publishes nothing.
 */
namespace Brevane.Foundation.Core.Bindings;

/// <summary>Publishes its node or chosen components of it in the value store, once, when created.</summary>
public sealed class TransientGlue : Component
{
    public List<TransientGlueItem> GlueItems { get; set; } = [];

    /// <summary>The components that the node had at that moment.</summary>
    public IReadOnlyList<Component> Components { get; private set; } = [];

    protected override void OnCreated()
    {
        if (!Enabled)
        {
            return;
        }

        Components = [.. Node.Components];
        object[] candidates = [Node, .. Components];
        foreach (var (className, id) in GlueItems)
        {
            // The search runs from the end, so of several components with one class name the last
            // is taken. Names must match exactly, without namespace or base classes; an item
            // without a match is skipped.
            if (Array.FindLast(candidates, candidate => candidate.GetType().Name == className) is { } chosen)
            {
                Publish(id, chosen);
            }
        }

        Enabled = false;
    }

    private static void Publish(string id, object chosen)
    {
        var kind = Transient.GetType(id);
        if (kind != TransientType.None && (kind != TransientType.Object || Transient.GetObject<object>(id) != chosen))
        {
            Debug.LogError($"TransientGlue - Transient {id} is already set as a {kind}! "
                + "This probably means you have two items with the same transient Id");
        }

        Transient.SetObject(id, chosen);
    }
}
