namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>Where a page lies in its leaderboard.</summary>
public sealed class PageInfo
{
    public bool hasNextPage;
    public bool hasPrevPage;
    public string? startCursor;
    public string? endCursor;
}

/// <summary>One player's place.</summary>
public sealed class LeaderboardEntry
{
    public int position;
    public int rank;
    public long score;
    public LeaderboardProfile? profile;
}

/// <summary>The player of an entry.</summary>
public sealed class LeaderboardProfile
{
    public string? profileId;
    public string? handle;
}

/// <summary>A run of entries.</summary>
public sealed class LeaderboardEntryPage
{
    public string? startCursor;
    public string? endCursor;
    public bool hasMoreBeforeStart;
    public bool hasMoreAfterEnd;
    public List<LeaderboardEntry> leaderboardEntries = [];
}

/// <summary>A leaderboard's name and size.</summary>
public sealed class LeaderboardInfo
{
    public int count;
    public string? name;
}

/// <summary>The outcome of asking for a page.</summary>
public sealed class LeaderboardEntriesResult
{
    public LeaderboardStatus status;
    public LeaderboardEntryPage? page;
}

/// <summary>The outcome of asking for one entry.</summary>
public sealed class LeaderboardEntryResult
{
    public LeaderboardStatus status;
    public LeaderboardEntry? entry;
}

/// <summary>The outcome of asking about a leaderboard.</summary>
public sealed class LeaderboardInfoResult
{
    public LeaderboardStatus status;
    public LeaderboardInfo? leaderboardInfo;
}
