namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>A leaderboard's name and size.</summary>
public sealed class LeaderboardInfo
{
    public int count;
    public string? name;
}
