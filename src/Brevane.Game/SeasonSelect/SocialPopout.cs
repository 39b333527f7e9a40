/*
 * Builds a share button with a menu of entries that a PopoutBox opens and closes. The owner fills
 * it through AddEntry, and the first entry makes the whole node visible. Each press of the button
 * checks the conditions again and measures the menu before the box moves.
 */
namespace Brevane.Game.SeasonSelect;

/// <summary>The front page's share button, and the menu that grows out of it. It shows once it has an entry.</summary>
public sealed class SocialPopout : Component
{
    public static readonly Template<SocialPopout> Template = new(popout =>
    {
        var (main, elements) = (new CanvasGroup(), new CanvasGroup());
        var toggle = IconButton(Icons.Share, "Share", popout.Toggle);
        var panel = Panel(Tone.Raised, Space.Radius).With(main, new Clip()).At(Alignment.TopRight, y: -Space.Target).Inactive()
            .Holding(popout._entries = Column().With(elements).At(Alignment.TopRight).Sized(width: Width).FitContent());
        popout.Box = new PopoutBox
        {
            AllContent = panel,
            Box = panel,
            ContentBounds = [panel, toggle],
            MainCanvasGroup = main,
            ElementsCanvasGroup = elements,
            TargetSize = new Vector2(Width, 0),
        };
        return new Node("Social").Square(Space.Target).With(popout.Box).Inactive().Holding(toggle, panel);
    });

    private const float Width = 440;
    private const float EntryHeight = 96;

    /// <summary>
    /// Holds only the entries that have a condition; the others stay listed.
    /// </summary>
    private readonly List<(Node Entry, Func<bool> IsOffered)> _conditions = [];
    private Node _entries = null!;

    public PopoutBox Box { get; private set; } = null!;

    /// <summary>An entry with a condition is listed only when that holds as the menu opens.</summary>
    public Button AddEntry(Sprite icon, string caption, Action? onChosen = null, Func<bool>? isOffered = null)
    {
        // Choosing an entry closes the menu first and then runs onChosen; with null it only
        // closes.
        var entry = Row(Space.M, padding: (Space.L, 0)).Sized(height: EntryHeight)
            .Holding(Icon(icon, 40), Markup(Font.Body, text: caption, lines: 1)).Tappable(Box.Hide + onChosen);
        entry.Node.SetParent(_entries);
        if (isOffered is not null)
        {
            _conditions.Add((entry.Node, isOffered));
        }

        Node.SetActive(true);
        return entry;
    }

    private void Toggle()
    {
        _conditions.ForEach(condition => condition.Entry.SetActive(condition.IsOffered()));
        // Counted after the conditions have switched entries on or off: two active entries give a
        // height of 192.
        Box.TargetSize = new Vector2(Width, _entries.Children.Count(entry => entry.IsActive) * EntryHeight);
        Box.Toggle();
    }
}
