namespace Brevane.Engine.Input;

/// <summary>The keys that mean something beyond the text that they type. Back is Escape or the mouse's back button.</summary>
public enum Key { Back, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, Tilde, A, C, V, X }

/// <summary>The modifiers held with a key. On macOS the host reports Command as Control.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1, Control = 2 }
