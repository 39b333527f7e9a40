namespace Brevane.Engine.Input;

/// <summary>Told of Ctrl and the wheel over its node.</summary>
public interface IPinchHandler
{
    void OnPinch(PointerEvent pointer);
}
