namespace Brevane.Apps.Feeds.Rows;

// The parts from which an app's layout puts a row together. A row shows only those that were built.
public partial class PassiveListItem
{
    private MarkupText? textLabel;
    private MarkupText? contactLabel;
    private Avatar? portrait;
    private Node? clueHighlight;
    private Node? _influencerTag;
    private Label? _timeLabel;

    public virtual Node? BuildAttachment() => null;

    public Node BuildPortrait(float size) => (portrait = Avatar.Create(size)).With(Element(new UserElement()));

    public Node BuildName(Font font) => Row(Space.XS).Holding(
        contactLabel = Markup(font, lines: 1),
        _influencerTag = FeedLook.InfluencerTag());

    public Node BuildTime() => _timeLabel = Label(Font.Caption, Tone.Muted, lines: 1);

    public Node BuildText(Font font, Ink? ink = null, Alignment align = Alignment.Left) =>
        (textLabel = Markup(font, ink, align: align)).With(Element(new TextElement()));

    /// <summary>The counters are built in the order of the post's reactions.</summary>
    public HorizontalGroup BuildCounter(Node icon)
    {
        var count = Label(Font.Small.Medium, Tone.Muted, lines: 1);
        _socialAppReactionWidgets.Add(count.Node.Add(new SocialAppReactionWidget(count)));
        return Row(12).Sized(height: Space.Target).Holding(icon, count);
    }

    public Node BuildLikeButton(LikesElement heart, float size) =>
        BuildCounter(Element(heart).Build(size)).AtLeast(width: Space.Target).Named("Like").Tappable(OnLikePressed);

    /// <summary>Makes the part that is tapped for the post's clues, and highlights it while it has some.</summary>
    public Node Pressable(Node body, Corners corners, Insets highlightInset = default) => body
        .Holding(clueHighlight = FeedLook.ClueFrame(corners).Fill(highlightInset))
        .Tappable(OnPressed).Do(button => button.Transition = Transition.None);

    /// <summary>Has an element follow the row's post.</summary>
    public T Element<T>(T element) where T : PostElement
    {
        allElements.Add(element);
        return element;
    }
}
