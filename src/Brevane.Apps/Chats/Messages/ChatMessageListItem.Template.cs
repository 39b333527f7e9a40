/*
 * Builds the node tree of a message row and stores its changeable parts in fields, which the
 * binding code later fills, shows and hides. Template calls BuildRow without an attachment; a
 * derived row can pass its own, which BuildBubble places above the text. The tree must exist
 * before a message is set, because the fields are null until then.
 */
namespace Brevane.Apps.Chats.Messages;

public partial class ChatMessageListItem
{
    /// <summary>How wide an attachment is drawn.</summary>
    protected const float AttachmentWidth = 456;

    protected const float BubbleRadius = Space.RadiusLarge;

    private const float PortraitSize = 64;
    private const float BubbleHeight = 76;
    private const float WidestText = 464;

    public static new readonly Template<ChatMessageListItem> Template = new(row => row.BuildRow());

    private Node _runGap = null!;
    private Label _timeStampDividerLabel = null!;
    private Node _timeStampDivider = null!;
    private Node _heading = null!;
    private MarkupText _contactNameLabel = null!;
    private Label _timeStampLabel = null!;
    private Avatar _contactPortrait = null!;
    private Image _background = null!;
    private Node _textLabelParent = null!;
    private TypingIndicator _typingObject = null!;
    private Node _clueHighlight = null!;
    /// <summary>
    /// Index 0 sits in the heading and index 1 beside the bubble. ApplyCorrectFormating shows this
    /// pair for the player's own messages and the other pair for the rest.
    /// </summary>
    private Node[] _selfMessageObjects = [];
    private Node[] _otherMessageObjects = [];

    /// <summary>The whole row: date, sender and bubble. An attachment goes into the bubble, above the text.</summary>
    protected Node BuildRow(Node? attachment = null)
    {
        // Both arrays are filled before the tree below, which takes its nodes from them.
        _selfMessageObjects = [Spacer(), Spacer()];
        _otherMessageObjects =
        [
            new Node("Indent").Sized(PortraitSize + Space.XS / 2, 0),
            new Node("Portrait").Sized(PortraitSize, BubbleHeight).Holding(_contactPortrait = Avatar.Create(PortraitSize)),
        ];
        return Column(padding: (Space.Margin, 0)).Holding(
            _runGap = Gap(Space.S),
            _timeStampDivider = Column(padding: new Insets(Top: Space.XS, Bottom: Space.M)).Holding(
                _timeStampDividerLabel = Label(SeparatorFont, Tone.Muted, align: Alignment.Centre)),
            _heading = Row(Space.XS, new Insets(Left: Space.XS, Right: Space.XS, Bottom: 6)).Holding(
                _selfMessageObjects[0],
                _otherMessageObjects[0],
                _contactNameLabel = Markup(Font.Caption.Medium, Tone.Muted, lines: 1),
                _timeStampLabel = Label(Font.Caption, Tone.Muted, lines: 1)),
            Row(12, align: Alignment.TopLeft).Holding(_selfMessageObjects[1], _otherMessageObjects[1], BuildBubble(attachment)));
    }

    private Node BuildBubble(Node? attachment)
    {
        TextLabel = Markup(Font.Body);
        // Lets a tap on the words reach the bubble's background, which takes raycasts only while a
        // clue can be found.
        TextLabel.LabelTMP.RaycastTarget = false;
        // Beside an attachment the text gets its 456 less the column's padding of Space.M on both
        // sides, so long text does not widen the bubble beyond the attachment.
        TextLabel.LabelTMP.MaxWidth = attachment is null ? WidestText : AttachmentWidth - 2 * Space.M;
        _background = new Image { Corners = BubbleRadius };
        var bubble = Column(align: Alignment.TopLeft).With(_background, new ClueProviderHelper { Provider = this });
        // Text and typing dots share the bubble, and Refresh hides the text while the message is
        // typing. The clue ring floats over them, inactive until ApplyClueStateChange finds a
        // visible clue.
        return bubble.Named("Bubble").Holding(
            attachment,
            _textLabelParent = Column(padding: (Space.M, 18)).Holding(TextLabel),
            _typingObject = TypingIndicator.Template.Build().Sized(124, BubbleHeight),
            _clueHighlight = new Node("Clue").Floating().Inactive().Holding(ClueHighlight.Build(BubbleRadius)));
    }
}
