namespace Brevane.Widgets.Effects;

/// <summary>Draws its node by a layer and an order within it, instead of by its place in the tree.</summary>
public sealed class MeshSortingLayer(string layerName = "Default", int order = 0) : Component
{
    private const int OrdersPerLayer = 1 << 16;

    protected override void OnCreated() => Node.GetOrAdd<SortingOverride>().Order = order + OrdersPerLayer * layerName switch
    {
        "Background" => -1,
        "Foreground" => 1,
        _ => 0,
    };
}
