/*
 * Answers leaderboard requests with placeholder data: the page requests get an empty page, the
 * player's entry is all zeros, and the summary echoes the requested name with a count of 0.
 */
namespace Vantorra.Games.Progression.Leaderboards;

internal sealed class NoOpLeaderboardsApi : ILeaderboardsApi
{
    public Task<VantorraResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(string name, int max, LeaderboardOption option) =>
        EmptyPage();

    public Task<VantorraResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(
        string name, int max, string cursor, FetchDirection direction, LeaderboardOption option) => EmptyPage();

    public Task<VantorraResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(
        string name, int max, LeaderboardOption option) => EmptyPage();

    public Task<VantorraResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string name, LeaderboardOption option) =>
        NoOp.Answer(new LeaderboardEntry(0, 0, 0, new Profile("0", "0")));

    public Task<VantorraResult<LeaderboardInfo>> GetLeaderboardInfo(string name, LeaderboardOption option) =>
        NoOp.Answer(new LeaderboardInfo(0, name));

    /// <summary>
    /// Both flags are false, so a caller that reads on only while they are true stops after this
    /// page. Each call builds a new list.
    /// </summary>
    private static Task<VantorraResult<LeaderboardEntryPage>> EmptyPage() =>
        NoOp.Answer(new LeaderboardEntryPage("", "", false, false, []));
}
