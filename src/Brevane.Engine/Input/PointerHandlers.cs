namespace Brevane.Engine.Input;

// An event goes to the nearest node, from the graphic hit upwards, that has a running handler for it, and there to all of them.

/// <summary>Told when the pointer comes over its node or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press, and always of its end: at the release, or when another node starts to drag.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told of a press and release on its node with no drag between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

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

/// <summary>Told when a drag is released over its node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over its node.</summary>
public interface IWheelHandler
{
    /// <summary>Answering false leaves the turn to a handler further up.</summary>
    bool WantsWheel(PointerEvent pointer) => true;

    void OnWheel(PointerEvent pointer);
}

/// <summary>Told of Ctrl and the wheel over its node.</summary>
public interface IPinchHandler
{
    void OnPinch(PointerEvent pointer);
}

/// <summary>Decides where the graphics at and below its node can be hit.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 worldPoint);
}
