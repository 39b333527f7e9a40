namespace Brevane.Apps.News;

/// <summary>An advert on the front page, which is only its picture.</summary>
public sealed class NewsAdvertListItem : NewsListItem
{
    public static Template<NewsAdvertListItem> Banner(float height) => new(row => row.Frame(
        Column(Space.XS).Holding(
            Markup(Font.Caption, Tone.Muted, "{loc:NEWS_ADVERT}", Alignment.Centre),
            row.IconImage = Picture(ImageFit.Contain).Sized(height: height))));

    protected override void ShowIcon(NewsArticle article) =>
        (IconImage.Sprite, IconImage.Description) = (article.Icon, article.Name);
}
