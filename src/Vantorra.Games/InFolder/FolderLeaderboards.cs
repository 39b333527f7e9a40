/*
 * Builds a leaderboard from files on each request and cuts the wanted page out of it. Ranking
 * loads the board's definition and sorts the scores, and the public methods pick a range or an
 * entry, which Page and Entry turn into Java-style values. Nothing is kept between calls, so
 * positions, and with them cursors, can shift when stats change.
 */
using System.Globalization;
using static Vantorra.Games.ErrorCodes.Leaderboards;

namespace Vantorra.Games.InFolder;

/// <summary>Leaderboards that rank every profile by one stat, highest first. A cursor is an entry's position.</summary>
internal sealed class FolderLeaderboards(ServiceFiles files, FolderProfiles profiles, FolderProgress progress)
{
    public JavaValue Top(string name, int max, LeaderboardOption option) => Page(Ranking(name, option), 0, max);

    public JavaValue More(string name, string cursor, int max, FetchDirection direction, LeaderboardOption option)
    {
        var position = int.Parse(cursor, CultureInfo.InvariantCulture);
        // Going back, no more than the entries ahead of the cursor are taken. Page would otherwise
        // start below zero.
        var count = direction == FetchDirection.After ? max : Math.Min(max, position - 1);
        // Positions count from 1 and indexes from 0, so position is itself the index of the next
        // entry. Before cursor 6 with max 3, the page starts at index 2 and holds positions 3 to
        // 5.
        return Page(Ranking(name, option), direction == FetchDirection.After ? position : position - 1 - count, count);
    }

    public JavaValue AroundPlayer(string name, int max, LeaderboardOption option)
    {
        var ranking = Ranking(name, option);
        // Centres the player, then shifts the window to stay full at either end. With 10 entries,
        // max 4 and the player at index 8, it starts at 6. A ranking shorter than max starts at 0.
        return Page(ranking, Math.Max(0, Math.Min(PlayerIndex(ranking) - max / 2, ranking.Count - max)), max);
    }

    public JavaValue PlayerEntry(string name, LeaderboardOption option)
    {
        var ranking = Ranking(name, option);
        return Entry(ranking, PlayerIndex(ranking));
    }

    public JavaValue Info(string name, LeaderboardOption option) =>
        new(("entryCount", Ranking(name, option).Count), ("name", name));

    private int PlayerIndex(List<Score> ranking) =>
        ranking.FindIndex(score => score.PlayerId == files.PlayerId) is >= 0 and var index
            ? index
            : throw new ServiceFailure(LeaderboardPlayerEntryNotFound, "The player has no entry.");

    /// <summary>
    /// Equal scores share the rank of the first of them, while positions stay distinct: 50, 40, 40,
    /// 30 rank 1, 2, 2, 4.
    /// </summary>
    private JavaValue Entry(List<Score> ranking, int index) => new(
        ("position", index + 1),
        ("rank", ranking.FindIndex(other => other.Value == ranking[index].Value) + 1),
        ("score", ranking[index].Value),
        ("profile", profiles.Describe(ranking[index].PlayerId)));

    private JavaValue Page(List<Score> ranking, int first, int max)
    {
        // A start at or past the end gives an empty page instead of a negative count, which
        // Enumerable.Range rejects.
        var count = Math.Max(0, Math.Min(max, ranking.Count - first));
        return new JavaValue(
                ("leaderboardEntries", JavaValue.List(Enumerable.Range(first, count).Select(index => Entry(ranking, index)))),
                ("startCursor", (first + 1).ToString(CultureInfo.InvariantCulture)),
                ("endCursor", (first + count).ToString(CultureInfo.InvariantCulture)))
            .With("getHasPreviousPage", _ => first > 0)
            .With("getHasNextPage", _ => first + count < ranking.Count);
    }

    private List<Score> Ranking(string name, LeaderboardOption option)
    {
        var path = files.Shared("leaderboards", ServiceFiles.PlainName(name, LeaderboardNameInvalid) + ".json");
        var board = JsonFile.Read<Board>(path)
            ?? throw new ServiceFailure(LeaderboardNotFound, $"There is no leaderboard \"{name}\".");
        // The order of the cases matters: the current round needs neither Recurring nor Previous,
        // and a board that does not recur is refused before its previous round is looked at.
        // Players without the stat are left out.
        var scores = board switch
        {
            _ when option == LeaderboardOption.Current => files.PlayerIds.SelectMany(id =>
                progress.StatsOf(id).Where(stat => stat.Key == board.Stat).Select(stat => new Score(id, stat.Value))),
            { Recurring: false } => throw new ServiceFailure(LeaderboardNonRecurring, $"\"{name}\" does not recur."),
            { Previous: { } previous } => previous.Select(score => new Score(score.Key, score.Value)),
            _ => throw new ServiceFailure(LeaderboardVersionNotFound, $"\"{name}\" has no previous round."),
        };
        // The ordinal tie-break keeps equal scores in a fixed order, so that pages do not overlap
        // or skip entries while the scores stay the same.
        return [.. scores.OrderByDescending(score => score.Value).ThenBy(score => score.PlayerId, StringComparer.Ordinal)];
    }

    private sealed record Score(string PlayerId, long Value);

    private sealed record Board(string Stat, bool Recurring = false, Dictionary<string, long>? Previous = null);
}
