namespace Brevane.Apps.Feeds.Fans;

/// <summary>The fan-subscription app: a creator's posts with their comments, and the account behind them.</summary>
public sealed class DidAvUdizApp(AppSetup setup) : PassiveApp<DidAvUdizAppScreen>(setup)
{
    /// <summary>The key, among the phone's own texts, of the line under the creator's name.</summary>
    private const string TaglineKey = "FANS_TAGLINE";

    private DidAvUdizPost[] _narrativeEntries = [];
    private DidAvUdizLocationPost[] _locationsEntries = [];
    private ILookup<int, Post.Comment> _commentEntries = null!;

    /// <summary>Unlocks the clue in that row of the locations table.</summary>
    public void OnCitySelected(int index)
    {
        if (_locationsEntries.ElementAtOrDefault(index) is { } location)
            OnClueFound(location.clue);
    }

    protected override void LoadPosts()
    {
        _narrativeEntries = new Solver_Narrative(LoadTable("DidAvUdizApp_Narrative")).Solve(this);
        _locationsEntries = new Solver_Locations(LoadTable("DidAvUdizApp_Locations")).Solve(this);
        _commentEntries = new Solver_Comments(LoadTable("DidAvUdizApp_Comments")).Solve(this).ToLookup(comment => comment.index);
        foreach (var post in _narrativeEntries)
            post.SetCommentReactions(_commentEntries[post.index].Count());

        Screen.Callback_CitySelected = OnCitySelected;
        Screen.SetLocations(_locationsEntries);
    }

    protected override Feed CreateFeed()
    {
        var banner = new HeroImagePost
        {
            From = _narrativeEntries.FirstOrDefault()?.From,
            Text = LocalizationManager.HasText(TaglineKey) ? LocalizationManager.Localize(TaglineKey)! : "",
        };
        var threads = FilterPosts(_narrativeEntries).SelectMany(post => FilterPosts(_commentEntries[post.index]).Prepend(post));
        return new Feed([banner, .. threads]);
    }

    private sealed class Solver_Narrative(TextAsset? table) : Solver<DidAvUdizPost>(table)
    {
        protected override string MissingColumnError => "The Loaded DidAvUdiz file had no required_clues column, please fix this";

        protected override void Read(DidAvUdizPost post) =>
            (post.index, post.Id) = (RowUtility.Get<int>("index"), Post.IdOf(Cell("text")));
    }

    private sealed class Solver_Comments(TextAsset? table) : Solver<Post.Comment>(table)
    {
        protected override void Read(Post.Comment post) =>
            (post.index, post.From, post.HasNotification) = (RowUtility.Get<int>("index"), Cell("from"), false);
    }

    private sealed class Solver_Locations(TextAsset? table) : Solver<DidAvUdizLocationPost>(table)
    {
        protected override void Read(DidAvUdizLocationPost post) => (post.city, post.clue) = (Localised("city"), Cell("clue"));
    }
}
