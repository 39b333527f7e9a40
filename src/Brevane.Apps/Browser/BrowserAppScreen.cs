/*
 * Shows one web page at a time under an address bar, with an error panel in the same space for a
 * page that cannot be built. When the screen starts to show, ShowWebsite takes the app's current
 * site and hands its default page to SwitchToWebpage, which the links inside pages also call.
 * Building the template fills the three node fields, so both methods need it built first.
 */
using Brevane.Apps.Browser.Pages;

namespace Brevane.Apps.Browser;

/// <summary>An address bar over the one page that is open.</summary>
public sealed class BrowserAppScreen : AppScreen
{
    public static readonly Template<BrowserAppScreen> Template = new(screen => Page(Column().Holding(
        Row(Space.XS, new Insets(Left: Space.Margin, Right: Space.S, Bottom: Space.XS)).Backed(Tone.Surface)
            .With(new BannerClearance()).Holding(
            Row(Space.XS, (Space.M, 0), Alignment.Centre).Grow().Sized(height: 64)
                .Backed(Tone.Line, Corners.Round).Holding(
                    Icon(Icons.Lock, 28, Tone.Muted),
                    screen._address = Label(Font.Small, lines: 1)),
            IconButton(Icons.Home, "First page", screen.ShowWebsite)),
        new Node().Grow().Holding(
            screen._errorPage = EmptyState(Icons.Warning, "{loc:BROWSER_PAGE_ERROR}"),
            screen._browserPageRoot = new Node("Page")))));

    private Label _address = null!;
    private Node _errorPage = null!;
    private Node _browserPageRoot = null!;

    public BrowserApp? GetBrowserApp() => App as BrowserApp;

    public void ShowWebsite()
    {
        var website = GetBrowserApp()?.GetCurrentWebsite();
        // The site's URL goes in before the switch, because SwitchToWebpage leaves the bar alone
        // when the page has no address to give.
        _address.Text = website?.UrlString;
        SwitchToWebpage(website?.DefaultWebpageId ?? "");
    }

    public void SwitchToWebpage(string webpageId)
    {
        foreach (var old in _browserPageRoot.Children)
            old.Inactive().Destroy();

        // No app, an id without a path and a page that fails to load all end as null here, which
        // brings up the error panel.
        var page = GetBrowserApp()?.GetWebpageTemplatePath(webpageId) is { } path ? WebpageBuilder.Load(path) : null;
        page?.SetParent(_browserPageRoot);
        _errorPage.SetActive(page is null);

        // Every page names itself in the bar: by its own address, else as the first page of a site; a page that
        // is neither keeps the bar as it was.
        var own = page?.Get<WebpageAddress>()?.Text is { Length: > 0 } text ? text : null;
        // The site lookup runs even when the page failed to load, so the bar can still change
        // above the error panel.
        if ((own ?? GetBrowserApp()?.GetWebpageSiteAddress(webpageId)) is { } address)
            _address.Text = address;
    }

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        ShowWebsite();
    }
}
