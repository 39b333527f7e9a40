/*
 * Loads the app's two tables and builds its feed from them. LoadPosts finds each table in the
 * history dictionary and has a solver turn it into posts; CreateFeed then filters both sets and
 * wraps the stories in a single StoryPost that heads the feed. Both solvers inherit SnapSolver, so
 * the two tables are read by the same columns.
 */
namespace Brevane.Apps.Feeds.Stories;

/// <summary>The photo-story app: a feed of photos under a row of stories.</summary>
public sealed class RozuVaduApp(AppSetup setup) : PassiveApp<SnapAppScreen>(setup)
{
    private const string HistoryTable = "RozuVadu";

    private SnapPost[] _narrativeEntries = [];
    private SnapPost[] _storyEntries = [];

    protected override void LoadPosts()
    {
        var history = GetHistoryDict(HistoryTable);
        _narrativeEntries = Read<Solver_Narrative>("ROZU_VADU_FEED");
        _storyEntries = Read<Solver_Stories>("ROZU_VADU_STORIES");

        SnapPost[] Read<T>(string row) where T : SnapSolver, new()
        {
            // Each table is looked up by itself, so a missing one gives an empty array and the
            // other still loads.
            if (history.TryGetValue(row, out var table))
                return CreateSolver<T>(table).Solve(this);

            Debug.LogError($"The table {Vidovevedar.Id}_{HistoryTable} has no row {row}");
            return [];
        }
    }

    protected override Feed CreateFeed() =>
        new SnapFeed(new StoryPost(FilterPosts(_storyEntries)), FilterPosts(_narrativeEntries));

    private sealed class Solver_Narrative : SnapSolver;

    private sealed class Solver_Stories : SnapSolver;

    private abstract class SnapSolver : Solver<SnapPost>
    {
        protected override string MissingColumnError => "The Loaded RozuVadu file had no required_clues column, please fix this";

        /// <summary>
        /// Applies to the required clues alone; the base solver still splits the clue column at
        /// line breaks.
        /// </summary>
        protected override string RequiredCluesDivider => ",";

        protected override void Read(SnapPost post)
        {
            (post.Id, post.TimeStamp) = (Cell("id"), Cell("timestamp"));
            post.Reactions = [Counter(post, "RozuVaduLikes_", "initial_likes", "max_likes")];
        }
    }
}
