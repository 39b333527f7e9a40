/*
 * Holds the main feed and the trending panel on one page, with a row of tabs above them. The main
 * feed goes through the base class, while the trending list has its own filler, which
 * PushTrendingFeed stores and SetupListScrollRects binds when the screen is shown. The tabs only
 * switch the panel and the marks on and off.
 */
namespace Brevane.Apps.Feeds.Microblog;

/// <summary>The microblog's screen: the feed, and the trending panel behind a second tab.</summary>
public sealed class RevirezAppScreen : PassiveAppScreen
{
    private const float TabsHeight = 88;

    private static readonly Palette Look = Palette.Light with
    {
        Background = Colour.White,
        Text = Colour.Hex(0x11242A),
        Muted = Colour.Hex(0x5C7278),
        Accent = Colour.Hex(0x0B7F8A),
    };

    /// <summary>
    /// Order matters here: the trending panel comes after the feed and covers it with its own
    /// background. Both start 88 below the top, which leaves room for the tabs.
    /// </summary>
    public static readonly Template<RevirezAppScreen> Template = new(screen => Page(
        screen.BuildFeed(Icons.Chat).Fill(new Insets(Top: TabsHeight)),
        screen._trendingPanel = Panel(Tone.Background).Named("Trending panel").Fill(new Insets(Top: TabsHeight)).Holding(
            screen._nothingTrending = EmptyState(Icons.Trending, "{loc:REVIREZ_NOTHING_TRENDING}"),
            screen._trendingScrollRect = ListScrollRect.Build()),
        Row().Backed(Tone.Accent).DockTop(TabsHeight).Holding(
            Tab(Icons.Home, "{loc:REVIREZ_LATEST}", screen.CloseTrendingPanel, out screen._latestMark),
            Tab(Icons.Trending, "{loc:REVIREZ_TRENDING}", screen.OpenTrendingPanel, out screen._trendingMark)),
        screen.Viewers).With(new PaletteScope(Look)));

    private Node _trendingPanel = null!;
    private Node _nothingTrending = null!;
    private Node _latestMark = null!;
    private Node _trendingMark = null!;
    private ListScrollRect _trendingScrollRect = null!;
    private TrendingList? _trendFiller;

    public void OpenTrendingPanel() => ShowTrending(true);

    public void CloseTrendingPanel() => ShowTrending(false);

    public void PushTrendingFeed(Feed feed)
    {
        // This only stores a filled list. The scroll rect gets it the next time
        // SetupListScrollRects runs, so a push while the screen is on show does not appear at
        // once.
        _trendFiller = new TrendingList(App!);
        _trendFiller.Fill(feed);
        _nothingTrending.SetActive(feed.Posts.Count == 0);
    }

    protected override IPassiveListFiller CreateList(App app) => new RevirezList(app) { Viewers = Viewers };

    protected override void OnCreated()
    {
        base.OnCreated();
        // The template builds the panel and both marks active, so this call is what makes the
        // screen start on the latest posts with one tab marked.
        CloseTrendingPanel();
    }

    protected override void SetupListScrollRects()
    {
        base.SetupListScrollRects();
        _trendingScrollRect.SetContentFiller(_trendFiller);
        _trendingScrollRect.Initialize();
    }

    private static Node Tab(Sprite icon, string caption, Action open, out Node mark) =>
        new Node().Grow().Sized(height: TabsHeight)
            .Holding(
                Row(12, align: Alignment.Centre)
                    .Holding(Icon(icon, 36, Tone.OnAccent), Markup(Font.Button, Tone.OnAccent, caption)),
                mark = Panel(Tone.OnAccent, Corners.Round).DockBottom(6, Space.XS, sides: 96))
            .Tappable(open);

    /// <summary>
    /// The feed is not switched off under the panel, and exactly one of the two marks is active
    /// after each call.
    /// </summary>
    private void ShowTrending(bool trending)
    {
        _trendingPanel.SetActive(trending);
        _trendingMark.SetActive(trending);
        _latestMark.SetActive(!trending);
    }
}
