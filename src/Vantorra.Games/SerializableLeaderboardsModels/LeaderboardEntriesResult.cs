namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>The outcome of asking for a page.</summary>
public sealed class LeaderboardEntriesResult
{
    public LeaderboardStatus status;
    public LeaderboardEntryPage? page;
}
