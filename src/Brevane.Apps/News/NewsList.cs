/*
 * Keeps the list of a news app's unlocked articles and fills a row for each. SetNewsApp subscribes
 * to the app's unlock signal, and each change fetches the articles anew. Taps on rows are passed
 * on through sigNewsArticleSelected.
 */
namespace Brevane.Apps.News;

/// <summary>The front page's rows: one for each unlocked article, of the article's own kind.</summary>
public sealed class NewsList : ListFiller<NewsListItem>
{
    public Action<NewsListItem>? sigNewsArticleSelected;

    private readonly NewsListConfig _config;
    private NewsApp? _newsApp;
    private List<NewsArticle> _articles = [];

    public NewsList(NewsListConfig config, Action<bool> onItemListUpdated)
        : base(config.listItem as ITemplate<NewsListItem>, config.EntryPoint, onItemListUpdated)
    {
        _config = config;
        // Hooked on spawn and unhooked on despawn, so that a pooled row does not report one tap
        // twice.
        sigItemSpawned += row => row.sigNewsArticleSelected += OnSelected;
        sigItemDespawned += row => row.sigNewsArticleSelected -= OnSelected;
    }

    public void SetNewsApp(NewsApp? app)
    {
        if (app == _newsApp)
            return;

        // Must come before the assignment, as Clear unhooks from the app that _newsApp still
        // holds.
        Clear();
        _newsApp = app;
        app?.sigNewsArticleUnlockedChanged += OnUnlockedChanged;
        Reload();
    }

    public override int GetItemCount() => _articles.Count;

    public override void Clear() => _newsApp?.sigNewsArticleUnlockedChanged -= OnUnlockedChanged;

    protected override void FillItem(int index, NewsListItem row)
    {
        // The app goes first: SetNewsArticle refreshes the row, and the unseen dot is worked out
        // from the app.
        row.SetConNewsApp(_newsApp);
        row.SetNewsArticle(_articles[index]);
    }

    /// <summary>
    /// The row's look follows the article's type; plain articles take the list's own template, and
    /// a type not named here throws.
    /// </summary>
    protected override ITemplate<NewsListItem>? GetItemTemplate(int index) => _articles[index].ArticleItemType switch
    {
        NewsArticle.ItemType.Header => _config.HeadlineNewsItem,
        NewsArticle.ItemType.Article => Template,
        NewsArticle.ItemType.BigArticle => _config.BigNewsItem,
        NewsArticle.ItemType.Advert => _config.AdvertListItem,
        NewsArticle.ItemType.SmallAdvert => _config.SmallAdvertListItem,
        var type => throw new InvalidOperationException($"{type} is no kind of article"),
    };

    private void Reload()
    {
        // Row indices refer to this list, so it is replaced and the rows marked dirty together;
        // without an app it is empty.
        _articles = _newsApp?.GetUnlockedArticles() ?? [];
        SetDirty();
    }

    private void OnUnlockedChanged(NewsArticle article, bool unlocked) => Reload();

    private void OnSelected(NewsListItem row) => sigNewsArticleSelected?.Invoke(row);
}
