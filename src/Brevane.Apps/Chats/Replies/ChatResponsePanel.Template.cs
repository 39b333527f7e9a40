namespace Brevane.Apps.Chats.Replies;

public sealed partial class ChatResponsePanel
{
    // Five and a half rows: the cut one shows that the list scrolls.
    private const float TallestOptions = 520;

    /// <summary>A sheet with the replies, the input line and the send button.</summary>
    public static readonly Template<ChatResponsePanel> Template = new(panel => Column().Holding(
        panel._sheet = Column(padding: new Insets(Top: 28, Bottom: Space.M)).Inactive().With(new FootBar())
            .Backed(Tone.Surface, new Corners(Space.RadiusLarge, Space.RadiusLarge))
            .Holding(panel.BuildOptions(), panel.BuildInputLine())));

    /// <summary>Only the replies, each of which is said as soon as it is picked.</summary>
    public static readonly Template<ChatResponsePanel> Immediate = new(panel =>
    {
        panel._sendMessageAuto = true;
        return Column().Holding(panel._sheet = Column(padding: (0, Space.S)).Inactive().Holding(panel.BuildOptions()));
    });

    // The list always has its full height, so that it measures every row; the frame around it shows as much as they fill.
    private Node BuildOptions()
    {
        _chatOptionsListScrollRect = ListScrollRect.Build().DockTop(TallestOptions);
        _chatOptionsListScrollRect.Movement = ScrollMovement.Clamped;
        return _optionsPanel = new Clip().Named("Options").Sized(height: 0).Inactive().Holding(_chatOptionsListScrollRect);
    }

    private Node BuildInputLine() => Row(Space.S, new Insets(Space.Margin, 4, Space.Margin, 0), Alignment.BottomLeft).Holding(
        Row(padding: (Space.L, 20)).Grow().AtLeast(height: Space.Target).Backed(Tone.Background, Space.Target / 2).Holding(
            _hint = Markup(Font.Body, Tone.Muted, "{loc:CHAT_REPLY_HINT}", lines: 1),
            _textLabel = Markup(Font.Body).Inactive()),
        _sendButton = IconButton(Icons.Send, "Send", fill: Tone.Accent));
}
