/*
 * Checks editing in a TextField through typed text, keys, the clipboard, the pointer and an input
 * method. The constructor shows one field and taps its placeholder, so each test begins with that
 * field taking the input. Further fields come from Show, and text on screen is found by what the
 * player sees. Refusals and ended edits are watched through the field's events.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Controls;

public sealed class TextFieldTests : IDisposable
{
    private readonly Player _player = new();
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = Show("Name", 100);
        _player.Tap("Name");
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EditingWorksOnWholeCharactersAndWords()
    {
        // Left steps over e with its accent as one character, Backspace removes the whole family
        // emoji and Delete the accented letter. The tag is shown as plain text.
        _player.Type("<b>one two 👩‍👩‍👧e\u0301").PressKey(Key.Left).PressKey(Key.Backspace).PressKey(Key.Delete);
        Assert.True(_player.Sees("<b>one two") && !_player.Sees("Name"));

        // Control and Backspace removes "two " and the Backspace at the start does nothing. The
        // next selection ends before the space, so typing 1 over it and 2 at the end gives "1 2".
        _player.PressKey(Key.Backspace, KeyModifiers.Control).PressKey(Key.Home).PressKey(Key.Backspace);
        _player.PressKey(Key.Right, KeyModifiers.Control | KeyModifiers.Shift).Type("1").PressKey(Key.End).Type("2");
        Assert.Equal("1 2", _field.Text);
        Assert.True(_player.PressKey(Key.A, KeyModifiers.Control).PressKey(Key.Delete).Sees("Name"));
    }

    [Fact]
    public void PastingKeepsToOneLineAndTheLimitWithoutSplittingACharacter()
    {
        var refusals = 0;
        _field.LimitReached += () => refusals++;
        _field.CharacterLimit = 6;
        // The line break becomes one space, making five characters. The emoji needs two UTF-16
        // units where one is left, so it is refused whole and the rest of the paste with it.
        Device.Current.Clipboard.Text = "ab\r\ncd😀e";

        _player.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal(("ab cd", 1), (_field.Text, refusals));
        // Only x fits; the refused y and z count as one refusal. Cutting x brings the text back to
        // five.
        _player.Type("xyz").PressKey(Key.Left, KeyModifiers.Shift).PressKey(Key.X, KeyModifiers.Control);
        Assert.Equal(("ab cd", "x", 2), (_field.Text, Device.Current.Clipboard.Text, refusals));
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelects()
    {
        _player.Type("Nora ");
        var afterFirst = _field.CaretRect.Centre;
        _player.Type("Okafor").Wait(1).Drag(afterFirst, afterFirst + new Vector2(250, 0)).Screenshot("text-field");
        Assert.Equal("Okafor", _field.SelectedText);

        // A tap drops the selection, so the new text is inserted and replaces nothing.
        _player.TapAt(afterFirst).Type("J. ");
        Assert.Equal("Nora J. Okafor", _field.Text);
    }

    [Fact]
    public void AnInputMethodsDraftIsShownButIsNotYetTheText()
    {
        _player.Type("a").Runtime.Input.Composition("でんわ");

        // Enter belongs to the draft here and does not end it; typed text then takes the draft's
        // place.
        Assert.True(_player.PressKey(Key.Enter).Sees("aでんわ"));
        Assert.Equal("a", _field.Text);
        _player.Type("電話");
        Assert.Equal(("a電話", "a電話"), (_field.Text, _field.TextLabel.Text));
    }

    [Fact]
    public void TabMovesOnEnterSubmitsAndAPressElsewhereEndsTheEdit()
    {
        var (next, events) = (Show("Email", 300), new List<string>());
        _field.EditEnded += text => events.Add($"left {text}");
        next.Submitted += text => events.Add($"sent {text}");
        next.EditEnded += text => events.Add($"ended {text}");

        // Enter submits first and then ends the edit, so the text typed after it reaches no field.
        _player.Type("a").PressKey(Key.Tab).Type("b").PressKey(Key.Enter).Type("lost");
        _player.Tap("a").TapAt(new Vector2(700, 20)).Type("lost");

        Assert.Equal(["left a", "sent b", "ended b", "left a"], events);
        Assert.Equal(("a", "b"), (_field.Text, next.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongTextScrollsToKeepTheCaretInSight(bool multiLine)
    {
        var field = Show("Report", 300, multiLine);
        var box = field.Node.WorldRect;

        // Nine line breaks make ten lines; a single-line field takes the same text as one.
        _player.Tap("Report").Type(string.Concat(Enumerable.Repeat("the last ferry\n", 9)));
        Assert.True(box.Covers(field.CaretRect));
        Assert.Equal(multiLine ? 10 : 1, field.TextLabel.LineCount);
        // Just left of the box nothing may be drawn, however far the text has scrolled.
        Assert.Equal(Colour.Black, _player.PixelAt(box.XMin - 20, box.Centre.Y));
        // Home goes to the start of the whole text. Down then reaches the second line, at index
        // 15, as each line has 14 characters and a break; a single line has none below, so the
        // mark lands at 0.
        _player.PressKey(Key.Home).PressKey(Key.Down).Type("!");
        Assert.True(box.Covers(field.CaretRect));
        Assert.Equal(multiLine ? 15 : 0, field.Text.IndexOf('!', StringComparison.Ordinal));
    }

    /// <summary>
    /// Placeholder and label fill the same area, so the hint stands where the text will. Fields are
    /// 100 high, so their tops must lie further apart than that.
    /// </summary>
    private TextField Show(string hint, float top, bool multiLine = false)
    {
        var (label, placeholder) = (new Label(), new Label { Text = hint });
        var field = new TextField { TextLabel = label, Placeholder = placeholder, MultiLine = multiLine };
        return _player.Show(field.DockTop(100, top, sides: 150).Holding(placeholder.Fill(8), label.Fill(8)));
    }
}
