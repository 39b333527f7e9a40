namespace Brevane.Engine.Input;

/// <summary>A component that can hold the keyboard focus.</summary>
public interface IKeyboardTarget
{
    /// <summary>The caret on the stage, beside which an input method shows its candidates.</summary>
    Rect CaretRect { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>The unfinished text of an input method; empty once there is none.</summary>
    void OnComposition(string text);

    void OnFocusLost();
}
