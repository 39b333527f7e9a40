/*
 * Shows one contact's name, portrait and sharing state, and offers the clue tied to that entry, if
 * there is one. Init fills the labels, then follows the clue's state until the row is disabled.
 * That state drives two things: the highlight, and the tutorial steps that count as done once the
 * clue is unlocked.
 */
using Brevane.Apps.Contacts;

namespace Brevane.Apps.Maps;

/// <summary>A contact under the map, with whether they share their location. That may be a clue.</summary>
public sealed class LiveLocationContactListItem : Component, IClueProvider, IDarkModeListener
{
    /// <summary>
    /// The list works out its gap from this width and takes its own height from the one below, so
    /// the template is held to both.
    /// </summary>
    public const float Width = 200;
    public const float Height = 144;

    private const string ActiveLabel = "Active";
    private const string NotActiveLabel = "Location disabled";

    private static readonly Colour InactiveColour = Colour.Hex(0x9A9A9A, 0.6f);
    private static readonly string[] TutorialSteps = ["05_TUTORIAL_LIVE_LOCATION", "06_TUTORIAL_LIVE_LOCATION"];

    /// <summary>
    /// The clear backing covers the full row, and OnCreated leaves touches to the graphic on the
    /// row's own node alone.
    /// </summary>
    public static readonly Template<LiveLocationContactListItem> Template = new(row =>
        Column(2, align: Alignment.Centre).Sized(Width, Height).Backed(Colour.Clear).Holding(
            row._clueHighlight = ClueHighlight.Build(Space.Radius).Inactive(),
            row._contactImage = Avatar.Create(68).Holding(
                row._activeObject = Panel(Tone.Surface, Corners.Round).At(Alignment.BottomRight, 4).Square(26)
                    .Holding(Panel(Palette.Confirm, Corners.Round).Square(18))),
            row._nameLabel = Label(Font.Caption.Strong, Colour.Black, align: Alignment.Centre, lines: 1),
            row._activeLabel = Label(Font.Caption, Tone.Muted, align: Alignment.Centre, lines: 1)));

    private Node _clueHighlight = null!;
    private Avatar _contactImage = null!;
    private Node _activeObject = null!;
    private Label _nameLabel = null!;
    private Label _activeLabel = null!;
    private Clue? _clue;

    /// <summary>
    /// Runs once for each new row, as each call with a clue subscribes again. A null contact still
    /// gets a row: the name is then sought with the entry's id, and the avatar is given no
    /// portrait.
    /// </summary>
    public void Init(MapLiveLocationData data, Contact? contact)
    {
        _nameLabel.Text = Contact.NameOf(contact, data.contactId);
        _contactImage.Show(_nameLabel.Text, contact?.Portrait);
        _contactImage.Portrait.Colour = data.locationActive ? Colour.White : InactiveColour;
        _activeObject.SetActive(data.locationActive);
        _activeLabel.Text = data.locationActive
            ? LocalizationManager.LocalizeKey("LIVESTATUSCONTACT_ACTIVE", ActiveLabel)
            : LocalizationManager.LocalizeKey("LIVESTATUSCONTACT_NOTACTIVE", NotActiveLabel);

        _clue = ClueManager.Instance?.GetClue(data.clueId);
        if (_clue is null)
            return;

        _clue.sigStateChanged += OnClueStateChanged;
        // The event tells only of later changes, so the present state is applied by hand. A clue
        // already unlocked completes the tutorial here.
        OnClueStateChanged(_clue, _clue.State);
    }

    /// <summary>
    /// A row without a clue gives null, not an empty list.
    /// </summary>
    public List<Clue>? GetClues() => _clue is null ? null : [_clue];

    public ClueProviderType GetClueProviderType() => ClueProviderType.ON_CLICK;

    public bool TriggerOnMouseUp() => false;

    /// <summary>
    /// The name is built in a fixed black, not a palette tone, so it is coloured here.
    /// </summary>
    public void SetDarkMode(bool darkMode, Colour lightColour, Colour darkColour) =>
        _nameLabel.Colour = darkMode ? darkColour : lightColour;

    // The row as a whole answers for its clue.
    protected override void OnCreated()
    {
        // Inactive children are included because the highlight starts hidden and would otherwise
        // keep its own setting.
        foreach (var graphic in Node.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = graphic.Node == Node;
    }

    /// <summary>
    /// The clue outlives the row, and its event would keep calling a row that the list has
    /// discarded.
    /// </summary>
    protected override void OnDisabled() => _clue?.sigStateChanged -= OnClueStateChanged;

    private static void CompleteTutorial()
    {
        // A missing step is logged and the rest are still completed. Several rows or a rebuild may
        // run this again, which only sets the same flag.
        foreach (var id in TutorialSteps)
        {
            if (TutorialManager.Instance?.GetTutorialElement(id) is { } step)
                step.Completed = true;
            else
                Debug.LogWarning($"The tutorial has no step {id} for the live location to complete");
        }
    }

    /// <summary>
    /// Only a visible clue is highlighted; unlocking it puts the highlight out.
    /// </summary>
    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (state == ClueState.Unlocked)
            CompleteTutorial();
        _clueHighlight.SetActive(state == ClueState.Visible);
    }
}
