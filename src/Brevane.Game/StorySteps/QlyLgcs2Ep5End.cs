namespace Brevane.Game.StorySteps;

/// <summary>Ends the second season, to the music of the path that was taken. A replay adds the whole game's credits.</summary>
public sealed class QlyLgcs2Ep5End : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var (seasons, game) = (SeasonsManager.Current, GameManager.Current);
        var goodPath = seasons.GetSeasonFlag(StoryFlags.OnGoodPath, StoryFlags.SeasonTwo);
        var track = CreditTracks.Find(goodPath ? "season_002_good_path" : "season_002_other_path");
        if (seasons.GetSeasonFlag(StoryFlags.PlayerReplay, StoryFlags.SeasonTwo))
            Roll("ep6_season_002", "CLUE_S2E6_END", then: () => Roll("", "CLUE_S2E6_END"));
        else
            Roll("ep5_season_002", "CLUE_S2E5_END");

        void Roll(string episodeId, string clue, Action? then = null) =>
            game.PlayCredits(episodeId, track.Asset, track.Title, clue, then);
    }
}
