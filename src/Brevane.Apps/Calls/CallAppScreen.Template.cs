/*
 * Lays out the call screen as two layers, one for ringing and one for the conversation, and builds
 * the animator that moves between them. The builders return nodes and also fill the fields that
 * the rest of the class uses. The accept button leads to AnswerCall, and the buttons that decline,
 * cancel, hang up or close all lead to Hide. The animator's states drive CrossFade and ShowEnded,
 * which set the opacity, touch handling, offset and name colour from a share between 0 and 1.
 */
namespace Brevane.Apps.Calls;

public sealed partial class CallAppScreen
{
    private const string Ringing = "Call-Open";
    /// <summary>
    /// Answered and Ended each name both a state and the trigger that leads to it.
    /// </summary>
    private const string Answered = "Answered";
    private const string Ended = "Ended";
    private const float ChangeSeconds = 0.3f;

    /// <summary>
    /// The argument of With is evaluated after those of Holding, by which time BuildConversation
    /// has set _chatResponsePanel. Creating the ChatRunnerUI any earlier would give it null.
    /// </summary>
    public static readonly Template<CallAppScreen> Template = new(screen => Panel(Tone.Background).Holding(
            Glow(),
            screen._conversation = screen.BuildConversation(),
            screen._ringing = screen.BuildRinging(),
            screen._viewers = ChatViewers.Template.Build().Fill(new Insets(Top: HeaderUI.StatusBarHeight)),
            screen._interAnimator = screen.BuildAnimator())
        .With(screen._chatRunnerUI = new ChatRunnerUI { ResponsePanel = screen._chatResponsePanel }));

    private Animator _interAnimator = null!;
    private CanvasGroup _ringing = null!;
    private RingingPortrait _ringingPortrait = null!;
    private Label _calledName = null!;
    private Label _incomingOutgoingLabel = null!;
    private Node _acceptButton = null!;
    private Node _declineButton = null!;
    private Node _cancelButton = null!;
    private Node _hangUpButton = null!;
    private Node _closeButton = null!;
    private CanvasGroup _conversation = null!;
    private Avatar _callerIconTag = null!;
    private Label _calledNameTag = null!;
    private Label _statusLabel = null!;
    /// <summary>
    /// Shares the Transcript node with the video feed and the message list.
    /// </summary>
    private Avatar _portraitInPlaceOfTranscript = null!;
    private CanvasGroup _videoFeed = null!;
    private SubtitleDisplayer _mainSubDis = null!;
    private CanvasGroup _chatListCanvasGroup = null!;
    private Node _optionsPanel = null!;
    private ChatResponsePanel _chatResponsePanel = null!;
    private ChatViewers _viewers = null!;
    private ChatRunnerUI _chatRunnerUI = null!;

    private static Node Glow() => new CanvasGroup { Alpha = 0.22f }.DockTop(900).Holding(
        Panel(Tone.Accent).Do(glow => glow.Gradient = Gradient.Vertical(Colour.White, Colour.White.WithAlpha(0))));

    /// <summary>
    /// CallApp answers an outgoing call through the same AnswerCall that the accept button uses,
    /// once the call's waiting time has passed.
    /// </summary>
    private CanvasGroup BuildRinging() => new CanvasGroup().Named("Ringing").Holding(
        Column(Space.S, new Insets(Space.Margin, 232, Space.Margin), Alignment.Top).Holding(
            _ringingPortrait = RingingPortrait.Template.Build(),
            Gap(Space.XL),
            _calledName = Label(Font.Display, align: Alignment.Centre, lines: 2),
            _incomingOutgoingLabel = Label(Font.Body, Tone.Muted, align: Alignment.Centre)),
        CallButton.Bar(
            _declineButton = CallButton.Create(Icons.HangUp, "CALL_DECLINE", Palette.Alert, Hide),
            _cancelButton = CallButton.Create(Icons.HangUp, "CALL_END", Palette.Alert, Hide),
            _acceptButton = CallButton.Create(Icons.Phone, "CALL_ACCEPT", Palette.Confirm, AnswerCall)));

