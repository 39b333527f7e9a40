namespace Brevane.Apps.Contacts;

/// <summary>What the rows of both lists share: a portrait, a name, a number, and a tap that opens the contact.</summary>
public abstract class ContactRow : ListItem
{
    private const float Height = 128;
    private const float PortraitSize = 88;

    private Avatar _contactImage = null!;
    private Label _nameLabel = null!;
    private Label _numberLabel = null!;
    private Contact? _contact;
    private ContactsAppScreen? _screen;

    public CanvasGroup ClueHighlight { get; private set; } = null!;

    public void SetCurrentContactInApp()
    {
        if (_contact is not null) _screen?.ContactsApp.SetCurrentContact(_contact);
    }

    public void FillContactDetails()
    {
        if (_contact is not null) _screen?.FillContactDetails(_contact);
    }

    /// <summary>
    /// The row, under an optional heading of its own that takes no taps. <paramref name="besideName"/> and
    /// <paramref name="besideNumber"/> stand at the end of the name's line and of the number's, so the name keeps the
    /// rest of the row.
    /// </summary>
    protected Node Build(Node? beforeNumber, Node? trailing, Node? heading = null, Node? besideName = null, Node? besideNumber = null)
    {
        var row = BuildRow(beforeNumber, trailing, besideName, besideNumber);
        return heading is null ? row : Column().Holding(heading, row);
    }

    /// <summary>Shows the name in the colour of a call that was missed, or in the text's own.</summary>
    protected void MarkMissed(bool missed) => _nameLabel.Inked(missed ? Palette.Alert : (Ink)Tone.Text);

    private Node BuildRow(Node? beforeNumber, Node? trailing, Node? besideName, Node? besideNumber) =>
        Row(Space.M, padding: (Space.Margin, 0)).Sized(height: Height).Holding(
            ClueHighlight = new CanvasGroup().Named("Clue").Floating().Fill((Space.S, 4))
                .Holding(Phone.Story.Clues.ClueHighlight.Build(Space.Radius)),
            _contactImage = Avatar.Create(PortraitSize),
            Column(2).Grow().Holding(
                Row(Space.S, align: Alignment.Centre).Holding(_nameLabel = Label(Font.Body.Strong, lines: 1).Grow(), besideName),
                Row(Space.XS, align: Alignment.Centre).Holding(
                    beforeNumber, _numberLabel = Label(Font.Small, Tone.Muted, lines: 1).Grow(), besideNumber)),
            trailing,
            Divider().Floating().DockBottom(2).Do(line =>
                line.Node.OffsetMin = line.Node.OffsetMin with { X = Space.Margin + PortraitSize + Space.M }))
        .Tappable(OnTapped);

    protected void Show(Contact? contact, ContactsAppScreen screen, bool holdsClue)
    {
        (_contact, _screen) = (contact, screen);
        _nameLabel.Text = contact?.Name ?? LocalizationManager.Localize("CALL_UNKNOWN");
        _numberLabel.Text = contact?.DisplayNumber ?? "";
        _contactImage.Show(contact?.Name, contact?.Portrait);
        Tween.CancelAll(ClueHighlight);
        ClueHighlight.Alpha = 1;
        ClueHighlight.Node.SetActive(holdsClue);
    }

    protected virtual void OnTapped()
    {
        if (_contact is null) return;
        SetCurrentContactInApp();
        FillContactDetails();
        _screen?.ShowView(ContactsViews.ContactDetails);
    }
}
