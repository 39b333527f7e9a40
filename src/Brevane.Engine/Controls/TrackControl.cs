namespace Brevane.Engine.Controls;

/// <summary>A control whose value is set by pressing or dragging along a track, which grows rightwards or upwards.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    protected TrackControl() => (HoverOpacity, PressedOpacity) = (1, 1);

    public Axis Axis { get; set; }

    /// <summary>Moved by its anchors across its parent, which is the track.</summary>
    public Node? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected virtual Node Track => Handle?.Parent ?? Node;

    public bool WantsDrag(PointerEvent pointer) => IsInteractable;

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            MoveTo(ShareAt(pointer));
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) { }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    /// <summary>Follows the pointer to a share of the track's length, which may lie outside 0 to 1.</summary>
    protected abstract void MoveTo(float share);

    /// <summary>Places the parts for the present value.</summary>
    protected abstract void Show();

    protected override void OnEnabled() => Show();

    protected float ShareAt(PointerEvent pointer)
    {
        var rect = Track.Rect;
        return (Track.ToLocal(pointer.Position) - rect.Min).On(Axis) / Math.Max(rect.Size.On(Axis), 1);
    }

    protected void Span(Node? part, float from, float to)
    {
        if (part is not null)
        {
            (part.AnchorMin, part.AnchorMax) = (part.AnchorMin.With(Axis, from), part.AnchorMax.With(Axis, to));
        }
    }
}
