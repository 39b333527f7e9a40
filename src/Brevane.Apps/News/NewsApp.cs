/*
 * Loads a newspaper's articles and reacts as they unlock. Each article's sigUnlockedChanged
 * reaches OnNewsArticleUnlockedChanged, which publishes the article the first time: its script
 * starts in NewsRunner, the article it replaces is locked, and it may open itself or send a
 * banner. Listeners of sigNewsArticleUnlockedChanged hear of the change after that. Articles are
 * opened through ShowNewsArticleScreen, which keeps _lastArticle so that the hide handlers know
 * what is being closed. Clear undoes what Init set up.
 */
namespace Brevane.Apps.News;

/// <summary>A newspaper whose articles unlock by clues, may replace one another and may announce themselves.</summary>
public sealed class NewsApp(AppSetup setup) : App(setup), INewsSource
{
    public Action<NewsArticle, bool>? sigNewsArticleUnlockedChanged;

    private readonly string _csvNewsFilename = setup.FilenameOr("News");

    /// <summary>The table of the articles, as a writer knows it.</summary>
    public string TableName => $"{Vidovevedar.Id}_{_csvNewsFilename}";
    /// <summary>
    /// Null when the app's list has no NewsListConfig.
    /// </summary>
    private readonly string? _notificationStyle = (setup.ListFillerConfig as NewsListConfig)?.NotificationStyle;
    private readonly List<NewsArticle> _newsArticles = [];
    private NewsArticleAppScreen? _newsAppScreen;
    /// <summary>
    /// The article last put on the page. It stays set after the page hides, because OnScreenHidden
    /// still needs its id.
    /// </summary>
    private NewsArticle? _lastArticle;

    public NewsRunner NewsRunner { get; } = new();

    /// <summary>In the table's order.</summary>
    public IReadOnlyList<NewsArticle> NewsArticles => _newsArticles;

    /// <summary>In the table's order.</summary>
    public IReadOnlyList<NewsArticle> UnlockedNewsArticles => GetUnlockedArticles();

    public List<NewsArticle> GetUnlockedArticles() => _newsArticles.FindAll(article => article.IsUnlocked());

    TesselText? INewsSource.FindArticle(string id) => FindArticle(id);

    public override void Init()
    {
        base.Init();
        _newsAppScreen = GetAppScreen<NewsArticleAppScreen>();
        _newsAppScreen?.sigHide += OnScreenHide;
        _newsAppScreen?.sigHideCompleted += OnScreenHidden;
        LoadArticles();
        foreach (var article in _newsArticles)
        {
            // The handler is attached before the clues are connected, so that an unlock raised
            // while connecting is heard.
            article.sigUnlockedChanged += OnNewsArticleUnlockedChanged;
            article.ConnectNeededClueIds();
        }
    }

    public override void Clear()
    {
        _newsAppScreen?.sigHide -= OnScreenHide;
        _newsAppScreen?.sigHideCompleted -= OnScreenHidden;
        foreach (var article in _newsArticles)
        {
            // Detached before Reset, which locks the article: otherwise the app could take that
            // for a change in the story and pass it on.
            article.sigUnlockedChanged -= OnNewsArticleUnlockedChanged;
            article.Reset();
        }

        _newsArticles.Clear();
        NewsRunner.Reset();
        _lastArticle = null;
        SetNotifyUser(false);
        base.Clear();
    }

    public override void OnFirstTime() => UnlockNewsOnStart();

    public override void OnSaveState(CombinedState state) => _newsArticles.ForEach(article => article.Save(state));

    public override void OnRestoreState(CombinedState state)
    {
        _newsArticles.ForEach(article => article.Restore(state));
        // Runs after the restore, so that articles meant to be open from the start are unlocked
        // even when the state holds nothing for them.
        UnlockNewsOnStart();
    }

    public override void OnEpisodeComplete(CombinedState state) =>
        _newsArticles.ForEach(article => article.OnEpisodeComplete(state));

    /// <summary>
    /// The foreground flag is not used, so scripts go on while another app is in front.
    /// </summary>
    public override void Tick(float deltaTime, bool foreground) => NewsRunner.Tick(deltaTime);

