/*
 * Buffers the host's input and replays it frame by frame. The public methods only enqueue;
 * DeliverFrame resets the last frame's keys, wheel and touches, then applies entries in order up
 * to one that ends the frame, leaving the rest for the next call. Typing goes straight to
 * Keyboard.Focus, while pointer entries only update Pointer, from which PointerDispatcher makes
 * its calls once at the end, even when nothing was queued.
 */
namespace Brevane.Engine.Input;

/// <summary>Takes the host's input, in stage units, and hands it to the game frame by frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<Entry> _entries = new();
    private readonly PointerDispatcher _dispatcher = new();
    private Vector2 _wheel;
    private bool _pinching;

    private enum Kind { Move, Press, Release, Cancel, Wheel, Key, Text, Composition }

    public bool IsEmpty => _entries.Count == 0;

    /// <summary>Converts a point of the window's pixels, y down, to the stage.</summary>
    public static Vector2 FromPixels(float x, float y) => new(x / Stage.PixelsPerUnit, Stage.Height - y / Stage.PixelsPerUnit);

    public void Move(Vector2 position, int touch = 0) => _entries.Enqueue(new(Kind.Move, position, touch));

    public void Press(Vector2 position, int touch = 0) => _entries.Enqueue(new(Kind.Press, position, touch));

    public void Release(Vector2 position, int touch = 0) => _entries.Enqueue(new(Kind.Release, position, touch));

    /// <summary>Ends a press without a click.</summary>
    public void CancelPress() => _entries.Enqueue(new(Kind.Cancel));

    /// <summary>With Control held the wheel pinches.</summary>
    public void Wheel(Vector2 notches, KeyModifiers modifiers = KeyModifiers.None) =>
        _entries.Enqueue(new(Kind.Wheel, notches, Modifiers: modifiers));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        _entries.Enqueue(new(Kind.Key, Key: key, Modifiers: modifiers, Repeat: repeat));

    public void Text(string text) => _entries.Enqueue(new(Kind.Text, Text: text));

    public void Composition(string text) => _entries.Enqueue(new(Kind.Composition, Text: text));

    internal void DeliverFrame()
    {
        (Keyboard.PressedKeys, _wheel) = (0, default);
        AgeTouches();
        if (Keyboard.Focus is Component { IsActiveAndEnabled: false })
        {
            // The setter tells the component that it lost the focus; doing this before the loop
            // keeps this frame's typing from it.
            Keyboard.Focus = null;
        }
        // Text queued behind a press waits for the next frame, so it goes to whatever has the
        // focus after that press.
        while (_entries.TryDequeue(out var entry))
        {
            Log.Guard((queue: this, entry), static state => state.queue.Apply(state.entry));
            // One of these to a frame, so that the game sees a press and its release apart, and counts every back press.
            if (entry is { Kind: Kind.Press or Kind.Release or Kind.Cancel } or { Kind: Kind.Key, Key: Key.Back })
            {
                break;
            }
        }
        Log.Guard(this, static queue => queue._dispatcher.Dispatch(queue._wheel, queue._pinching));
    }

    /// <summary>
    /// Runs before the new entries are applied, so an ended touch is seen for one frame, and a
    /// touch without an entry reads as stationary.
    /// </summary>
    private static void AgeTouches()
    {
        var touches = Pointer.TouchList;
        touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        }
    }

    private static void UpdateTouch(int id, Vector2 position, TouchPhase phase)
    {
        Pointer.Position = id == 0 ? position : Pointer.Position;
        var touches = Pointer.TouchList;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i] is var touch && touch.Id == id)
            {
                // Deltas add up within a frame: moves from x 10 to 13 and then to 18 leave 8, not
                // 5.
                touches[i] = new Touch(id, position, touch.Delta + position - touch.Position, phase);
                return;
            }
        }
        if (phase == TouchPhase.Began)
        {
            // Touch 0 goes in at the front and higher ids cannot get before it; Pointer reads its
            // phase from the first touch only if that is touch 0.
            touches.Insert(Math.Min(id, touches.Count), new Touch(id, position, default, phase));
        }
    }

    private void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                UpdateTouch(entry.Touch, entry.Vector, TouchPhase.Moved);
                break;
            case Kind.Press:
                UpdateTouch(entry.Touch, entry.Vector, TouchPhase.Began);
                break;
            case Kind.Release:
                UpdateTouch(entry.Touch, entry.Vector, TouchPhase.Ended);
                break;
            case Kind.Cancel:
                // Canceled counts as neither down nor up, so the dispatcher ends the gesture with
                // no click or drop.
                UpdateTouch(0, Pointer.Position, TouchPhase.Canceled);
                break;
            // Turns within a frame add up, 1 and 2 notches giving 3, and the last one decides
            // whether the whole sum pinches.
            case Kind.Wheel:
                (_wheel, _pinching) = (_wheel + entry.Vector, (entry.Modifiers & KeyModifiers.Control) != 0);
                break;
            // Repeats of Back are dropped here. Other repeats reach the focus, as for a held
            // Backspace, but set no bit.
            case Kind.Key when !(entry.Repeat && entry.Key == Key.Back):
                Keyboard.PressedKeys |= entry.Repeat ? 0 : 1 << (int)entry.Key;
                Keyboard.Focus?.OnKey(entry.Key, entry.Modifiers);
                break;
            case Kind.Text:
                Keyboard.Focus?.OnText(entry.Text);
                break;
            case Kind.Composition:
                Keyboard.Focus?.OnComposition(entry.Text);
                break;
        }
    }

    private readonly record struct Entry(
        Kind Kind, Vector2 Vector = default, int Touch = 0, Key Key = default, KeyModifiers Modifiers = default,
        bool Repeat = false, string Text = "");
}
