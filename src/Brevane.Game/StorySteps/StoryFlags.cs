namespace Brevane.Game.StorySteps;

/// <summary>The season flags by which the fixed steps tell a replay from a first run, and the seasons that keep them.</summary>
internal static class StoryFlags
{
    public const string PlayerReplay = "PLAYER_REPLAY";
    public const string HasSetReplay = "HAS_SET_REPLAY";
    public const string OnGoodPath = "ON_GOOD_PATH";
    public const string SeasonOne = "season_001";
    public const string SeasonTwo = "season_002";
}
