/*
 * Switches cut-out avoidance on its node's graphic with its own enabled state, and leaves it off
 * when the depth check refuses.
 */
namespace Brevane.Widgets.Stencils;

/// <summary>Keeps the graphic on its node out of the cut-outs.</summary>
public sealed class StencilOverlay : Component, IHitFilter
{
    /// <summary>
    /// While inactive it accepts every point.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => !IsActiveAndEnabled || Node.ContainsWorldPoint(screenPoint);

    bool IHitFilter.AcceptsHit(Vector2 worldPoint) => IsRaycastLocationValid(worldPoint);

    protected override void OnEnabled() => Node.Get<Graphic>()?.AvoidsCutouts = StencilCutout.CheckDepth(this);

    protected override void OnDisabled() => Node.Get<Graphic>()?.AvoidsCutouts = false;
}
