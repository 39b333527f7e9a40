namespace Brevane.Apps.Feeds.Albums;

/// <summary>Follows one press on a story, until it turns into a drag or is released.</summary>
public sealed class SnapStoryController : Component, IPressHandler, IDragHandler
{
    public bool touched { get; private set; }
    public bool done { get; private set; }
    public Vector2 origin { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => (touched, done, origin) = (true, false, pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => (done, touched) = (done || touched, false);

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => done |= touched;

    public void OnEndDrag(PointerEvent pointer) { }
}
