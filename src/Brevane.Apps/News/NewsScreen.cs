namespace Brevane.Apps.News;

/// <summary>What the front page and the article page share: the brand's background and masthead, over a list.</summary>
public abstract class NewsScreen : AppScreen
{
    private readonly PaletteScope _colours = new(Palette.Dark);
    private Node _backgroundGradient = null!;
    private Image _backgroundRect = null!;
    private Node _zuzNewsHeader = null!;
    private Node _zodavOzizeNewsHeader = null!;

    protected Node BuildPage(Node? overlay) => Page(
        _backgroundRect = new Image(),
        _backgroundGradient = new Image { Gradient = Gradient.Vertical(Colour.Hex(0x1A2A48), Palette.Dark.Background) }
            .DockTop(480),
        ListView = ListScrollRect.Build(padding: new Insets(Bottom: Space.XL)),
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
        BindList(CreateList(config));
    }

    protected abstract IListFiller CreateList(NewsListConfig config);

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        _zuzNewsHeader.SetActive(App?.LocalId == NewsBrand.Zuz.AppId);
        _zodavOzizeNewsHeader.SetActive(App?.LocalId == NewsBrand.ZodavOzize.AppId);
        ListView!.Fill(new Insets(Top: _zuzNewsHeader.IsActive || _zodavOzizeNewsHeader.IsActive ? NewsBrand.MastheadHeight : 0));
    }
}
