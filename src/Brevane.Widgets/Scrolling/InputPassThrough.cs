namespace Brevane.Widgets.Scrolling;

/// <summary>Lets a carousel be held and dragged by a button inside it, which then does not fire.</summary>
public sealed class InputPassThrough : Component, IPressHandler, IDragHandler
{
    private ScrollSnap? Carousel => Node.GetInParents<ScrollSnap>();

    // A carousel that shares its view's node counts on the view hearing of the drag too.
    private ScrollView? SharedView => Carousel?.Node.Get<ScrollView>();

    public void OnPointerDown(PointerEvent pointer) => Carousel?.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => Carousel?.OnPointerUp(pointer);

    public void OnBeginDrag(PointerEvent pointer)
    {
        Carousel?.OnBeginDrag(pointer);
        SharedView?.OnBeginDrag(pointer);
        Node.Get<Button>()?.Enabled = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Carousel?.OnDrag(pointer);
        SharedView?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Carousel?.OnEndDrag(pointer);
        SharedView?.OnEndDrag(pointer);
        Node.Get<Button>()?.Enabled = true;
    }
}
