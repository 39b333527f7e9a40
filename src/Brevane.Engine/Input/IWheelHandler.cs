namespace Brevane.Engine.Input;

/// <summary>Told when the wheel turns over its node.</summary>
public interface IWheelHandler
{
    /// <summary>Answering false leaves the turn to a handler further up.</summary>
    bool WantsWheel(PointerEvent pointer) => true;

    void OnWheel(PointerEvent pointer);
}