    // Only faded while the call rings: the player inside it stops when it is deactivated.
    private CanvasGroup BuildConversation() => Column(padding: new Insets(Top: HeaderUI.StatusBarHeight)).Named("Conversation")
        .Holding(
            Column(4, padding: (Space.XXL * 2, Space.M), Alignment.Top).Holding(
                _callerIconTag = Avatar.Create(120),
                Gap(Space.XS),
                _calledNameTag = Label(Font.Title, align: Alignment.Centre, lines: 1),
                _statusLabel = Label(Font.Small.Medium, Tone.Muted, align: Alignment.Centre)),
            Divider(),
            new Node("Transcript").Grow().Holding(
                _portraitInPlaceOfTranscript = Avatar.Create(320),
                _videoFeed = new CanvasGroup().Holding(_mainSubDis = SubtitleDisplayer.CallTemplate.Build()),
                _chatListCanvasGroup = new CanvasGroup().Holding(ListView = ChatItemsList.BuildView())),
            _optionsPanel = Column().Holding(_chatResponsePanel = ChatResponsePanel.Template.Build()),
            // Hanging up stays on the left, where a double tap on the accept button cannot reach it.
            Row(Space.XXL, padding: (0, Space.M), Alignment.Centre).Backed(Tone.Surface).Holding(
                _hangUpButton = CallButton.Create(Icons.HangUp, "CALL_END", Palette.Alert, Hide),
                _closeButton = CallButton.Create(Icons.Close, "CALL_CLOSE", Tone.Line, Hide, Tone.Text),
                CallButton.Create(Icons.Subtitles, "CALL_TRANSCRIPT", Tone.Line, ToggleTranscript, Tone.Text)))
        .Node.Add<CanvasGroup>();

    /// <summary>
    /// The triggers lead one way, from Ringing to Answered to Ended, so Ended has no effect on a
    /// call that still rings. Ringing and Ended ignore the running share and hold the layers at 0
    /// and 1. In Ended, CrossFade comes before ShowEnded because it resets the name's colour; after
    /// it, it would undo the tint.
    /// </summary>
    private Animator BuildAnimator() => new Animator()
        .AddState(Ringing, new Timeline(ChangeSeconds).Track(_ => CrossFade(0)))
        .AddState(Answered, new Timeline(ChangeSeconds).Track(CrossFade, Ease.InOutQuad))
        .AddState(Ended, new Timeline(ChangeSeconds).Track(_ => CrossFade(1)).Track(ShowEnded))
        .OnTrigger(Answered, to: Answered, from: Ringing)
        .OnTrigger(Ended, to: Ended, from: Answered);

    /// <summary>
    /// Only one layer takes touches at any share: ringing at exactly 0, the conversation from the
    /// first step above it. At 0.5 both are half faded, but a tap already goes to the conversation.
    /// </summary>
    private void CrossFade(float answered)
    {
        (_ringing.Alpha, _ringing.BlocksRaycasts) = (1 - answered, answered == 0);
        (_conversation.Alpha, _conversation.BlocksRaycasts) = (answered, answered > 0);
        // The conversation slides into place as it fades in: the offset is -Space.XL at 0, half of
        // that at 0.5 and zero at 1.
        _conversation.Node.AnchoredPosition = new Vector2(0, (answered - 1) * Space.XL);
        // Clears the tint left by a call that ended earlier, so the next one starts with the
        // normal text colour.
        ShowEnded(0);
    }

    /// <summary>
    /// A share of 0 gives the text colour of the palette that applies at this node, and 1 gives the
    /// full alert colour.
    /// </summary>
    private void ShowEnded(float share) => _calledNameTag.Colour = Colour.Lerp(Palette.Of(Node).Text, Palette.Alert, share);

    /// <summary>
    /// Reads the list's opacity instead of keeping a flag: at 0 a tap turns the transcript on, at 1
    /// off, and partway through a fade the nearer end decides.
    /// </summary>
    private void ToggleTranscript() => SetSubtitleActive(_chatListCanvasGroup.Alpha < 0.5f);
}
