namespace Brevane.Apps.Playback.FullScreen;

public partial class EnlargedMediaViewer
{
    public static readonly Template<EnlargedMediaViewer> Template = new(viewer => viewer.Build());

    private readonly CanvasGroup _backgroundFade = new();
    private Button _backgroundButton = null!;
    private Node _progressBarContainer = null!;

    public Node Background { get; private set; } = null!;

    /// <summary>Everything that zooms.</summary>
    public Node Contents { get; private set; } = null!;

    public Image Image { get; private set; } = null!;

    /// <summary>Shows a video's texture, while its parent is active.</summary>
    public Image RawImage { get; private set; } = null!;

    public ScrollView ImageScroller { get; private set; } = null!;
    public Node ImageClueHighlight { get; private set; } = null!;
    public Node VideoClueHighlight { get; private set; } = null!;
    public Label DateTimeText { get; private set; } = null!;

    /// <summary>The player whose controls a row borrows while its video is enlarged.</summary>
    public ListItemMediaPlayer TemporaryPlayer { get; private set; } = null!;

    public Node MediaPlaybackControlsParent { get; private set; } = null!;
    public Image PlayButtonIcon => TemporaryPlayer.ButtonIcon!;
    public Node PlayButtonCircle => PlayButtonIcon.Node.Parent!;

    /// <summary>The video's picture itself, a tap on which pauses or plays it.</summary>
    public Button InvisiblePauseButton { get; } = new() { Transition = Transition.None };

    public Node SubtitlePanel => TemporaryPlayer.SubtitlePanel!;
    public Vector2 SubtitlePanelOriginalSize { get; private set; }

    /// <summary>Adds an empty bar to the row along the top, and gives its fill.</summary>
    public Image AddProgressBar()
    {
        var fill = new Image { FillMethod = ImageFill.FromLeft, FillAmount = 0, Corners = Corners.Round };
        _progressBarContainer.Holding(Panel(Colour.White.WithAlpha(0.3f), Corners.Round).Grow().Sized(height: 6).Holding(fill));
        ProgressImages.Add(fill);
        return fill;
    }

    /// <summary>The viewer's tree. A derived viewer's overlays go above the pictures, and zoom with them.</summary>
    protected Node Build(params ReadOnlySpan<Node?> overlays)
    {
        (ZoomTime, DistanceBeforeTouchIsDrag) = (0.25f, 4);
        var pages = Row().Do(row => (row.Node.AnchorMax, row.Node.Pivot) = (new Vector2(0, 1), new Vector2(0, 0.5f)))
            .FitContent(width: true, height: false);
        Background = _backgroundButton = Panel(Colour.Black).Named("Background").Inactive().With(_backgroundFade)
            .Tappable(CloseViewer).Do(button => button.Transition = Transition.None);
        Contents = new Node("Contents").Inactive().Fill(new Insets(Top: HeaderUI.StatusBarHeight))
            .Holding(
                Image = Picture(ImageFit.Contain).At(Alignment.Centre)
                    .Holding(ImageClueHighlight = ClueHighlight.Build().Inactive()),
                BuildVideo(),
                ImageScroller = new ScrollView { Content = pages, Horizontal = true, Vertical = false }.Inactive().Holding(pages),
                _progressBarContainer = Row(Space.XS).DockTop(6, Space.XS, Space.M),
                DateTimeText = Label(Font.Small.Medium, Tone.Muted, align: Alignment.Centre).DockBottom(Space.Target, Space.M)
                    .Do(label => label.RaycastTarget = false))
            .Holding(overlays)
            .Holding(MediaButtons.Close(CloseViewer));
        InvisiblePauseButton.Clicked += () => ListItemMediaPlayer?.PlayPause();
        SubtitlePanelOriginalSize = SubtitlePanel.SizeDelta;
        // The viewer reaches the top of the screen, under the status bar, which it takes while it is open.
        return new Node().With(new PaletteScope(Palette.Dark), new Clip(), new ExtendRectTransformToTop())
            .Holding(Background, Contents);
    }

    private Node BuildVideo() => new Node("Video").Inactive().Holding(
        RawImage = Picture(ImageFit.Contain).With(InvisiblePauseButton).Holding(
            VideoClueHighlight = ClueHighlight.Build().Inactive()),
        MediaPlaybackControlsParent = Column(align: Alignment.Top).DockBottom(0, Space.L).FitContent().Inactive()
            .Holding(TemporaryPlayer = ListItemMediaPlayer.Audio(Colour.White)));

    private Node AddPage(Sprite sprite)
    {
        var page = Picture(ImageFit.Contain).Do(picture => picture.Sprite = sprite).Node;
        page.SetParent(ImageScroller.Content);
        return page;
    }
}
