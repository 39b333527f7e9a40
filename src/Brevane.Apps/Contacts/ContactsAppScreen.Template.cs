/*
 * Builds the node tree of the contacts screen and hands its parts to the fields that the rest of
 * the class works with. Building Template creates five sliding views above a footer of tabs, and
 * the Build methods assign the fields as they compose the nodes, so those fields are unusable
 * before then. What is visible is settled later, by ShowView and FillContactDetails. Buttons and
 * tabs lead back into ShowView, GoBack and the two call methods.
 */
using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

public sealed partial class ContactsAppScreen
{
    private const float FooterHeight = 128;

    /// <summary>
    /// The lambda takes the new screen as its argument because the template is static while the
    /// fields belong to an instance. OutgoingCall and CallVoicemail share the last view, so six
    /// view names need only five nodes.
    /// </summary>
    public static readonly Template<ContactsAppScreen> Template = new(screen => Page(
        screen._views = new SlidingViews().With(new Clip()).Fill(new Insets(Bottom: FooterHeight)).Holding(
            screen._recentCallsView = new Node("Recent calls").Holding(
                screen._recentCallsListScrollRect = ListScrollRect.Build(),
                screen._noRecentCalls = EmptyState(Icons.Clock, "{loc:CONTACTS_NO_RECENT_CALLS}")),
            screen._contactsView = new Node("Contacts").Holding(
                screen.ListView = ListScrollRect.Build(),
                screen._noContacts = EmptyState(Icons.Person, "{loc:CONTACTS_NONE}")),
            screen._contactDetailsView = screen.BuildDetails(),
            screen._voicemailView = screen.BuildVoicemail(),
            screen._outgoingCallView = screen.BuildOutgoingCall()),
        screen.BuildFooter()));

    private SlidingViews _views = null!;
    /// <summary>
    /// Starts empty rather than null, so ShowView can search it even before BuildFooter has run.
    /// </summary>
    private FooterTab[] _tabs = [];
    private Node _recentCallsView = null!;
    private Node _contactsView = null!;
    private Node _contactDetailsView = null!;
    private Node _voicemailView = null!;
    private Node _outgoingCallView = null!;
    private ListScrollRect _recentCallsListScrollRect = null!;
    private Node _noRecentCalls = null!;
    private Node _noContacts = null!;
    private Avatar _contactDetailsPortrait = null!;
    private Label _contactDetailsName = null!;
    private Label _contactDetailsMobile = null!;
    /// <summary>
    /// FillContactDetails hides the whole card when DisplayNumber is empty, so the caption never
    /// stands there without a number.
    /// </summary>
    private Node _contactDetailsNumberCard = null!;
    private Node _contactDetailsClueHighlight = null!;
    private Label _voicemailCount = null!;
    private Button _voicemailListen = null!;
    private Node _voicemailHint = null!;
    private VerticalGroup _voicemailHeard = null!;
    private Node _voicemailClueHighlight = null!;
    private RingingPortrait _outgoingCallPortrait = null!;
    private Label _outgoingCallNameLabel = null!;
    private Label _outgoingCallCallingLabel = null!;

    /// <summary>Further lines of the details view. A contacts table has no columns for them, so they start empty.</summary>
    public Label ContactDetailsHome { get; private set; } = null!;

    public Label ContactDetailsAddress { get; private set; } = null!;

    private static Node View(string name, Button action, params ReadOnlySpan<Node?> content) => new Node(name).Holding(
        Column(Space.M, new Insets(Space.Margin, 104, Space.Margin), Alignment.Top).Holding(content),
        CallButton.Bar(action));

    /// <summary>
    /// Makes a call button with a ring that marks a clue. The ring is returned through
    /// clueHighlight, so the ShowHide methods can switch it without searching the tree.
    /// </summary>
    private static Button Dial(string captionKey, Action onClick, out Node clueHighlight)
    {
        var button = CallButton.Create(Icons.Phone, captionKey, Palette.Confirm, onClick);
        clueHighlight = ClueRing(Corners.Round, outset: 8).Named("Clue");
        // Relies on CallButton giving its node at least one child, which carries the ring.
        button.Node.Children[0].Holding(clueHighlight);
        return button;
    }

