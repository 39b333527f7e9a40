namespace Brevane.Engine.Input;

/// <summary>Told when a drag is released over its node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
