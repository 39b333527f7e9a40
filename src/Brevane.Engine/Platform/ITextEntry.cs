namespace Brevane.Engine.Platform;

/// <summary>The on-screen keyboard. The host opens it, and any input method, for whatever holds the keyboard focus.</summary>
public interface ITextEntry
{
    /// <summary>How much of the stage's foot the keyboard covers.</summary>
    float KeyboardHeight { get; }
}
