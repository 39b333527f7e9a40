/*
 * Turns SDL events into calls on the engine's input queue, and tells SDL where typing happens.
 * Handle takes one event at a time and converts mouse positions to stage coordinates.
 * FollowKeyboardFocus works the other way, comparing the focused caret with the last one reported
 * and passing on only the changes.
 */
using SDL;
using static SDL.SDL3;

namespace Brevane.Desktop.Windowing;

/// <summary>Passes the window's mouse, keys and text to the engine.</summary>
internal sealed unsafe class WindowInput(GameWindow window, InputQueue queue)
{
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// The caret last reported to SDL; null means that text input is not open.
    /// </summary>
    private Rect? _caret;

    public void Handle(in SDL_Event input)
    {
        // Events without a matching case are ignored, including other mouse buttons and keys for
        // which KeyFor gives null. Printable characters arrive separately, as text input.
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Move(OnStage(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_LEFT:
                queue.Press(OnStage(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.button == SDL_BUTTON_LEFT:
                queue.Release(OnStage(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_X1:
                queue.KeyDown(Key.Back);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // The wheel event carries no modifiers, so the current state is asked for; a key
                // event brings its own.
                queue.Wheel(new Vector2(input.wheel.x, input.wheel.y), Modifiers(SDL_GetModState()));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyFor(input.key.key) is { } key:
                queue.KeyDown(key, Modifiers(input.key.mod), input.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.Text(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                queue.Composition(input.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Keeps the system's text input open, beside the caret, exactly while something takes typing.</summary>
    public void FollowKeyboardFocus()
    {
        var caret = Keyboard.Focus?.CaretRect;
        if (caret == _caret)
        {
            return;
        }

        if (caret is { } place)
        {
            // Stage units become window points: 3 pixels to a unit at density 2 makes 1.5 points
            // to a unit. Stage heights grow upwards and window heights downwards, so a caret whose
            // top is at 900 on a stage 1000 high lies 150 points below the window's top.
            var points = Stage.PixelsPerUnit / window.Density;
            var area = new SDL_Rect
            {
                x = (int)(place.Min.X * points),
                y = (int)((Stage.Height - place.Max.Y) * points),
                w = 1,
                h = (int)(place.Size.Y * points),
            };
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }

        // Only gaining or losing the caret starts or stops text input. A caret that merely moves
        // has its area updated, without interrupting a composition by a restart.
        if (caret.HasValue != _caret.HasValue)
        {
            _ = caret.HasValue ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }

        _caret = caret;
    }

    // AltGr arrives as Control and Alt on Windows, and types a character rather than giving a command.
    private static KeyModifiers Modifiers(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((held & Command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? KeyModifiers.Control : KeyModifiers.None);

    private static Key? KeyFor(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_GRAVE => Key.Tilde,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// SDL gives mouse positions in points, while FromPixels takes pixels.
    /// </summary>
    private Vector2 OnStage(float x, float y) => InputQueue.FromPixels(x * window.Density, y * window.Density);
}
