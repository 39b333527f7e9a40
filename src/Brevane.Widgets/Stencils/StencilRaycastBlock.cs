namespace Brevane.Widgets.Stencils;

/// <summary>Catches the pointer everywhere but in the cut-outs below it, and reports a press in one of them.</summary>
public sealed class StencilRaycastBlock : Component, IHitFilter
{
    public Action? sigCutoutClicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Node.Get<Graphic>()?.RaycastTarget = value;
        }
    } = true;

    public void SetInteractable(bool interactable) => Interactable = interactable;

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        var cutouts = Node.GetAllInChildren<StencilCutout>().ToList();
        return Covers(screenPoint) && cutouts.Count > 0 && !cutouts.Exists(cutout => cutout.IsRaycastLocationValid(screenPoint));
    }

    bool IHitFilter.AcceptsHit(Vector2 worldPoint) => IsRaycastLocationValid(worldPoint);

    // Here and not in the filter, which a frame may ask any number of times.
    protected override void OnUpdate()
    {
        if (!Pointer.WentDown || !Pointer.InputEnabled || !Interactable || !Covers(Pointer.Position))
        {
            return;
        }
        foreach (var _ in Node.GetAllInChildren<StencilCutout>().Where(cutout => cutout.IsRaycastLocationValid(Pointer.Position))
            .ToList())
        {
            sigCutoutClicked?.Invoke();
        }
    }

    private bool Covers(Vector2 point) => IsActiveAndEnabled && Node.ContainsWorldPoint(point);
}
