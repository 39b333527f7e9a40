/*
 * Reads two tables into posts and hands them to the screen as two feeds. The base Init calls
 * LoadPosts, CreateFeed and ShowFirstFeed in that order. Later clue changes come in through
 * Refresh, which filters the stored main posts again without reading the table.
 */
namespace Brevane.Apps.Feeds.Microblog;

/// <summary>The microblog: a feed of short posts, and a list of what was trending when the episode began.</summary>
public sealed class RevirezApp(AppSetup setup) : PassiveApp<RevirezAppScreen>(setup)
{
    private RevirezPost[] _narrativeEntries = [];
    private TrendingPost[] _trendingEntries = [];

    public override void Refresh()
    {
        // The list must be refilled first, because ResetToTop scrolls only if the list has items.
        // As clue changes call Refresh too, each of them also sends the reader back to the top.
        base.Refresh();
        Screen.ResetToTop();
    }

    protected override void LoadPosts()
    {
        _narrativeEntries = Solve<Solver_Revirez, RevirezPost>(LoadTable("revirez_narrative"), this);
        _trendingEntries = Solve<Solver_Trending, TrendingPost>(LoadTable("revirez_trending"), this);
        Screen.PushTrendingFeed(CreateTrendingFeed());
    }

    protected override void ShowFirstFeed() => Screen.PushFeed<RevirezList>(Feed);

    protected override Feed CreateFeed() => new(FilterPosts(_narrativeEntries));

    /// <summary>The trends are filtered once, when the tables are read, and stay as they were.</summary>
    private Feed CreateTrendingFeed() => new(FilterPosts(_trendingEntries));

    private sealed class Solver_Revirez : Solver<RevirezPost>
    {
        protected override string MissingColumnError => "The Loaded Revirez file had no required clues column, please fix this";

        protected override void Read(RevirezPost post)
        {
            // The id goes first because a reaction's saved key contains it. It is computed from
            // the text, so posts with equal text share an id, and editing a text changes it.
            post.Id = Post.IdOf(Cell("text"));
            post.Reactions =
            [
                Counter(post, "RevirezReposts_", "min_reposts", "max_reposts"),
                Counter(post, "RevirezComments_", "min_comments", "max_comments"),
                Counter(post, "RevirezLikes_", "initial_likes", "max_likes"),
            ];
        }
    }

    private sealed class Solver_Trending : Solver<TrendingPost>
    {
        protected override string MissingColumnError =>
            "The Loaded Revirez Trending file had no required_clues column, please fix this";
    }
}
