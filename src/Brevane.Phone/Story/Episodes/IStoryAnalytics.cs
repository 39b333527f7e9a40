namespace Brevane.Phone.Story.Episodes;

/// <summary>The moments of an episode that are reported.</summary>
public interface IStoryAnalytics
{
    /// <summary>The episode has been restored and started: the moment to add the system that reports its funnel.</summary>
    void EpisodeStarted();

    /// <summary>Sends "episode_end".</summary>
    void EpisodeEnded(string seasonId, string episodeId);

    /// <summary>Sends "clues_list_view".</summary>
    void ClueListViewed();
}
