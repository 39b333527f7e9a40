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
        Feed = CreateFeed();
        ShowFirstFeed();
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
        ClueManager.Current.SetClueFound(clueId);
    }

    public virtual void Refresh() => Screen.Refresh(Feed = CreateFeed());

    protected static IEnumerable<Post> FilterPosts(IEnumerable<Post> posts) => posts.Where(post => post.IsVisible);

    /// <summary>Reads the tables, once.</summary>
    protected abstract void LoadPosts();

    protected abstract Feed CreateFeed();

    /// <summary>Hands the first feed to the screen; an app may push it with a fresh list of its own kind.</summary>
    protected virtual void ShowFirstFeed() => Refresh();

    /// <summary>A solver over the table of that name, which is not looked up on the phone system.</summary>
    protected T CreateSolver<T>(string assetName) where T : class, ISolver, new() =>
        new() { Table = Vidovevedar.LoadResource<TextAsset>(assetName) };

    /// <summary>The posts of every row of the table, in the table's order.</summary>
    protected static TPost[] Solve<T, TPost>(TextAsset? textAsset, App app)
        where T : Solver<TPost>, new()
        where TPost : Post, new() =>
        new T { Table = textAsset }.Solve(app);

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