    /// <summary>
    /// Returns false for a null, empty or unknown id, and opens nothing.
    /// </summary>
    public override bool ShowItem(string? itemId)
    {
        if (FindArticle(itemId) is not { } article)
            return false;

        ShowNewsArticleScreen(article);
        return true;
    }

    public void ShowNewsArticleScreen(NewsArticle article)
    {
        // The page does not hide when one article takes another's place on it.
        if (_newsAppScreen is { IsShown: true } && article != _lastArticle)
            _lastArticle?.OnClose();
        _newsAppScreen?.ShowWithArticle(this, article);
        // Set only after the test above, which needs the previous article in order to close it.
        _lastArticle = article;
        SendAppEvent(AppEventType.NewsArticleOpened, article.Id);
    }

    /// <summary>
    /// An empty id is answered with null, so an article that replaces nothing passes through
    /// OverrideNewsArticle without effect.
    /// </summary>
    private NewsArticle? FindArticle(string? id) =>
        string.IsNullOrEmpty(id) ? null : _newsArticles.Find(article => article.Id == id);

    private void LoadArticles()
    {
        var table = LoadOwnTable(_csvNewsFilename, "news");
        TesselText.CheckScriptColumns(table);
        foreach (var row in ContentTable.Rows(table, "id"))
        {
            var article = new NewsArticle();
            article.Init(row["id"], row, this);
            _newsArticles.Add(article);
        }
    }

    private void UnlockNewsOnStart()
    {
        foreach (var article in _newsArticles.FindAll(article => article.UnlockedAtStart()))
            article.SetUnlocked(true, force: true);
    }

    private void OnNewsArticleUnlockedChanged(TesselText text, bool unlocked)
    {
        var article = (NewsArticle)text;
        // A replaced article must stay locked, so an unlock by a clue is turned back here and
        // listeners are not told.
        if (article.Overriden)
        {
            article.SetUnlocked(false);
            return;
        }

        // Loaded keeps an article from being published twice, such as when a restored one is
        // unlocked again. Articles without dialogue skip publishing but are still reported below.
        if (unlocked && article is { Loaded: false, HasDialogue: true })
            Publish(article);
        sigNewsArticleUnlockedChanged?.Invoke(article, unlocked);
    }

    private void Publish(NewsArticle article)
    {
        // The runner has to be given the article before its dialogue is started.
        NewsRunner.SetNewsArticle(article);
        NewsRunner.StartDialogue();
        OverrideNewsArticle(article);
        if (article.ForceViewOnUnlock)
            ForceArticleToShow(article);
        // Articles open from the start send no banner, since they are not news that breaks during
        // play.
        if (article.ShowAlert && !article.UnlockedAtStart())
            SendNewsNotification(article);
    }

    private void OverrideNewsArticle(NewsArticle article)
    {
        var replaced = FindArticle(article.OverrideId);
        // Locked before it is marked: with the mark already set, OnNewsArticleUnlockedChanged
        // would return early and listeners would not learn that the article has gone.
        replaced?.SetUnlocked(false);
        replaced?.SetOverriden(true);
    }

    private void ForceArticleToShow(NewsArticle article)
    {
        if (Vidovevedar.GetForegroundApp() != this)
            BringToFront();
        ShowNewsArticleScreen(article);
    }

    private void SendNewsNotification(NewsArticle article)
    {
        // Without an alert manager the article is still published, only with no banner.
        if (NotificationAlertManager.Instance is not { } alerts)
            return;

        var title = LocalizationManager.LocalizeKey("BREAKINGNEWS", "Breaking News");
        var banner = alerts.CreateNotification(
            article.Name, title, _notificationStyle, this, article.Id, null, article.Interactable);
        alerts.SendAlert(banner, article.OriginId, sound: true);
    }

    /// <summary>
    /// Closing has two steps: the article is told when the page begins to hide, and the app event
    /// goes out once it is hidden.
    /// </summary>
    private void OnScreenHide(ScreenComponent screen, ScreenTransition transition) => _lastArticle?.OnClose();

    private void OnScreenHidden(ScreenComponent screen, ScreenTransition transition)
    {
        if (_lastArticle is not null)
            SendAppEvent(AppEventType.NewsArticleClosed, _lastArticle.Id);
    }
}
