namespace Brevane.Phone.Story.Clues;

/// <summary>The card of one found clue.</summary>
public sealed class ClueListItem : ListItem
{
    public static readonly Template<ClueListItem> Template = new(row =>
        Column(padding: (Space.Margin, 0)).FitContent().Holding(
            // There is nothing behind a card to open, so it neither looks nor acts as if there were.
            Row(Space.M, padding: Space.M, Alignment.TopLeft).Backed(Tone.Surface, Space.Radius).Holding(
                Panel(Palette.Clue.WithAlpha(0.16f), 20).Square(72).Holding(Icon(Icons.Search, 40, Palette.Clue)),
                Column(Space.XS / 2).Grow().Holding(
                    row._numberLabel = Label(Font.Overline, Palette.Clue),
                    row._descLabel = Markup(Font.Body)))));

    private Label _numberLabel = null!;
    private MarkupText _descLabel = null!;
    private Clue? _clue;

    public void SetClue(Clue clue)
    {
        _clue = clue;
        Refresh();
    }

    public override void Refresh()
    {
        _numberLabel.Text = LocalizationManager.LocalizeFormat("CLUES_NUMBER", Index + 1);
        // A clue without words still has its card and its number, named from its id rather than left empty.
        _descLabel.SetText(_clue is { Desc: var desc } && string.IsNullOrWhiteSpace(desc) ? ReadableId.Of(_clue.Id) : _clue?.Desc);
        base.Refresh();
    }
}
