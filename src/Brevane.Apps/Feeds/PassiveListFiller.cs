using Brevane.Apps.Feeds.Rows;

namespace Brevane.Apps.Feeds;

/// <summary>Gives each post of a feed the row for its kind of attachment.</summary>
public class PassiveListFiller<TConfig> : ListFiller<PassiveListItem>, IPassiveListFiller where TConfig : PassiveItemsListConfig
{
    private readonly App _app;

    public PassiveListFiller(App app, TConfig? config = null) : base(null, ListFillerEntryPoint.Beginning)
    {
        (_app, Config) = (app, config ?? app.GetListFillerConfig<TConfig>()!);
        Debug.Assert(Config is not null, $"The app_dressing of {app.Id} is no {typeof(TConfig).Name}");
        SetEntryPoint(Config.EntryPoint);
        sigItemSpawned += OnItemSpawned;
        sigItemDespawned += OnItemDespawned;
    }

    /// <summary>The players that the video rows share.</summary>
    public ChatViewers? Viewers { get; init; }

    protected TConfig Config { get; }
    protected IReadOnlyList<Post> Posts { get; private set; } = [];

    public void Fill(Feed feed) => Posts = feed.Posts;

    public override int GetItemCount() => Posts.Count;

    public override void Clear() => sigItemSpawned -= OnItemSpawned;

    protected override ITemplate<PassiveListItem>? GetItemTemplate(int index) => Config.TemplateFor(Posts[index].AttachmentType);

    protected override void FillItem(int index, PassiveListItem row)
    {
        if (row is PassiveVideoListItem video)
        {
            video.SetSubtitleDisplayer(Viewers?.MainSubtitleDisplayer);
            video.SetExpandedVideoPlayer(Viewers?.ExpandedVideoPlayer);
        }

        row.Init(_app, Config);
        row.InjectElements(Config);
        row.Post = Posts[index];
    }

    protected override void PrepareItem(int index, PassiveListItem like) => like.Prepare(Posts[index]);

    /// <summary>Told of each row that comes into view, before it is filled.</summary>
    protected virtual void OnItemSpawned(PassiveListItem row) { }

    /// <summary>Told of each row that leaves the view.</summary>
    protected virtual void OnItemDespawned(PassiveListItem row) { }
}
