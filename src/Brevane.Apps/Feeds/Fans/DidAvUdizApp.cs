/*
 * Reads three tables into posts, comments and sign-in places, and joins comments to posts by their
 * index column. LoadPosts must run before CreateFeed, which reads the fields it fills. A city
 * chosen on the screen comes back to OnCitySelected as a row of the locations table, whose clue is
 * then reported.
 */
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
        // An index outside the table gives null and is ignored.
        if (_locationsEntries.ElementAtOrDefault(index) is { } location)
            OnClueFound(location.clue);
    }

    protected override void LoadPosts()
    {
        _narrativeEntries = Solve<Solver_Narrative, DidAvUdizPost>(LoadTable("DidAvUdizApp_Narrative"), this);
        _locationsEntries = Solve<Solver_Locations, DidAvUdizLocationPost>(LoadTable("DidAvUdizApp_Locations"), this);
        // A lookup returns an empty sequence for an unknown index, so a post without comments
        // needs no check.
        _commentEntries = GetComments(LoadTable("DidAvUdizApp_Comments")).ToLookup(comment => comment.index);
        // The number is taken before FilterPosts is applied in CreateFeed, so it counts the
        // comments in the table, not the rows shown.
        foreach (var post in _narrativeEntries)
            post.SetCommentReactions(_commentEntries[post.index].Count());

        Screen.Callback_CitySelected = OnCitySelected;
        Screen.SetLocations(_locationsEntries);
    }

    protected override void ShowFirstFeed() => Screen.PushFeed<DidAvUdizList>(Feed);

    protected override Feed CreateFeed()
    {
        // The banner heads the feed even when there are no posts; From is then null.
        var banner = new HeroImagePost
        {
            From = _narrativeEntries.FirstOrDefault()?.From,
            Text = LocalizationManager.HasText(TaglineKey) ? LocalizationManager.Localize(TaglineKey)! : "",
        };
        // Each post is followed directly by its own comments. A post that FilterPosts leaves out
        // takes its comments with it, as they are reached only through the post.
        var threads = FilterPosts(_narrativeEntries).SelectMany(post => FilterPosts(_commentEntries[post.index]).Prepend(post));
        return new Feed([banner, .. threads]);
    }

    /// <summary>One comment for each row of the table, in the table's order.</summary>
    private Post.Comment[] GetComments(TextAsset? rows) => Solve<Solver_Comments, Post.Comment>(rows, this);

    private sealed class Solver_Narrative : Solver<DidAvUdizPost>
    {
        protected override string MissingColumnError => "The Loaded DidAvUdiz file had no required_clues column, please fix this";

        protected override void Read(DidAvUdizPost post) =>
            (post.index, post.Id) = (RowUtility.Get<int>("index"), Post.IdOf(Cell("text")));
    }

    private sealed class Solver_Comments : Solver<Post.Comment>
    {
        /// <summary>
        /// This index is that of the post commented on, so several rows may share it.
        /// </summary>
        protected override void Read(Post.Comment post) =>
            (post.index, post.From, post.HasNotification) = (RowUtility.Get<int>("index"), Cell("from"), false);
    }

    private sealed class Solver_Locations : Solver<DidAvUdizLocationPost>
    {
        protected override void Read(DidAvUdizLocationPost post) => (post.city, post.clue) = (Localised("city"), Cell("clue"));
    }
}
