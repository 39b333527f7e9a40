/*
 * Holds one leaderboard entry in mutable public fields; profile may be null.
 */
namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>One player's place.</summary>
public sealed class LeaderboardEntry
{
    public int position;
    public int rank;
    public long score;
    public LeaderboardProfile? profile;
}
