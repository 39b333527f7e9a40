namespace Vantorra.Games.SerializableLeaderboardsModels;

/// <summary>The player of an entry.</summary>
public sealed class LeaderboardProfile
{
    public string? profileId;
    public string? handle;
}
