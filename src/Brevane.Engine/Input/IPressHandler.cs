namespace Brevane.Engine.Input;

/// <summary>Told of a press, and always of its end: at the release, or when another node starts to drag.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
