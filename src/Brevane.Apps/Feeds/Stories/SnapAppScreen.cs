namespace Brevane.Apps.Feeds.Stories;

/// <summary>The photo-story app's screen: the feed, the story player, and a cover for the first two seconds.</summary>
public sealed class SnapAppScreen : PassiveAppScreen
{
    internal static readonly Gradient Brand = Gradient.Diagonal(Colour.Hex(0x5F7BF2), Colour.Hex(0xA248D0), Colour.Hex(0xD765D6));

    private const float CoverSeconds = 2;

    private static readonly Palette Look =
        Palette.Light with { Background = Colour.Hex(0xFCF9FF), Accent = Colour.Hex(0x9238C4) };

    public static readonly Template<SnapAppScreen> Template = new(screen => Page(
        screen.BuildFeed(Icons.Photo),
        screen.Viewers,
        screen.player = StoryPlayer.Template.Build().Fill(new Insets(Top: -HeaderUI.Height)),
        screen.loadingScreen = Column(Space.M, align: Alignment.Centre).With(new Image { Gradient = Brand }).Holding(
            Icon(Icons.Photo, 160, Colour.White),
            Markup(Font.Title, Colour.White, "{loc:SNAP_MOTTO}"))).With(new PaletteScope(Look)));

    private StoryPlayer player = null!;
    private Node loadingScreen = null!;
    private IReadOnlyList<Post> _stories = [];

    protected override int FixedRows => 1;

    public bool IsStoryPlaying() => player.IsPlaying;

    public override void PushFeed(Feed feed)
    {
        base.PushFeed(feed);
        _stories = (feed as SnapFeed)?.storyPost.Stories ?? [];
    }

    /// <summary>Plays the stories from this one to the last.</summary>
    public void OnMediaRequest(Post post)
    {
        // Stopping a feed video hands the music back, so that has to come before the stories pause it.
        Viewers.Close();
        var phone = GetVidovevedar()!;
        var playables = _stories.SkipWhile(story => story != post).Select(story => StoryPlayer.PostToPlayable(phone, story));
        player.Play(new Queue<IPlayableMedia>(playables.OfType<IPlayableMedia>()));
    }

    protected override IPassiveListFiller CreateList(App app) => new SnapList(app, this) { Viewers = Viewers };

    protected override void OnInitialised() => Tween.After(loadingScreen, CoverSeconds, () => loadingScreen.SetActive(false));

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        player.CloseViewer();
        base.OnStartHideScreen(screen, transition);
    }
}
