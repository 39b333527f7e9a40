namespace Brevane.Apps.Interrogations;

public sealed partial class InterrogationMessagesAppScreen
{
    private const string ShowState = "Show";
    private const float ShowSeconds = 0.6f;

    // A wider window must not crop the picture, which would cost the face.
    private const float FeedWidth = 750;
    private const float FeedHeight = 1334;

    // The clips keep the face, with the chin and the beard, within the top 400 of their 960 rows; the messages stay below.
    private const float FaceDepth = 400f / 960;
    private const float PictureHeight = FaceDepth * FeedHeight;

    // The picture darkens from a little above the transcript's sheet to a little below its edge.
    private const float ShadeAbove = 110;
    private const float ShadeBelow = 80;

    // The rows fade out under the sheet's top edge, so that the last few pixels of one scrolled away (the foot of a
    // date, of a portrait) do not stand alone under the edge as a stray mark.
    private const float FadeDepth = Space.M;

    private static readonly Colour NormalOverlayCol = Palette.Dark.Background.WithAlpha(0.92f);
    private static readonly Colour MoreTransOverlayCol = Palette.Dark.Background.WithAlpha(0.55f);

    public static readonly Template<InterrogationMessagesAppScreen> Template = new(screen =>
        Panel(Tone.Background).With(new PaletteScope(Palette.Dark), new Clip()).Holding(
            screen._room = new CanvasGroup().Named("Room").Holding(
                screen._videoFeed = VideoFeed.Template.Build().At(Alignment.Top).Sized(FeedWidth, FeedHeight),
                screen._videoOverlay = new Image { Gradient = Shade() }.DockTop(FeedHeight),
                screen._recordingOver = EmptyState(Icons.Camera, "{loc:INTERROGATION_OVER}")
                    .DockTop(PictureHeight - HeaderUI.Height, inset: HeaderUI.Height),
                new Node("Face").DockTop(PictureHeight - HeaderUI.Height, inset: HeaderUI.Height).With(new BannerClearance()),
                // The transcript is a sheet of its own under the picture, so that no bubble lies over the face.
                Column(padding: new Insets(Top: PictureHeight)).Holding(
                    Column(padding: new Insets(Top: Space.S)).Grow()
                        .Backed(Tone.Background, new Corners(Space.RadiusLarge, Space.RadiusLarge), Palette.Lift)
                        .Holding(
                            new Node("Transcript").Grow().Holding(
                                screen.ListView = ChatItemsList.BuildView().Fill(),
                                new Image { Gradient = TranscriptFade(), RaycastTarget = false }.DockTop(FadeDepth)),
                            screen._chatResponsePanel = ChatResponsePanel.Template.Build())),
                Panel(Tone.Surface).DockTop(HeaderUI.Height).Holding(screen.BuildTopBar())),
            screen._viewers = ChatViewers.Template.Build().Fill(new Insets(Top: HeaderUI.StatusBarHeight)),
            screen._screenAnimator = screen.BuildAnimator())
        .With(screen._chatRunnerUI = new ChatRunnerUI
        {
            ResponsePanel = screen._chatResponsePanel,
            VideoFeed = screen._videoFeed,
        }));

    private Animator _screenAnimator = null!;
    private CanvasGroup _room = null!;
    private VideoFeed _videoFeed = null!;
    private Image _videoOverlay = null!;
    private Node _recordingOver = null!;
    private Node _liveBadge = null!;
    private Label _nameLabel = null!;
    private Button closeButton = null!;
    private ChatResponsePanel _chatResponsePanel = null!;
    private ChatViewers _viewers = null!;
    private ChatRunnerUI _chatRunnerUI = null!;

    private static Gradient Shade() =>
        Gradient.Vertical([.. new[] { 0, 0, 0.85f, 1 }.Select(Colour.White.WithAlpha)])
            with
        { Stops = [0, (PictureHeight - ShadeAbove) / FeedHeight, (PictureHeight + ShadeBelow) / FeedHeight, 1] };

    private static Gradient TranscriptFade() =>
        Gradient.Vertical([.. new[] { 1, 1, 0f }.Select(Palette.Dark.Background.WithAlpha)]) with { Stops = [0, 1f / 3, 1] };

    private Node BuildTopBar() =>
        Row(Space.M, padding: (Space.M, 0)).DockBottom(HeaderUI.TitleBarHeight).Holding(
            new Node("Close").Square(Space.Target).Holding(
                Panel(Tone.Accent, Corners.Round).Named("Glow")
                    .Do(glow => glow.Shadow = new Shadow(Palette.Dark.Accent, Blur: 12))
                    .ShownWhileOn(CloseGlowId, atFirst: false),
                closeButton = IconButton(Icons.Close, "Close", Hide, fill: Tone.Line)),
            _nameLabel = Label(Font.Title, lines: 1).Grow(),
            _liveBadge = Row(Space.XS, padding: (Space.S, Space.XS)).Backed(Palette.Alert, Corners.Round).Holding(
                Panel(Colour.White, Corners.Round).Square(12),
                Markup(Font.Overline, Colour.White, "{loc:INTERROGATION_LIVE}")));

    private Animator BuildAnimator() => new Animator()
        .AddState("Rest", new Timeline(ShowSeconds).Track(_ => Reveal(1)))
        .AddState(ShowState, new Timeline(ShowSeconds).Track(Reveal, Ease.OutQuad).AtEnd(() => OnShowCompleted(false)));

    private void Reveal(float share)
    {
        _room.Alpha = share;
        _videoFeed.Node.Scale = new Vector2(float.Lerp(1.15f, 1, share));
    }
}
