namespace Vantorra.Games.Progression.Leaderboards;

/// <summary>One player's place. Equal scores share a rank, but never a position.</summary>
public sealed record LeaderboardEntry(int Position, int Rank, long Score, Profile Profile);

/// <summary>A run of entries, with the cursors to read on from.</summary>
public sealed record LeaderboardEntryPage(
    string StartCursor,
    string EndCursor,
    bool HasMoreBeforeStart,
    bool HasMoreAfterEnd,
    List<LeaderboardEntry> LeaderboardEntries);

/// <summary>A leaderboard's size and name.</summary>
public readonly record struct LeaderboardInfo(int Count, string Name);

/// <summary>Which round of a recurring leaderboard is meant.</summary>
public enum LeaderboardOption { Current, Previous }

/// <summary>Which way to read from a cursor.</summary>
public enum FetchDirection { Before, After }
