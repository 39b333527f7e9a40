/*
 * Builds the screen's tree and fills the fields through which the other half of the class drives
 * it. The map area takes the height that the panel beneath leaves, with the empty state, the map
 * and the recording's border laid over one another in that order. The panel holds the recover
 * button, the timeline and the contacts; the button and the timeline are switched as the app moves
 * between live view and recording.
 */
namespace Brevane.Apps.Maps;

public sealed partial class MapAppScreen
{
    // The point of the picture that starts in the middle. It lies a little high, as pins stand above their places.
    private static readonly Vector2 MapCentre = new(0.5f, 0.58f);

    /// <summary>
    /// The colours are attached to the page itself, so that their palette reaches everything built
    /// below it.
    /// </summary>
    public static readonly Template<MapAppScreen> Template = new(screen => Page(
        Column().Holding(
            new Node().Grow().Holding(
                screen._empty = EmptyState(Icons.Pin, "{loc:MAP_EMPTY}"),
                screen.BuildMap(),
                screen._recoverBorder = screen.BuildBorder()),
            screen._panel = Column(12, (0, Space.S)).Backed(Tone.Surface, shadow: Palette.Lift with { Drop = 0 }).Holding(
                screen._recoverButton = Column(padding: (Space.Margin, 0)).Holding(
                    Row(Space.S, (Space.L, 0), Alignment.Centre).Sized(height: 88).Backed(Tone.Accent, Corners.Round).Holding(
                        Icon(Icons.Replay, 36, Tone.OnAccent),
                        screen._recoverText = Label(Font.Button, Tone.OnAccent, lines: 1)).Tappable(screen.EnterRecoverView)),
                screen._timeline = MapTimeline.Template.Build(),
                screen._contactList = LiveLocationContactList.Template.Build())))
        .With(screen._lightDarkMode, screen._lightDarkMode.Colours));

    /// <summary>
    /// The picture must stay a direct child of the scroll view, whose bounds are read as the map's
    /// window through its parent.
    /// </summary>
    private Node BuildMap()
    {
        // The pivot pins MapCentre to the window's middle at any size: of a picture 1000 high, 580
        // lie below the middle and 420 above. The names are its first child, so pins added later
        // are drawn over them.
        _mapImage = Picture(ImageFit.Stretch).Named("Map").At(Alignment.Centre).Do(map => map.Node.Pivot = MapCentre)
            .Holding((_placeNames = MapLabels.Create()).Node);
        return new ScrollView { Content = _mapImage, Horizontal = true, Movement = ScrollMovement.Clamped }
            .With(new Clip()).Holding(_mapImage);
    }

    /// <summary>
    /// Each direct child counts as a control that place names must avoid, so one nested deeper is
    /// covered only by its parent's bounds. The pill is kept in a field because its width follows
    /// the recording's name and is measured even while hidden.
    /// </summary>
    private Node BuildBorder() => new Node("Recording").Holding(
        Edge().DockTop(6), Edge().DockBottom(6),
        _recoverPill = Row(Space.XS, new Insets(Left: Space.XS, Right: Space.L)).At(Alignment.TopLeft, Space.M, -Space.M)
            .FitContent(width: true).Backed(Tone.Surface, Corners.Round, Palette.Lift).Holding(
                Row(Space.XS, (Space.S, 0)).Sized(height: Space.Target).Tappable(BackToLiveView).Holding(
                    Icon(Icons.Back, 32), Markup(Font.Small.Strong, text: "{loc:MAP_LIVE}", lines: 1)),
                _borderText = Label(Font.Overline, Tone.Accent, lines: 1)));

    /// <summary>
    /// The strips take no touches, so a drag that starts on one still reaches the map.
    /// </summary>
    private static Image Edge() => Panel(Tone.Accent).Do(edge => edge.RaycastTarget = false);
}
