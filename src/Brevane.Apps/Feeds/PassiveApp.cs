namespace Brevane.Apps.Feeds;

/// <summary>The base of the read-only feed apps, whose posts come from tables and follow the state of the clues.</summary>
public abstract class PassiveApp<TScreen> : App where TScreen : PassiveAppScreen
{
    protected PassiveApp(AppSetup setup) : base(setup)
    {
        Screen = GetAppScreen<TScreen>()!;
        Debug.Assert(Screen is not null, $"App {Id} needs the view {typeof(TScreen).Name}");
        Screen.Callback_ClueFound = OnClueFound;
    }

    public TScreen Screen { get; }

    /// <summary>The feed on show.</summary>
    public Feed Feed { get; private set; } = new([]);

    public override void Init()
    {
        base.Init();
        ClueManager.sigClueStateChanged += OnClueChanged;
        LoadPosts();
        Refresh();
    }

    public override void Clear()
    {
        ClueManager.sigClueStateChanged -= OnClueChanged;
        base.Clear();
    }

    // Restored and preloaded clues are unlocked silently, and after the first feed was built.
    public override void OnAfterRestoreState() => Refresh();

    public override void OnClueFound(string clueId)
    {
        base.OnClueFound(clueId);
        ClueManager.Instance.SetClueFound(clueId);
    }

    public virtual void Refresh() => Screen.Refresh(Feed = CreateFeed());

    protected static IEnumerable<Post> FilterPosts(IEnumerable<Post> posts) => posts.Where(post => post.IsVisible);

    /// <summary>Reads the tables, once.</summary>
    protected abstract void LoadPosts();

    protected abstract Feed CreateFeed();

    protected TextAsset? LoadTable(string name) => Vidovevedar.LoadResource<TextAsset>(name, addIdPrefix: true);

    /// <summary>Reads a table that names other tables.</summary>
    protected Dictionary<string, string> GetHistoryDict(string tableName) =>
        ContentTable.Rows(LoadTable(tableName), "id", "history").DistinctBy(row => row["id"])
            .ToDictionary(row => row["id"], row => row["history"]);

    private void OnClueChanged(Clue clue, ClueState state)
    {
        // The episode's last clue clears the app before this signal has reached all its listeners.
        if (Vidovevedar is not null)
            Refresh();
    }
}
