namespace Brevane.Engine.Input;

/// <summary>Told when the pointer comes over its node or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
