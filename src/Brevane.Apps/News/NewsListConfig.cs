namespace Brevane.Apps.News;

/// <summary>The look of one news brand: its colours, the rows of its front page and the type of its articles.</summary>
public sealed class NewsListConfig : ListFillerConfig
{
    public required Palette Palette { get; init; }
    public required ITemplate<NewsListItem> HeadlineNewsItem { get; init; }
    public required ITemplate<NewsListItem> BigNewsItem { get; init; }
    public required NewsItemsListConfig NewsItemsListConfig { get; init; }
    public ITemplate<NewsAdvertListItem> AdvertListItem { get; } = NewsAdvertListItem.Banner(height: 258);
    public ITemplate<NewsAdvertListItem> SmallAdvertListItem { get; } = NewsAdvertListItem.Banner(height: 150);
    public string NotificationStyle { get; init; } = "NewsNotifStyle";
    public bool BackgroundGradientActive { get; init; }
    public Colour BackgroundColour => Palette.Background;
}

/// <summary>The rows of an article, and the text styles of its first row and of the others.</summary>
public sealed class NewsItemsListConfig : ListFillerConfig
{
    public string ArticleTitleStyle { get; init; } = "";
    public string ArticleBodyStyle { get; init; } = "";
}
