namespace Brevane.Engine.Input;

/// <summary>Told of a drag that starts on its node.</summary>
public interface IDragHandler
{
    /// <summary>Answering false leaves the drag to a handler further up, such as a list that scrolls the other way.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    /// <summary>A press that may become a drag; the moment to stop coasting.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
