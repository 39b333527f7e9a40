namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>Where a page lies in its leaderboard.</summary>
public sealed class PageInfo
{
    public bool hasNextPage;
    public bool hasPrevPage;
    public string? startCursor;
    public string? endCursor;
}
