namespace Brevane.Game;

/// <summary>What the popups that ask something of the player share.</summary>
internal static class PopupLook
{
    private const float CardWidth = Stage.ReferenceWidth - 2 * Space.Margin;

    // A card stands between the menu's top bar and the two buttons at the foot of its pages, which it would otherwise
    // cut through: the foot holds two buttons of 88 over a margin of 64.
    private const float RoomTop = Space.L + Space.Target + Space.S;
    private const float RoomBottom = Space.XXL + 2 * 88 + Space.XS + Space.M;

    /// <summary>A card in the middle of the screen, clear of the menu's bars, headed by an icon.</summary>
    public static Node Card(Sprite icon, params ReadOnlySpan<Node?> content) =>
        new Node("Card room").Fill(new Insets(Left: 0, Top: RoomTop, Right: 0, Bottom: RoomBottom)).Holding(
            Column(Space.M, padding: new Insets(Left: Space.XL, Top: Space.XL, Right: Space.XL, Bottom: Space.M))
                .At(Alignment.Centre).Sized(width: CardWidth).FitContent().Backed(Tone.Surface, Space.XL, Palette.Lift)
                .Holding(Row(align: Alignment.Centre).Holding(Disc(icon, Tone.Accent, 112)))
                .Holding(content));

    public static Image Disc(Sprite icon, Ink fill, float size) =>
        Panel(fill, Corners.Round).Square(size).Holding(Icon(icon, size / 2, Tone.OnAccent));

    public static MarkupText Title(string text = "") => Markup(Font.Heading, text: text, align: Alignment.Centre);

    public static MarkupText Message(string text = "") => Markup(Font.Body, Tone.Muted, text, Alignment.Centre);

    /// <summary>Hidden until there is something to say.</summary>
    public static Label Problem() => Label(Font.Small, Palette.Alert, align: Alignment.Centre).Inactive();

    public static void Say(this Label problem, string text)
    {
        problem.Text = text;
        problem.Node.SetActive(text.Length > 0);
    }
}
