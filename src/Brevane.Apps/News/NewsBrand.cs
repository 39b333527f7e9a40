/*
 * Defines the two newspapers and turns a brand's typeface, corners and palette into the things the
 * news pages show. CreateListConfig builds the row templates for the front page and for articles,
 * and registers the text styles that article rows refer to by name. The masthead methods build the
 * banners, which NewsScreen switches on by comparing AppId with the running app's local id.
 */
namespace Brevane.Apps.News;

/// <summary>A newspaper's character, from which its masthead and its lists are made.</summary>
/// <param name="AppId">The local id of the app that shows this brand's masthead.</param>
/// <param name="Family">The typeface of headlines; empty for the interface's own.</param>
public sealed record NewsBrand(string AppId, Palette Palette, string Family, Corners Corners, bool HasGradient)
{
    /// <summary>
    /// Both mastheads are docked at this height, and NewsScreen uses it to inset the list and to
    /// place the fading edge, so a change here moves them all together.
    /// </summary>
    public const float MastheadHeight = 112;

    /// <summary>The Harbour Herald, a sober broadsheet.</summary>
    public static readonly NewsBrand Zuz = new(
        "APP_NEWS", Palette.Dark with { Accent = Colour.Hex(0xD9505F) }, "serif", 12, true);

    /// <summary>The Foghorn, a tabloid.</summary>
    public static readonly NewsBrand ZodavOzize = new(
        "APP_NEWS_ZODAVOZIZE", Palette.Light with { Background = Colour.White, Accent = Colour.Hex(0xDC1428) }, "", 0, false);

    public static Node ZuzMasthead() => Column(Space.XS / 2, (Space.Margin, 0)).DockTop(MastheadHeight).With(new BannerClearance()).Holding(
        Zuz.Headline(new Font(52), "Harbour Herald", Alignment.Centre).Grow(),
        Panel(Tone.Text).Sized(height: 3),
        Panel(Tone.Muted).Sized(height: 1));

    public static Node ZodavOzizeMasthead() =>
        Row(Space.S, (Space.Margin, 0)).Backed(Tone.Accent).DockTop(MastheadHeight).With(new BannerClearance())
            .Holding(
            Icon(Icons.Sound, 56, Tone.OnAccent),
            Label(Font.Display, Tone.OnAccent, "THE FOGHORN").Do(name => name.Italic = true));

    /// <summary>
    /// The family is set on the label itself, whereas article rows receive it through the styles
    /// defined in CreateListConfig.
    /// </summary>
    public MarkupText Headline(Font font, string text = "", Alignment align = Alignment.Left) =>
        Markup(font with { Weight = FontWeight.Bold }, text: text, align: align).Do(headline => headline.LabelTMP.Font = Family);

    public NewsListConfig CreateListConfig()
    {
        // The app id keeps the brands' style names apart: "APP_NEWS" gives "APP_NEWS_title" and
        // "APP_NEWS_body". Two brands with one id would define the same names.
        var (title, body) = (AppId + "_title", AppId + "_body");
        var family = Family is "" ? "" : $"<font=\"{Family}\">";
        // For the "serif" family the title style becomes the font tag followed by size 50 and
        // bold, while the body style is the font tag alone.
        TextStyles.Define(title, family + "<size=50><b>");
        TextStyles.Define(body, family);
        return new NewsListConfig
        {
            Palette = Palette,
            BackgroundGradientActive = HasGradient,
            EntryPoint = ListFillerEntryPoint.Beginning,
            listItem = NewsListItem.Brief(this),
            HeadlineNewsItem = NewsListItem.Feature(this, pictureHeight: 360, Font.Heading),
            BigNewsItem = NewsListItem.Feature(this, pictureHeight: 280, new Font(38)),
            NewsItemsListConfig = new NewsItemsListConfig
            {
                listItem = NewsArticleMessageListItem.Create(this),
                EntryPoint = ListFillerEntryPoint.Beginning,
                ArticleTitleStyle = title,
                ArticleBodyStyle = body,
            },
        };
    }
}
