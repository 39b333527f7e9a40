/*
 * Builds the front page around a NewsList and passes a tap on a row to the app, which opens the
 * article. The list learns which app it serves each time the page starts to show.
 */
namespace Brevane.Apps.News;

/// <summary>The front page: every article that is unlocked.</summary>
public sealed class NewsAppScreen : NewsScreen
{
    public static readonly Template<NewsAppScreen> Template =
        new(screen => screen.BuildPage(screen._empty = EmptyState(Icons.News, "{loc:NEWS_EMPTY}")));

    private Node _empty = null!;
    private NewsList? _newsList;

    public void ShowNewsArticle(NewsArticle? article)
    {
        // Nothing opens for a row without an article.
        if (article is not null)
            (App as NewsApp)?.ShowNewsArticleScreen(article);
    }

    /// <summary>Binds the rows again, as when an article has been read.</summary>
    public void Refresh() => _newsList?.SetDirty();

    /// <summary>
    /// The list is given _empty.SetActive to call, so the template must have assigned _empty by
    /// now.
    /// </summary>
    protected override IListFiller CreateList(NewsListConfig config) =>
        _newsList = new NewsList(config, _empty.SetActive) { sigNewsArticleSelected = row => ShowNewsArticle(row.NewsArticle) };

    protected override void OnStartShowScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartShowScreen(screen, transition);
        _newsList?.SetNewsApp(App as NewsApp);
    }
}
