namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>The outcome of asking for one entry.</summary>
public sealed class LeaderboardEntryResult
{
    public LeaderboardStatus status;
    public LeaderboardEntry? entry;
}
