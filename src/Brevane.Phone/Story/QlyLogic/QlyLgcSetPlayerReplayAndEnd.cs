namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Notes that the player chose to replay, and completes the episode.</summary>
public sealed class QlyLgcSetPlayerReplayAndEnd : AbstractQlyLogic
{
    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        SeasonsManager.Current.SetSeasonFlag("PLAYER_REPLAY", true);
        GameManager.Current.EpisodeCompleteFlow();
    }
}
