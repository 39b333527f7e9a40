namespace Brevane.Apps.Feeds;

/// <summary>The base of the feed apps' screens: one list, which shows whatever feed its app pushes.</summary>
public abstract class PassiveAppScreen : AppScreen
{
    /// <summary>Unlocks a clue through the owning app.</summary>
    public Action<string>? Callback_ClueFound;

    private IPassiveListFiller? _list;
    private Node? _empty;

    protected ChatViewers Viewers { get; } = ChatViewers.Template.Build();

    /// <summary>How many rows a feed without posts still has.</summary>
    protected virtual int FixedRows => 0;

    public virtual void PushFeed(Feed feed)
    {
        (_list ??= CreateList(App!)).Fill(feed);
        _empty?.SetActive(feed.Posts.Count <= FixedRows);
    }

    /// <summary>Shows the feed in a new list of the app's kind, which later refreshes refill.</summary>
    public void PushFeed<TFiller>(Feed feed) where TFiller : IPassiveListFiller
    {
        var (old, list) = (_list, CreateList(App!));
        Debug.Assert(list is TFiller, $"{GetType().Name} makes a {list.GetType().Name}, not a {typeof(TFiller).Name}");
        _list = list;
        PushFeed(feed);

        // A list on show lets go of the old source's rows before it lays out the new one's.
        if (old is not null && ListFiller == old)
            BindList(list);
        old?.Clear();
    }

    public void Refresh(Feed feed)
    {
        PushFeed(feed);
        ListView!.MarkForRefresh = true;
    }

    public void ResetToTop()
    {
        if (ListView is { Initialized: true } && _list?.GetItemCount() > 0)
            ListView.ScrollToListItem(0);
    }

    protected abstract IPassiveListFiller CreateList(App app);

    /// <summary>The list, over the words that show while it has no posts.</summary>
    protected Node BuildFeed(Sprite emptyIcon, float bottomMargin = 0) => new Node("Feed").Holding(
        _empty = EmptyState(emptyIcon, "{loc:FEED_EMPTY}"),
        ListView = ListScrollRect.Build(padding: new Insets(Bottom: bottomMargin)));

    protected override void OnCreated()
    {
        base.OnCreated();
        sigShow += (_, _) => SetupListScrollRects();
    }

    protected override void SetupListScrollRects() => BindList(_list);
}
