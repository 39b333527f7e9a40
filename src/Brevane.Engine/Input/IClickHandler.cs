namespace Brevane.Engine.Input;

/// <summary>Told of a press and release on its node with no drag between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
