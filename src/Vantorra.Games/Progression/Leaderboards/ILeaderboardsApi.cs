namespace Vantorra.Games.Progression.Leaderboards;

/// <summary>The rankings of the game's players.</summary>
public interface ILeaderboardsApi
{
    Task<VantorraResult<LeaderboardEntryPage>> GetTopLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption);

    /// <summary>Reads on from a page: after its end cursor, or before its start cursor.</summary>
    Task<VantorraResult<LeaderboardEntryPage>> GetMoreLeaderboardEntries(
        string leaderboardName, int maxEntries, string cursor, FetchDirection direction, LeaderboardOption leaderboardOption);

    Task<VantorraResult<LeaderboardEntryPage>> GetPlayerCentricLeaderboardEntries(
        string leaderboardName, int maxEntries, LeaderboardOption leaderboardOption);

    Task<VantorraResult<LeaderboardEntry>> GetPlayerLeaderboardEntry(string leaderboardName, LeaderboardOption leaderboardOption);

    Task<VantorraResult<LeaderboardInfo>> GetLeaderboardInfo(string leaderboardName, LeaderboardOption leaderboardOption);
}
