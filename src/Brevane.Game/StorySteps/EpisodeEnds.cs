namespace Brevane.Game.StorySteps;

/// <summary>Rolls an episode's credits, which unlock its last clue. Run it as a funnel step, which a restore repeats.</summary>
public abstract class EpisodeEnd(string episodeId, string endClue) : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var track = CreditTracks.Find(episodeId);
        GameManager.Current.PlayCredits(episodeId, track.Asset, track.Title, endClue);
    }
}

/// <summary>An ending that leads into its replay, or out of it again.</summary>
public abstract class ReplayTogglingEnd(string episodeId, string endClue) : EpisodeEnd(episodeId, endClue)
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var seasons = SeasonsManager.Current;
        seasons.SetSeasonFlag(StoryFlags.PlayerReplay, !seasons.GetSeasonFlag(StoryFlags.PlayerReplay));
        base.RunLogic(arguments);
    }
}

/// <summary>Ends the first episode.</summary>
public sealed class QlyLgcEpOneEnd() : EpisodeEnd("ep1_harbour", "CLUE_EPISODE_1_END");

/// <summary>Ends the second episode.</summary>
public sealed class QlyLgcEpTwoEnd() : EpisodeEnd("ep2_low-tide", "CLUE_EPISODE_2_END");

/// <summary>Ends the third episode.</summary>
public sealed class QlyLgcEpThreeFinalEnd() : EpisodeEnd("ep3_#ferry", "CLUE_EPISODE_3_END");

/// <summary>Ends the fourth episode.</summary>
public sealed class QlyLgcEpFourEnd() : EpisodeEnd("ep4_echo_alt", "CLUE_EPISODE_4_END");

/// <summary>Ends the fifth episode.</summary>
public sealed class QlyLgcEpFiveEnd() : ReplayTogglingEnd("ep5_last-orders", "CLUE_EPISODE_5_END");

/// <summary>Ends the sixth episode.</summary>
public sealed class QlyLgcEpSixEnd() : ReplayTogglingEnd("ep6_alt", "CLUE_EPISODE_6_END");

/// <summary>Ends the second season's first episode.</summary>
public sealed class QlyLgcs2Ep1End() : EpisodeEnd("ep1_season_002", "CLUE_S2E1_END");

/// <summary>Ends the second season's second episode.</summary>
public sealed class QlyLgcs2Ep2End() : EpisodeEnd("ep2_season_002", "CLUE_S2E2_END");

/// <summary>Ends the second season's third episode.</summary>
public sealed class QlyLgcs2Ep3End() : EpisodeEnd("ep3_season_002", "CLUE_S2E3_END");

/// <summary>Ends the second season's fourth episode.</summary>
public sealed class QlyLgcs2Ep4End() : EpisodeEnd("ep4_season_002", "CLUE_S2E4_END");
