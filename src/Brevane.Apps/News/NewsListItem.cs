/*
 * Shows one article as a tappable row that keeps itself up to date. The static templates build the
 * node tree and fill in the row's fields through Frame and Words. NewsList then calls
 * SetConNewsApp and SetNewsArticle, which subscribe to signals whose handlers all end in Refresh.
 * Cleanup drops those subscriptions when the row is deactivated or destroyed, so a reused row has
 * to be given both again.
 */
namespace Brevane.Apps.News;

/// <summary>An article on the front page: picture, tag, headline, teaser, and a dot until it has been read.</summary>
public class NewsListItem : ListItem
{
    public const string UnseenDotName = "Unseen";

    public Action<NewsListItem>? sigNewsArticleSelected;

    /// <summary>
    /// These are assigned in Words and stay null in a row whose template does not call it, hence
    /// the null checks in Refresh.
    /// </summary>
    private MarkupText? _titleLabel;
    private MarkupText? _bodyText;
    private MarkupText? _tagText;
    private Node? _tagObject;
    private Node? _notifObject;

    public NewsArticle? NewsArticle { get; private set; }
    public NewsApp? ConNewsApp { get; private set; }

    protected Image IconImage { get; set; } = null!;

    /// <summary>A wide picture over the words.</summary>
    public static Template<NewsListItem> Feature(NewsBrand brand, float pictureHeight, Font headline) => new(row => row.Frame(
        Column(Space.S).Holding(
            row.IconImage = Picture(corners: brand.Corners).Sized(height: pictureHeight),
            row.Words(brand, headline))));

    /// <summary>The words beside a small picture.</summary>
    public static Template<NewsListItem> Brief(NewsBrand brand) => new(row => row.Frame(
        Row(Space.M).Holding(
            row.Words(brand, Font.Title).Grow(),
            row.IconImage = Picture(corners: brand.Corners).Square(168))));

    // A pooled row has stopped listening, so even the article that it had before is bound afresh.
    public void SetNewsArticle(NewsArticle? article)
    {
        StopFollowingArticle();
        NewsArticle = article;
        // Unlocking and renaming redraw the row; Refresh then draws the current state at once,
        // without waiting for a signal.
        article?.sigUnlockedChanged += OnUnlockedChanged;
        article?.sigNameChanged += OnNameChanged;
        Refresh();
    }

    /// <summary>
    /// Does not refresh the row, so a caller sets the app before the article or the dot is drawn
    /// from the previous app.
    /// </summary>
    public void SetConNewsApp(NewsApp? app)
    {
        ConNewsApp?.sigNotifyUserChanged -= OnNotifyUserChanged;
        ConNewsApp = app;
        app?.sigNotifyUserChanged += OnNotifyUserChanged;
    }

    public void SelectNewsArticle() => sigNewsArticleSelected?.Invoke(this);

    /// <summary>
    /// Only the subscriptions go; the article and app stay readable. It may run twice, on
    /// deactivation and again on destruction, since removing an absent handler does nothing.
    /// </summary>
    public void Cleanup()
    {
        ConNewsApp?.sigNotifyUserChanged -= OnNotifyUserChanged;
        StopFollowingArticle();
    }

    public override void Refresh()
    {
        base.Refresh();
        // Settled before the return below, so that a row without an article hides its dot. The dot
        // needs an unread article that is among the app's NewsArticles; with no app it is hidden.
        _notifObject?.SetActive(NewsArticle is { ViewedBefore: false } && ConNewsApp?.NewsArticles.Contains(NewsArticle) == true);
        if (NewsArticle is not { } article)
            return;

        _titleLabel?.SetText(article.Name);
        _bodyText?.SetText(article.ThumbnailBodyText);
        // An empty teaser is switched off and not merely blank, so that it takes no space in the
        // column; the tag below is treated likewise.
        _bodyText?.Node.SetActive(article.ThumbnailBodyText is not "");
        _tagText?.SetText(article.TagText.ToUpperInvariant());
        _tagObject?.SetActive(article.TagText is not "");
        ShowIcon(article);
    }

    /// <summary>
    /// Called last in Refresh and only with an article, so an override may replace how the picture
    /// is shown without checking for null.
    /// </summary>
    protected virtual void ShowIcon(NewsArticle article)
    {
        IconImage.Sprite = article.Icon;
        IconImage.Node.SetActive(article.Icon is not null);
        if (article.Icon is null)
            Debug.LogError($"News article {article.Id} has no icon or icon is invalid");
    }

    /// <summary>
    /// The tap covers the whole row, divider included, and reaches NewsList through
    /// SelectNewsArticle.
    /// </summary>
    protected Node Frame(Node content) =>
        Column(Space.M, new Insets(Left: Space.Margin, Top: Space.M, Right: Space.Margin))
            .Holding(content, Divider()).Tappable(SelectNewsArticle);

    protected override void OnActiveFalse() => Cleanup();

    protected override void OnDestroyed() => Cleanup();

    /// <summary>
    /// Runs while the template is being built, and its assignments are what later let Refresh find
    /// the labels.
    /// </summary>
    private Node Words(NewsBrand brand, Font headline) => Column(Space.XS).Holding(
        Row(Space.S).Holding(
            _tagObject = Row(padding: (12, 4)).Backed(Tone.Accent, brand.Corners)
                .Holding(_tagText = Markup(Font.Overline, Tone.OnAccent, lines: 1)),
            _notifObject = Panel(Palette.Dark.Accent, Corners.Round).Square(18).Named(UnseenDotName)),
        _titleLabel = brand.Headline(headline),
        _bodyText = Markup(Font.Small, Tone.Muted, lines: 3));

    private void StopFollowingArticle()
    {
        NewsArticle?.sigUnlockedChanged -= OnUnlockedChanged;
        NewsArticle?.sigNameChanged -= OnNameChanged;
    }

    private void OnUnlockedChanged(TesselText article, bool unlocked) => Refresh();

    private void OnNameChanged(TesselText article) => Refresh();

    private void OnNotifyUserChanged(bool notify) => Refresh();
}
