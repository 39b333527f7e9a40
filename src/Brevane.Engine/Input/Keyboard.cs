namespace Brevane.Engine.Input;

/// <summary>The keys pressed in this frame, and the component that receives typing.</summary>
public static class Keyboard
{
    private static IKeyboardTarget? _focus;

    static Keyboard() => StaticState.OnReset(() => (_focus, PressedKeys) = (null, 0));

    /// <summary>Lost by a press elsewhere, and when the component stops running. The host takes text only while it is set.</summary>
    public static IKeyboardTarget? Focus
    {
        get => _focus;
        set
        {
            var previous = _focus;
            _focus = value;
            if (previous is not null && previous != value)
            {
                Log.Guard(previous, static target => target.OnFocusLost());
            }
        }
    }

    public static bool BackPressed => WentDown(Key.Back);

    /// <summary>One bit for each key.</summary>
    internal static int PressedKeys { get; set; }

    /// <summary>True for the one frame in which the key went down; repeats do not count.</summary>
    public static bool WentDown(Key key) => (PressedKeys & (1 << (int)key)) != 0;
}
