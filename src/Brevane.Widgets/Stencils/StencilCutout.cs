namespace Brevane.Widgets.Stencils;

/// <summary>
/// A hole in every <see cref="StencilOverlay"/>, through which a <see cref="StencilRaycastBlock"/> lets the pointer pass.
/// </summary>
public sealed class StencilCutout : Cutout, IHitFilter
{
    private const int DeepestMask = 8;

    public bool IsRaycastLocationValid(Vector2 screenPoint) => IsActiveAndEnabled && Node.ContainsWorldPoint(screenPoint);

    bool IHitFilter.AcceptsHit(Vector2 worldPoint) => IsRaycastLocationValid(worldPoint);

    /// <summary>Refuses, with an error, a stencil that lies under too many masks.</summary>
    internal static bool CheckDepth(Component stencil)
    {
        var depth = 0;
        for (var node = stencil.Node.Parent; node is not null; node = node.Get<SortingOverride>() is null ? node.Parent : null)
        {
            depth += node.Get<Clip>() is { Enabled: true } ? 1 : 0;
        }
        if (depth >= DeepestMask)
        {
            Debug.LogError("Attempting to use a stencil mask with depth > 8", stencil);
        }
        return depth < DeepestMask;
    }

    protected override void OnEnabled() => Enabled = CheckDepth(this);
}
