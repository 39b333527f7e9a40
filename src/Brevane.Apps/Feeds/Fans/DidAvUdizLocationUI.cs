using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Fans;

/// <summary>One place where the account is signed in. Its details appear once its clue is unlocked.</summary>
public sealed class DidAvUdizLocationUI : Component
{
    public static readonly Template<DidAvUdizLocationUI> Template = new(city =>
        Row(Space.M, Space.L).Backed(Tone.Surface, Space.RadiusLarge).Inactive().Holding(
            city.SelectionMark = Panel(Tone.Raised, Space.RadiusLarge).Floating().Inactive(),
            Panel(Tone.Accent, Corners.Round).Square(88).Holding(Icon(Icons.Pin, 48, Tone.Background)),
            Column(4).Grow().Holding(
                city._locationName = Label(Font.Title),
                city._locationInfo = Row(12).Holding(
                    Panel(Palette.Confirm, Corners.Round).Square(14),
                    Markup(Font.Small, Tone.Muted, "{loc:FANS_SIGNED_IN}"))),
            // Drawn inside the card, as on a post, so that its glow keeps to the screen's margin.
            city._clueHighlight = FeedLook.ClueFrame(Space.RadiusLarge - Space.XS).Fill(Space.XS)));

    private Node _locationInfo = null!;
    private Node _clueHighlight = null!;
    private Label _locationName = null!;
    private string _clueID = "";

    public Node SelectionMark { get; private set; } = null!;

    public void Init(DidAvUdizLocationPost city)
    {
        if (city.clue is "")
            Debug.LogError("No clue was set for the locations in DidAvUdiz");
        (_clueID, _locationName.Text) = (city.clue, city.city);
        Node.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        var found = ClueManager.Current.GetClue(_clueID) is { IsUnlocked: true };
        _locationInfo.SetActive(found);
        _clueHighlight.SetActive(!found);
    }
}
