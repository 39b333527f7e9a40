/*
 * Builds the fan screen's nodes: the feed, the bar at its foot, and the settings, locations and
 * viewers that go with them. Building also assigns the fields that the rest of the class works
 * with, and ties the taps to ClickedSettingsButton, StepBack and OnLocationsOpen.
 */
using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds.Fans;

public sealed partial class DidAvUdizAppScreen
{
    /// <summary>
    /// Serves both as the bar's height and as the feed's bottom inset, so that the last rows are
    /// not covered by the bar.
    /// </summary>
    private const float BarHeight = 120;

    private static readonly Palette Look = new(
        Colour.Hex(0x170F17), Colour.Hex(0x261A25), Colour.Hex(0x332431),
        Colour.Hex(0xFBF0F2), Colour.Hex(0xB59EAC), Colour.Hex(0xF4707A));

    public static readonly Template<DidAvUdizAppScreen> Template = new(screen => Page(
        screen.BuildFeed(Icons.Star, bottomMargin: Space.L).Fill(new Insets(Bottom: BarHeight)),
        screen.BuildBar().DockBottom(BarHeight),
        screen._settingsPanel = DidAvUdizSettingsPanel.Create(screen.BuildSettings()),
        screen._locationsPanel = DidAvUdizLocationElement.Template.Build(),
        screen.Viewers).With(new PaletteScope(Look)));

    /// <summary>
    /// These fields are filled while Template builds the screen and are null before that.
    /// </summary>
    private Button _settingsButton = null!;
    private Node _settingsHighlight = null!;
    private DidAvUdizSettingsPanel _settingsPanel = null!;
    private DidAvUdizLocationElement _locationsPanel = null!;
    private Avatar _ownerPortrait = null!;
    private MarkupText _ownerName = null!;
    private Label _ownerNumber = null!;

    /// <summary>
    /// The clue frame lies inside the settings button. Refresh decides from the clues whether the
    /// button reacts and whether the frame shows.
    /// </summary>
    private Node BuildBar() => Row(12, (Space.Margin, 0)).Backed(Tone.Surface).Holding(
        Icon(Icons.Star, 36, Tone.Accent),
        Markup(Font.Button, Tone.Accent, "{loc:FANS_POSTS}").Grow(),
        _settingsButton = Row(12, (Space.L, 0)).Backed(Tone.Raised, Corners.Round).Sized(height: Space.Target)
            .Holding(
                Icon(Icons.Settings, 36),
                Markup(Font.Button, text: "{loc:FANS_SETTINGS}"),
                _settingsHighlight = FeedLook.ClueFrame(Corners.Round))
            .Tappable(ClickedSettingsButton));

    /// <summary>
    /// The owner's portrait, name and number are left blank here, and ClickedSettingsButton fills
    /// them at each opening. The close button shares StepBack with the header's back button, so
    /// both close the same thing.
    /// </summary>
    private Node BuildSettings() => Column(Space.M, Space.Margin).Holding(
        Row().With(new BannerClearance()).Holding(
            Markup(Font.Heading, text: "{loc:FANS_ACCOUNT}").Grow(),
            IconButton(Icons.Close, LocalizationManager.Localize("MEDIA_CLOSE")!, StepBack)),
        Column(Space.XS, (Space.M, Space.XL), Alignment.Top).Backed(Tone.Raised, Space.RadiusLarge).Holding(
            _ownerPortrait = Avatar.Create(160),
            Gap(Space.XS),
            Markup(Font.Overline, Tone.Accent, "{loc:FANS_OWNER}"),
            _ownerName = Markup(Font.Heading, lines: 1),
            _ownerNumber = Label(Font.Small, Tone.Muted)),
        Row(Space.S, Space.L).Backed(Tone.Raised, Space.RadiusLarge)
            .Holding(
                Icon(Icons.Pin, ink: Tone.Accent),
                Markup(Font.Body.Medium, text: "{loc:FANS_LOCATIONS}").Grow(),
                Icon(Icons.Forward, 36, Tone.Muted))
            .Tappable(OnLocationsOpen));
}
