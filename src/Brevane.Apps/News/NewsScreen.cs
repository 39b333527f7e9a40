namespace Brevane.Apps.News;

/// <summary>What the front page and the article page share: the brand's background and masthead, over a list.</summary>
public abstract class NewsScreen : AppScreen
{
    private readonly PaletteScope _colours = new(Palette.Dark);
    private Node _backgroundGradient = null!;
    private Image _backgroundRect = null!;
    private Node _zuzNewsHeader = null!;
    private Node _zodavOzizeNewsHeader = null!;
    private CanvasGroup _mastheadEdge = null!;
    private Frost _edgeFrost = null!;

    private const float MastheadEdge = Space.XL;
    private const float GradientHeight = 480;
    private static readonly Colour GradientTop = Colour.Hex(0x1A2A48);

    protected Node BuildPage(Node? overlay) => Page(
        _backgroundRect = new Image(),
        _backgroundGradient = new Image { Gradient = Gradient.Vertical(GradientTop, Palette.Dark.Background) }
            .DockTop(GradientHeight),
        ListView = ListScrollRect.Build(padding: new Insets(Bottom: Space.XL)),
        // What the list carries up under the masthead fades into the page before it goes, so that no sliver of a
        // picture and no half of a title is left at the masthead's foot.
        _mastheadEdge = new CanvasGroup { Alpha = 0, BlocksRaycasts = false }.DockTop(MastheadEdge, inset: NewsBrand.MastheadHeight)
            .Inactive().Holding(_edgeFrost = new Frost { Feather = MastheadEdge }),
        _zuzNewsHeader = NewsBrand.ZuzMasthead(),
        _zodavOzizeNewsHeader = NewsBrand.ZodavOzizeMasthead(),
        overlay).With(_colours);

    protected override void OnInitialised() => SetupListScrollRects();

    public override void SetHeaderTitleText(bool scramble, bool wasScrambled) =>
        GameManager.SetHeaderTitleText(LocalizationManager.LocalizeKey("NEWSAPP_HEADER", "Top Stories"));

    protected override void SetupListScrollRects()
    {
        if (App?.GetListFillerConfig<NewsListConfig>() is not { } config)
        {
            Debug.LogError($"The app_dressing of {App?.Id} names no news brand");
            return;
        }

        _colours.Palette = config.Palette;
        _backgroundGradient.SetActive(config.BackgroundGradientActive);
        _backgroundRect.Colour = config.BackgroundColour;
        _edgeFrost.Colour = config.BackgroundGradientActive
            ? Colour.Lerp(GradientTop, Palette.Dark.Background, NewsBrand.MastheadHeight / GradientHeight)
            : config.BackgroundColour;
        BindList(CreateList(config));
    }

    protected abstract IListFiller CreateList(NewsListConfig config);

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        _zuzNewsHeader.SetActive(App?.LocalId == NewsBrand.Zuz.AppId);
        _zodavOzizeNewsHeader.SetActive(App?.LocalId == NewsBrand.ZodavOzize.AppId);
        var masthead = _zuzNewsHeader.IsActive || _zodavOzizeNewsHeader.IsActive;
        ListView!.Fill(new Insets(Top: masthead ? NewsBrand.MastheadHeight : 0));
        _mastheadEdge.Node.SetActive(masthead);
    }

    // The band comes in as the list leaves its top, so that the first story at rest is as sharp as the rest.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var alpha = ListView is { } list ? Math.Clamp(list.SpaceAbove / MastheadEdge, 0, 1) : 0;
        if (_mastheadEdge.Alpha != alpha)
            _mastheadEdge.Alpha = alpha;
    }
}