    /// <summary>
    /// The order of the arguments is the order down the screen, except for the button, which View
    /// puts in a bar outside the column.
    /// </summary>
    private Node BuildDetails() => View(
        "Details",
        Dial("CONTACTS_CALL", CallCurrentContact, out _contactDetailsClueHighlight),
        _contactDetailsPortrait = Avatar.Create(264),
        _contactDetailsName = Label(Font.Heading, align: Alignment.Centre, lines: 2),
        Gap(Space.XS),
        _contactDetailsNumberCard = Row(Space.M, padding: (Space.L, Space.M)).Sized(width: 622)
            .Backed(Tone.Surface, Space.Radius).Holding(
                Icon(Icons.Handset, 48, Tone.Accent),
                Column().Holding(
                    Markup(Font.Caption, Tone.Muted, "{loc:CONTACTS_MOBILE}"),
                    _contactDetailsMobile = Label(Font.Title))),
        ContactDetailsHome = Label(Font.Body, Tone.Muted, align: Alignment.Centre),
        ContactDetailsAddress = Label(Font.Body, Tone.Muted, align: Alignment.Centre));

    /// <summary>
    /// FillVoicemail settles which of these parts apply. With two unheard messages and one heard,
    /// the button and the count show, the hint is off and one line stands below.
    /// </summary>
    private Node BuildVoicemail() => View(
        "Voicemail",
        _voicemailListen = Dial("CONTACTS_LISTEN", CallVoicemail, out _voicemailClueHighlight),
        Gap(Space.L),
        Panel(Tone.Surface, Corners.Round).Square(264).Holding(Icon(Icons.Voicemail, 136, Tone.Accent)),
        Gap(Space.XS),
        _voicemailCount = Label(Font.Heading, align: Alignment.Centre),
        _voicemailHint = Markup(Font.Body, Tone.Muted, "{loc:CONTACTS_VOICEMAIL_HINT}", Alignment.Centre),
        _voicemailHeard = Column(Space.S).Sized(width: 622));

    // A message that has been heard stays on the phone, as a line under the new ones.
    private static Node HeardMessage(Contact? contact) => Row(Space.M, padding: (Space.L, Space.M))
        .Backed(Tone.Surface, Space.Radius).Holding(
            Avatar.Create(72).Do(avatar => avatar.Show(contact?.Name, contact?.Portrait)),
            Column().Holding(
                Label(Font.Title, text: contact?.Name ?? LocalizationManager.Localize("CALL_UNKNOWN"), lines: 1),
                Markup(Font.Caption, Tone.Muted, "{loc:CONTACTS_HEARD}")));

    /// <summary>
    /// The square holds both a voicemail icon and a portrait; FillOutgoingCall switches the avatar
    /// off when there is no contact, which leaves the icon. The button only goes back, since
    /// ContactsApp opens this view when it has no call to place.
    /// </summary>
    private Node BuildOutgoingCall() => View(
        "Outgoing call",
        CallButton.Create(Icons.HangUp, "CALL_END", Palette.Alert, GoBack),
        new Node().Square(RingingPortrait.Size).Holding(
            Icon(Icons.Voicemail, 136, Tone.Accent),
            _outgoingCallPortrait = RingingPortrait.Template.Build()),
        Gap(Space.S),
        _outgoingCallNameLabel = Label(Font.Heading, align: Alignment.Centre, lines: 1),
        _outgoingCallCallingLabel = Label(Font.Body, Tone.Muted, align: Alignment.Centre));

    private Node BuildFooter()
    {
        // The tabs are kept as well as added to the row, because ShowView compares each ViewName
        // to mark the selected one. Details and the two calling views have no tab, so opening them
        // leaves the last tab selected.
        _tabs =
        [
            FooterTab.Create(Icons.Clock, "CONTACTS_TAB_RECENT", ContactsViews.RecentCalls, ShowView),
            FooterTab.Create(Icons.Person, "CONTACTS_VIEW_CONTACTS", ContactsViews.Contacts, ShowView),
            FooterTab.Create(Icons.Voicemail, "CONTACTS_VIEW_VOICEMAIL", ContactsViews.Voicemail, ShowView),
        ];
        return Row(align: Alignment.Centre).DockBottom(FooterHeight).Backed(Tone.Surface)
            .Holding([.. _tabs.Select(tab => tab.Node)]);
    }
}
