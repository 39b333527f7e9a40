namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>The outcome of asking about a leaderboard.</summary>
public sealed class LeaderboardInfoResult
{
    public LeaderboardStatus status;
    public LeaderboardInfo? leaderboardInfo;
}
