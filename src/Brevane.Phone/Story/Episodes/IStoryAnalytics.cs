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

    /// <summary>Sends "skip_time_true": the player has cut a chat's wait short. The times are in seconds.</summary>
    void TimeSkipped(string chatId, float timeStart, float timeLeft);

    /// <summary>Sends the detective's names as a user property.</summary>
    void DetectiveNamed(string firstName, string lastName);
}
