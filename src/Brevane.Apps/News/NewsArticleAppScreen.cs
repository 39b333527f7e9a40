/*
 * Shows one article as a scrolling list with a video player laid over it. ShowWithArticle gives
 * the article to the app's runner and to _newsRunnerUI, which feeds the list made by CreateList.
 * EnterArticle then runs when the show transition completes, or directly if the page was already
 * up. LeaveArticle is its counterpart on hiding or on a change of article. Both read
 * _newsRunnerUI.OpenArticle, so that must still hold the old article when LeaveArticle is called.
 */
namespace Brevane.Apps.News;

/// <summary>The page on which one article is read.</summary>
public sealed class NewsArticleAppScreen : NewsScreen
{
    public static readonly Template<NewsArticleAppScreen> Template =
        new(screen => screen.BuildPage(screen._videoPlayer = ExpandedVideoPlayer.Template.Build()).With(screen._newsRunnerUI));

    private readonly NewsRunnerUI _newsRunnerUI = new();
    private ExpandedVideoPlayer _videoPlayer = null!;
    private NewsItemsList? _newsItemsList;

    private NewsArticle? NewsArticle => _newsRunnerUI.OpenArticle;

    public void ShowWithArticle(NewsApp newsApp, NewsArticle article)
    {
        FinishHiding();
        Initialise();
        // Taken before Show is called, as both later branches depend on the state at entry.
        var wasOpen = IsShown;
        if (wasOpen)
            LeaveArticle();

        // While the runner turns, OpenArticle still holds the old article, so the list does not
        // change until SetNewsArticle below.
        newsApp.NewsRunner.SetNewsArticle(article);
        _newsRunnerUI.SetNewsRunner(newsApp.NewsRunner);
        if (!wasOpen)
            Show(newsApp);
        SetNewsArticle(article);
        ListView!.RefreshContent();
        // No show transition will complete for a page already up, so the article is entered here.
        if (wasOpen)
            EnterArticle(skipped: false);
    }

    public void SetNewsArticle(NewsArticle? article) => _newsRunnerUI.OpenArticle = article;

    // An article is read under the paper's own English bar, in every language; the front page's bar is translated.
    public override void SetHeaderTitleText(bool scramble, bool wasScrambled) => GameManager.SetHeaderTitleText("Top Stories");

    /// <summary>
    /// A request to hide is ignored while the video panel is open.
    /// </summary>
    public override void Hide()
    {
        if (!_videoPlayer.IsVideoPanelOpen())
            base.Hide();
    }

    protected override IListFiller CreateList(NewsListConfig config)
    {
        _newsItemsList = new NewsItemsList(config.NewsItemsListConfig, _videoPlayer);
        _newsRunnerUI.SetNewsItemsList(_newsItemsList);
        return _newsItemsList;
    }

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        base.OnCompleteShowScreen(screen, transition, skipped);
        EnterArticle(skipped);
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        CloseVideo();
    }

    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnCompleteHideScreen(screen, transition);
        // Runs even if the page is merely covered, so the article counts as viewed by the time the
        // page returns.
        LeaveArticle();

        // A page that a call has only covered comes back, and must still have its article then.
        if (App is not NewsApp app || app.Vidovevedar?.ScreenManager.IsScreenInStack(this) == true)
            return;

        app.NewsRunner.SetNewsArticle(null);
        SetNewsArticle(null);
    }

    private void EnterArticle(bool skipped)
    {
        if (NewsArticle is not { } article)
            return;

        if (!skipped)
            article.OnShow();
        _newsItemsList?.Opened(article.Id);
        // ViewedBefore is set on leaving, so it is still false here throughout the first reading.
        if (!article.ViewedBefore)
            _newsItemsList?.OnFirstOpened();
    }

    private void LeaveArticle()
    {
        if (NewsArticle is not { } article)
            return;

        CloseVideo();
        article.ViewedBefore = true;
        _newsItemsList?.Closed(article.Id);
        App?.GetAppScreen<NewsAppScreen>()?.Refresh();
    }

    private void CloseVideo()
    {
        if (_videoPlayer.Playing)
            _videoPlayer.HideCurrentVideo();
    }
}
