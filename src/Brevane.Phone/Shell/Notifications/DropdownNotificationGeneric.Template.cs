namespace Brevane.Phone.Shell.Notifications;

public partial class DropdownNotificationGeneric
{
    private protected const float IconSide = 80;

    // Banners rest just below the header, and so never cover the back button.
    private const float AppearGap = HeaderUI.Height + Space.XS;
    private const float HideScale = 0.9f;

    public static readonly Template<DropdownNotificationGeneric> ClueTemplate = new(banner => banner.Build(
        Panel(Palette.Clue, 20).Square(IconSide).Holding(Icon(Icons.Search, 48, Tone.Background)),
        Markup(Font.Overline, Palette.Clue, "{loc:NOTIF_CLUE_FOUND}")));

    // Wide enough that a line of text cut by the card's edge is blurred all the way across.
    private const float FrostFeather = Space.XL;

    // How far in from the card's edges its rounded corners leave the face whole: (1 - 1/√2) of the radius, and a pixel.
    private const float CardCornerInset = Space.RadiusLarge * 0.2929f + 1;

    private protected Node Build(Node icon, Node heading, Node? title = null) => new CanvasGroup().Holding(
        _frost = new Frost { Colour = Palette.Scrim.WithAlpha(0.12f), Feather = FrostFeather }.Named("Frost")
            .At(Alignment.BottomLeft),
        MoveLayer = Row(Space.M, padding: Space.M).DockTop(0, sides: Space.S).FitContent()
            .Backed(Tone.Raised, Space.RadiusLarge, Palette.Lift)
            .Holding(
                icon,
                Column(4).Grow().Holding(
                    Row(Space.S).Holding(heading.Grow(), _timeStamp = Markup(Font.Caption, Tone.Muted, lines: 1)),
                    title,
                    _message = Markup(Font.Body with { Size = 28 }, lines: 4))));
}
