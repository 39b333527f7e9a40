namespace Brevane.Apps.News;

/// <summary>One paragraph, picture, video or advert of an article.</summary>
public sealed class NewsArticleMessage(NewsArticle article) : ChatItem(article)
{
    public string GetDisplayText() => Text;
}
