/*
 * Carries a page of entries with its cursors; the list starts empty, the cursors null.
 */
namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>A run of entries.</summary>
public sealed class LeaderboardEntryPage
{
    public string? startCursor;
    public string? endCursor;
    public bool hasMoreBeforeStart;
    public bool hasMoreAfterEnd;
    public List<LeaderboardEntry> leaderboardEntries = [];
}
