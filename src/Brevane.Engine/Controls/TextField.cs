/*
 * Feeds keyboard, pointer and clipboard input to a TextEditor, which owns the text, caret and
 * selection, and mirrors the result in a label and a CaretGraphic. Changes run through Edit, which
 * applies them, calls Show and then raises the events. Unfinished input from an input method stays
 * in _composition: it is drawn at the caret but is no part of Text. Keyboard.Focus alone decides
 * whether the field is focused. TextLabel must be set before OnCreated, which adds the caret
 * graphic; until then Show does nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brevane.Engine.Controls;

/// <summary>Lets the player edit a text, which it shows in a label below it in the tree.</summary>
public class TextField : Control, IKeyboardTarget, IDragHandler
{
    private const double BlinkSeconds = 0.55;

    private readonly TextEditor _editor = new();
    private CaretGraphic? _caret;
    private string _composition = "";
    /// <summary>
    /// When Show last ran. The blink counts from here, so the caret stays lit while the player
    /// types.
    /// </summary>
    private double _lastTouched;

    public TextField() => (HoverOpacity, PressedOpacity) = (1, 1);

    public event Action<string>? TextChanged;

    /// <summary>Enter was pressed; <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    public event Action? EditBegan;

    /// <summary>The field lost the focus, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Typed or pasted text was cut short, or refused, by <see cref="CharacterLimit"/>.</summary>
    public event Action? LimitReached;

    public Label TextLabel { get; set; } = null!;

    /// <summary>Its node is active while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public Colour CaretColour { get; set; } = Colour.Hex(0x3F74F0);

    [AllowNull]
    public string Text { get => _editor.Text; set => Edit(editor => editor.Replace(value ?? "")); }

    /// <summary>In UTF-16 units; 0 is no limit.</summary>
    public int CharacterLimit
    {
        get => _editor.Limit;
        set
        {
            _editor.Limit = value;
            // Inserting the text again cuts it to the new limit: "abcdef" under a limit of 4
            // becomes "abcd", and TextChanged is raised. The caret moves to the end.
            Text = Text;
        }
    }

    /// <summary>The text wraps, and Enter starts a new line. Set it before the field joins the stage.</summary>
    public bool MultiLine { get => _editor.MultiLine; set => _editor.MultiLine = value; }

    public string SelectedText => Text[_editor.SelectionStart.._editor.SelectionEnd];

    public bool IsFocused => Keyboard.Focus == this;

    public Rect CaretRect => _caret is null ? Node.WorldRect : TextLabel.ToWorld(_caret.Box);

    public void Focus()
    {
        if (IsInteractable && !IsFocused)
        {
            Keyboard.Focus = this;
            // Show reads IsFocused to enable the caret, so it has to follow the assignment.
            Show();
            EditBegan?.Invoke();
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            // EditEnded is left to OnFocusLost, which also serves a focus that is lost in other
            // ways.
            Keyboard.Focus = null;
        }
    }

    public void SelectAll() => Edit(static editor => editor.Select(0, editor.Text.Length));

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Taken before Focus, because showing the field as focused may scroll the label and put
        // another character under the pointer.
        var index = IndexAt(pointer.Position);
        Focus();
        Edit(editor => editor.MoveTo(index));
        if (pointer.ClickCount > 1)
        {
            SelectAll();
        }
    }

    /// <summary>
    /// A single-line field declines a vertical drag, which leaves it to an outer handler such as a
    /// scroll view.
    /// </summary>
    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsFocused && (MultiLine || pointer.DragAxis == Axis.Horizontal);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    /// <summary>
    /// The selection's other end is the anchor that OnPointerDown placed.
    /// </summary>
    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), selecting: true);

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    void IKeyboardTarget.OnText(string text)
    {
        // Cleared before Edit, or Show would draw the unfinished text beside the finished one.
        _composition = "";
        Edit(editor => editor.Insert(text));
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        _composition = text;
        Edit(editor =>
        {
            // Unfinished input replaces the selection at once, as typing would. An empty
            // composition must not, or cancelling an input would delete selected text.
            if (text.Length > 0)
            {
                editor.Insert("");
            }
        });
    }

    void IKeyboardTarget.OnFocusLost()
    {
        // Unfinished input is dropped here, so EditEnded reports the text without it.
        _composition = "";
        Show();
        EditEnded?.Invoke(Text);
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method is at work the keys are its own.
        if (_composition.Length == 0)
        {
            Obey(key, modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (TextLabel.RichText, TextLabel.Wrap, TextLabel.MaxLines, TextLabel.Scroll) = (false, MultiLine, 0, Vector2.Zero);
        // Label and caret let the pointer through, so that the field itself is hit.
        TextLabel.RaycastTarget = false;
        _caret = TextLabel.Node.Add(new CaretGraphic(TextLabel) { RaycastTarget = false });
        Show();
    }

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        // Lit for the first half of each 1.1 seconds: at 0.3 it is lit, at 0.8 dark, and at 1.2,
        // which leaves 0.1, lit again.
        _caret?.Lit = (Clock.RealTime - _lastTouched) % (2 * BlinkSeconds) < BlinkSeconds;
        // A group further up can forbid interaction without a call to this field, so it is checked
        // each frame.
        if (!IsInteractable)
        {
            Unfocus();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    private void Obey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                Edit(editor => editor.Step(key == Key.Right, byWord: control, selecting: shift));
                break;
            case Key.Up or Key.Down:
                // Looks for the character nearest to a point one caret height above or below the
                // caret's centre, which also works across wrapped lines.
                MoveCaret(IndexAt(CaretRect.Centre + new Vector2(0, key == Key.Up ? 1 : -1) * CaretRect.Height), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                Edit(editor => editor.Delete(key == Key.Delete, byWord: control));
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && _editor.HasSelection:
                Device.Current.Clipboard.Text = SelectedText;
                if (key == Key.X)
                {
                    // Inserting nothing removes the selection, so the copy above has to come
                    // first.
                    Edit(static editor => editor.Insert(""));
                }

                break;
            case Key.V when control:
                Edit(static editor => editor.Insert(Device.Current.Clipboard.Text));
                break;
            case Key.Enter when MultiLine:
                Edit(static editor => editor.Insert("\n"));
                break;
            case Key.Enter:
                // Handlers run while the field still has the focus; Unfocus then leads to
                // EditEnded.
                Submitted?.Invoke(Text);
                Unfocus();
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Back:
                Unfocus();
                break;
        }
    }

    // Fields under a pop-up are skipped: only those that the pointer could reach take their turn.
    private void FocusNeighbour(int direction)
    {
        // This field is exempt from the test, so that IndexOf can find its place among the others.
        var fields = Stage.Root.GetAllInChildren<TextField>()
            .Where(other => other == this
                || (other.IsInteractable && Pointer.HitTest(other.Node.WorldRect.Centre)?.IsWithin(other.Node) == true))
            .ToList();
        // Adding the count keeps a backward step from going negative: from the first of three, (0
        // - 1 + 3) % 3 = 2 is the last. A field on its own comes back to itself.
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }

    private int IndexAt(Vector2 worldPoint) => TextLabel.Layout.IndexNear(TextLabel.ToLayout(worldPoint), TextLabel.Align);

    private void MoveCaret(int index, bool selecting) => Edit(editor => editor.MoveTo(index, selecting));

    /// <summary>
    /// Events come after Show, so handlers find the label up to date. A change that leaves the text
    /// equal, such as a caret move, raises no TextChanged, and LimitReached needs the focus, so
    /// code that fills an idle field does not raise it.
    /// </summary>
    private void Edit(Action<TextEditor> change)
    {
        var before = Text;
        // The editor only ever turns this on, so a refusal from an earlier edit would be reported
        // again.
        _editor.Refused = false;
        change(_editor);
        Show();
        if (Text != before)
        {
            TextChanged?.Invoke(Text);
        }

        if (_editor.Refused && IsFocused)
        {
            LimitReached?.Invoke();
        }
    }

    private void Show()
    {
        if (_caret is null)
        {
            return;
        }

        // With "abc", the caret at 1 and "xy" unfinished, the label shows "axybc", the caret is
        // drawn at 3 and the underline runs from 1 to 3.
        var shown = Text.Insert(_editor.Caret, _composition);
        TextLabel.Text = shown;
        Placeholder?.Node.SetActive(shown.Length == 0);
        (_caret.Enabled, _caret.Colour, _lastTouched) = (IsFocused, CaretColour, Clock.RealTime);
        _caret.Index = _editor.Caret + _composition.Length;
        _caret.Selection = (_editor.SelectionStart, _editor.SelectionEnd);
        _caret.Composition = (_editor.Caret, _caret.Index);
        // Without the focus the text goes back to its unscrolled position.
        TextLabel.Scroll = IsFocused ? ScrollThatShows(_caret) : Vector2.Zero;
    }

    /// <summary>
    /// Changes the present scroll no more than it must to bring the caret into the label's
    /// rectangle. It needs a current layout, hence the flush.
    /// </summary>
    private Vector2 ScrollThatShows(CaretGraphic caret)
    {
        LayoutEngine.Flush();
        var (scroll, room, layout) = (TextLabel.Scroll.GetValueOrDefault(), TextLabel.Node.Size, TextLabel.Layout);
        var hidden = Vector2.Max(new Vector2(layout.Width, layout.Height) - room, Vector2.Zero);
        // The range of scrolling depends on the alignment: with 100 units hidden, an Align of 0
        // allows 0 to 100, and 0.5 allows -50 to 50.
        var least = new Vector2(-hidden.X * TextLabel.Align, 0);
        var (origin, box) = (TextLabel.Origin + scroll, caret.Box);
        scroll = Vector2.Clamp(scroll, least, least + hidden);
        // Brings in the caret's right and bottom: at 260 in a room of 200, with the origin at 0,
        // the scroll is at least 60. The last line does the same for left and top, and wins if the
        // room is too small for both.
        scroll = Vector2.Max(scroll, origin + new Vector2(box.MidX, box.Bottom) - room);
        return Vector2.Min(scroll, origin + new Vector2(box.MidX, box.Top));
    }
}
