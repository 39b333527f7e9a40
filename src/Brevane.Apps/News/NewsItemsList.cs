/*
 * Fills the article page with a row for each entry of the article's Events. SetNewsArticle moves
 * the subscriptions to the new article through Follow, and changes to its items then mark the list
 * dirty so that rows are filled again.
 */
namespace Brevane.Apps.News;

/// <summary>The rows of one article, the first of which is its title.</summary>
public sealed class NewsItemsList : ListFiller<NewsArticleMessageListItem>
{
    private readonly NewsItemsListConfig _config;
    private readonly ExpandedVideoPlayer _videoPlayer;
    private NewsArticle? _newsArticle;

    public NewsItemsList(NewsItemsListConfig config, ExpandedVideoPlayer videoPlayer)
        : base(config.listItem as ITemplate<NewsArticleMessageListItem>, config.EntryPoint)
    {
        (_config, _videoPlayer) = (config, videoPlayer);
        // The event belongs to the type and not to an instance, so it holds on to this list until
        // Clear removes the handler.
        PersistenceManager.sigAfterRestoreState += SetDirty;
    }

    public void SetNewsArticle(NewsArticle? article)
    {
        Follow(article);
        SetDirty();
    }

    public override int GetItemCount() => _newsArticle?.Events.Count ?? 0;

    public override void Clear()
    {
        PersistenceManager.sigAfterRestoreState -= SetDirty;
        Follow(null);
    }

    protected override void FillItem(int index, NewsArticleMessageListItem row)
    {
        // Rows are reused at other positions, so the style is chosen on each fill; an empty style
        // name leaves the label alone.
        if ((index == 0 ? _config.ArticleTitleStyle : _config.ArticleBodyStyle) is { Length: > 0 } style)
            row.TextLabel?.SetStyle(style);
        row.SetVideoPlayer(_videoPlayer);
        row.SetChatItem(_newsArticle?.Events[index]);
    }

    /// <summary>
    /// The old article is unhooked before the field changes, since afterwards it could no longer be
    /// reached. Following the same article twice therefore leaves one subscription, and null only
    /// unhooks.
    /// </summary>
    private void Follow(NewsArticle? article)
    {
        _newsArticle?.sigItemsCleared -= OnItemsCleared;
        _newsArticle?.sigItemAdded -= OnItemAdded;
        _newsArticle?.sigItemTextChanged -= OnItemTextChanged;
        _newsArticle = article;
        article?.sigItemsCleared += OnItemsCleared;
        article?.sigItemAdded += OnItemAdded;
        article?.sigItemTextChanged += OnItemTextChanged;
    }

    private void OnItemsCleared()
    {
        SetDirty();
        ScrollToStart();
    }

    private void OnItemAdded(ChatItem item, int index, bool fromScript) => SetDirty();

    private void OnItemTextChanged(ChatItem item, int index, string text) => SetDirty();
}
