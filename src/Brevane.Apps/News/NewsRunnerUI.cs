namespace Brevane.Apps.News;

/// <summary>Hands the article that a runner is writing to the article page's list.</summary>
public sealed class NewsRunnerUI : Component
{
    private NewsItemsList? _newsItemsList;
    private NewsRunner? _newRunner;

    /// <summary>The article being read. It stays in the list when news breaks and the runner turns to another.</summary>
    public NewsArticle? OpenArticle
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public void SetNewsItemsList(NewsItemsList list) => _newsItemsList = list;

    public void SetNewsRunner(NewsRunner? runner)
    {
        if (runner == _newRunner)
            return;

        _newRunner?.sigNewsArticleChanged -= OnNewsArticleChanged;
        _newRunner = runner;
        runner?.sigNewsArticleChanged += OnNewsArticleChanged;
        Refresh();
    }

    public void Refresh() => _newsItemsList?.SetNewsArticle(OpenArticle ?? _newRunner?.NewsArticle);

    protected override void OnDestroyed() => _newRunner?.sigNewsArticleChanged -= OnNewsArticleChanged;

    private void OnNewsArticleChanged(NewsArticle? article) => Refresh();
}
