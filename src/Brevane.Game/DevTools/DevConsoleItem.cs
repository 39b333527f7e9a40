/*
 * Shows one clue's id and whether it is unlocked, and follows that clue through sigStateChanged.
 * The button only passes the id to ClueManager; the row changes when the clue reports its new
 * state. A row can be given another clue, so SetClue lets go of the old one first.
 */
namespace Brevane.Game.DevTools;

/// <summary>One clue in the clue panel, with a button that unlocks it.</summary>
public sealed class DevConsoleItem : ListItem
{
    public static readonly Template<DevConsoleItem> Template = new(row =>
        Row(Space.S, padding: new Insets(Left: Space.M, Top: 0, Right: Space.XS, Bottom: 0)).Sized(height: 96)
            .Backed(Tone.Surface, Space.S).Holding(
                row._IDLabel = Markup(Font.Small, lines: 1).Grow(),
                row._unlockImage = Icon(Icons.Check, 40, Palette.Clue, "Found"),
                row._unlockButton = IconButton(Icons.Lock, "Unlock", row.OnUnlockButtonClick)));

    private MarkupText _IDLabel = null!;
    private Image _unlockImage = null!;
    private Button _unlockButton = null!;
    private Clue? _clue;

    public void SetClue(Clue clue)
    {
        // Returning here keeps the existing subscription when the list fills the row with the same
        // clue again.
        if (clue == _clue)
        {
            return;
        }

        Clear();
        _clue = clue;
        _clue.sigStateChanged += OnClueStateChanged;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_clue is not null)
        {
            _IDLabel.SetText(_clue.Id);
            _unlockButton.Interactable = !_clue.IsUnlocked;
            _unlockImage.Node.SetActive(_clue.IsUnlocked);
        }
    }

    public override void Clear()
    {
        base.Clear();
        // Has to come before the field is emptied, or the old clue would go on refreshing this
        // row. Before the first SetClue there is no clue and nothing happens.
        _clue?.sigStateChanged -= OnClueStateChanged;
        _clue = null;
    }

    public void OnUnlockButtonClick() => ClueManager.Current.SetClueFound(_clue?.Id, originId: "devConsole");

    protected override void OnDestroyed()
    {
        // A clue can outlive its row and would otherwise keep calling it.
        Clear();
        base.OnDestroyed();
    }

    private void OnClueStateChanged(Clue clue, ClueState state) => Refresh();
}
