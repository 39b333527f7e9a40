/*
 * Stacks the feed, its viewers, the story player and a temporary cover on one page. PushFeed takes
 * the stories out of the feed and dresses the cover with them; a tapped story comes back through
 * OnMediaRequest, which fills the player's queue. SnapList hands IsStoryPlaying to the video rows,
 * so they pause while the player runs. Hiding the screen closes the player.
 */
namespace Brevane.Apps.Feeds.Stories;

/// <summary>
/// The photo-story app's screen: the feed, the story player, and for the first two seconds a cover with the stories that wait.
/// </summary>
public sealed class SnapAppScreen : PassiveAppScreen
{
    internal static readonly Gradient Brand = Gradient.Diagonal(Colour.Hex(0x5F7BF2), Colour.Hex(0xA248D0), Colour.Hex(0xD765D6));

    private const float CoverSeconds = 2;
    private const int MostCoverPortraits = 5;

    private static readonly Palette Look =
        Palette.Light with { Background = Colour.Hex(0xFCF9FF), Accent = Colour.Hex(0x9238C4) };

    /// <summary>
    /// The negative top inset stretches the story player upwards by the header's height.
    /// </summary>
    public static readonly Template<SnapAppScreen> Template = new(screen => Page(
        screen.BuildFeed(Icons.Photo),
        screen.Viewers,
        screen.player = StoryPlayer.Template.Build().Fill(new Insets(Top: -HeaderUI.Height)),
        screen.loadingScreen = Column(Space.L, align: Alignment.Centre).Named("Cover").With(new Image { Gradient = Brand }).Holding(
            screen._coverPreview = Picture(corners: Space.RadiusLarge).Named("Preview").Sized(400, 540).Inactive()
                .Do(preview => preview.Shadow = Palette.Lift with { Blur = 32, Drop = 12 }),
            screen._coverPortraits = Row(-Space.S, align: Alignment.Centre).Sized(height: 104),
            Markup(Font.Title, Colour.White, "{loc:SNAP_MOTTO}", Alignment.Centre))).With(new PaletteScope(Look)));

    private StoryPlayer player = null!;
    private Node loadingScreen = null!;
    private Image _coverPreview = null!;
    private Node _coverPortraits = null!;
    private IReadOnlyList<Post> _stories = [];

    protected override int FixedRows => 1;

    public bool IsStoryPlaying() => player.IsPlaying;

    public override void PushFeed(Feed feed)
    {
        base.PushFeed(feed);
        // A feed of another kind has no story post and leaves the list empty.
        _stories = (feed as SnapFeed)?.storyPost.Stories ?? [];
        DressCover();
    }

    /// <summary>Plays the stories from this one to the last.</summary>
    public void OnMediaRequest(Post post)
    {
        // Stopping a feed video hands the music back, so that has to come before the stories pause it.
        Viewers.Close();
        var phone = GetVidovevedar()!;
        // With stories A, B and C, a tap on B queues B and C. A post that is not among the stories
        // gives an empty queue.
        var playables = _stories.SkipWhile(story => story != post).Select(story => StoryPlayer.PostToPlayable(phone, story));
        // OfType drops the nulls, so a story that could not be made playable is skipped and the
        // rest still play.
        player.Play(new Queue<IPlayableMedia>(playables.OfType<IPlayableMedia>()));
    }

    // The cover shows who has a story waiting, overlapping, and the first picture among them.
    private void DressCover()
    {
        // Once the cover is down, a newly pushed feed no longer loads pictures for it.
        if (!loadingScreen.IsActive || GetVidovevedar() is not { } phone)
            return;

        // Each pushed feed dresses the cover anew, so the portraits of the one before have to go
        // or they would pile up.
        foreach (var old in _coverPortraits.Children)
            old.DestroyNow();
        // One portrait for each sender, up to five: seven stories by three people give three
        // portraits.
        foreach (var story in _stories.DistinctBy(story => story.From).Take(MostCoverPortraits))
        {
            var avatar = Avatar.Create(84);
            avatar.Show(story.Contact?.Name, story.Contact?.Portrait);
            _coverPortraits.Holding(Panel(Colour.White, Corners.Round).Square(104).Holding(avatar.Node.At(Alignment.Centre)));
        }

        // The query is lazy: sprites load one by one until the first that exists, and the later
        // ones are not loaded here.
        var picture = _stories.Where(story => story.AttachmentType == ChatMessageAttachmentType.Image)
            .Select(story => phone.LoadSubResource<Sprite>(story.Attachment)).FirstOrDefault(sprite => sprite is not null);
        _coverPreview.Sprite = picture;
        _coverPreview.Node.SetActive(picture is not null);
    }

    protected override IPassiveListFiller CreateList(App app) => new SnapList(app, this) { Viewers = Viewers };

    protected override void OnInitialised() => Tween.After(loadingScreen, CoverSeconds, () => loadingScreen.SetActive(false));

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        player.CloseViewer();
        base.OnStartHideScreen(screen, transition);
    }
}
