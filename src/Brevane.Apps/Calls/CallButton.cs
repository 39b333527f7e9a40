namespace Brevane.Apps.Calls;

/// <summary>The round, captioned buttons of the call and contacts screens.</summary>
internal static class CallButton
{
    private const float Size = 136;

    /// <summary>The disc is the button's first child, for whatever has to be laid over it.</summary>
    public static Button Create(Sprite icon, string captionKey, Ink fill, Action onClick, Ink? ink = null) =>
        Column(Space.S, align: Alignment.Top).Sized(width: 220).Holding(
            Panel(fill, Corners.Round).Square(Size).Holding(Icon(icon, 60, ink ?? Tone.OnAccent)),
            Markup(Font.Small.Medium, Tone.Muted, $"{{loc:{captionKey}}}", Alignment.Centre, lines: 1))
        .Tappable(onClick).Springy();

    /// <summary>A line of such buttons along the bottom of a screen.</summary>
    public static Node Bar(params ReadOnlySpan<Node?> buttons) =>
        Row(Space.XXL, align: Alignment.Centre).DockBottom(200, inset: Space.XXL).Holding(buttons);
}
