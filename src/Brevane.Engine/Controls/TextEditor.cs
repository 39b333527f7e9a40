namespace Brevane.Engine.Controls;

/// <summary>A text with a caret and a selection, neither of which ever lies inside a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    /// <summary>The greatest length in UTF-16 units, or 0 for none.</summary>
    public int Limit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>An insertion since this was last cleared was cut short by the limit.</summary>
    public bool Refused { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = Graphemes.Floor(Text, index);
        Anchor = selecting ? Anchor : Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start);
        MoveTo(end, selecting: true);
    }

    public void Step(bool forward, bool byWord, bool selecting)
    {
        var collapses = HasSelection && !selecting;
        MoveTo(collapses ? (forward ? SelectionEnd : SelectionStart) : Neighbour(forward, byWord), selecting);
    }

    public void Delete(bool forward, bool byWord)
    {
        if (!HasSelection)
        {
            MoveTo(Neighbour(forward, byWord), selecting: true);
        }

        Insert("");
    }

    /// <summary>Replaces the selection with as much of a text as the limit leaves room for.</summary>
    public void Insert(string text)
    {
        text = text.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' ');
        text = string.Concat(text.Where(character => character == '\n' || !char.IsControl(character)));
        var whole = text.Length;
        if (Limit > 0)
        {
            text = text[..Graphemes.Floor(text, Math.Max(0, Limit - (Text.Length - (SelectionEnd - SelectionStart))))];
        }

        Refused |= text.Length < whole;

        var end = SelectionStart + text.Length;
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(end);
    }

    public void Replace(string text)
    {
        Select(0, Text.Length);
        Insert(text);
    }

    private int Neighbour(bool forward, bool byWord)
    {
        if (!byWord)
        {
            return forward ? Graphemes.Next(Text, Caret) : Graphemes.Previous(Text, Caret);
        }

        if (!forward)
        {
            return Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
        }

        var word = Text.AsSpan(Caret).TrimStart();
        return word.IndexOfAny(' ', '\n') is >= 0 and var length ? Text.Length - word.Length + length : Text.Length;
    }
}
