/*
 * Stands in for the analytics, reminder, media and screen services, and keeps what the story asked
 * of them for a test to compare. Creating one is enough to install it, after which most requests
 * become lines in Calls, in the order they came. Reminders and credits are kept apart, as data
 * that a test can inspect or act on.
 */
namespace Brevane.Phone.Tests.Story;

/// <summary>Writes down what the story asks of the floors above it.</summary>
internal sealed class RecordedServices : IStoryAnalytics, IStoryReminders, IEpisodeMedia, IEpisodeScreens
{
    /// <summary>
    /// The slots are static, so the instance created last receives the calls.
    /// </summary>
    public RecordedServices() =>
        (StoryServices.Analytics, StoryServices.Reminders, StoryServices.Media, StoryServices.Screens) = (this, this, this, this);

    /// <summary>
    /// Subscribers are accepted and dropped, so neither event is ever raised.
    /// </summary>
    public event Action<object>? Played { add { } remove { } }
    public event Action<object>? VideoFinished { add { } remove { } }

    public List<string> Calls { get; } = [];
    /// <summary>
    /// Keyed by id, so adding a reminder again replaces the earlier one, and a removed one leaves
    /// no trace.
    /// </summary>
    public Dictionary<string, (TimeSpan Delay, string Title, string Message)> Reminders { get; } = [];
    public CreditsRequest? Credits { get; private set; }

    public void EpisodeStarted() => Calls.Add("started");

    public void EpisodeEnded(string seasonId, string episodeId) => Calls.Add("episode_end");

    public void ClueListViewed() => Calls.Add("clues_list_view");

    public void TimeSkipped(string chatId, float timeStart, float timeLeft) => Calls.Add("skip_time_true");

    public void DetectiveNamed(string firstName, string lastName) => Calls.Add("named");

    public void AddReminder(string id, TimeSpan delay, string title, string message) => Reminders[id] = (delay, title, message);

    public void RemoveNotification(string id) => Reminders.Remove(id);

    public void ClearNotificationsWaitingToBeScheduled() => Calls.Add("reminders dropped");

    public void LoadMusicLibrary(string episodeId) => Calls.Add("music loaded");

    public void StopAndClearMusic() => Calls.Add("music stopped");

    public void InitUserReporting(IEventHandler backKey) => Calls.Add("user reporting");

    /// <summary>
    /// Nothing plays and OnComplete is not called, so a test must call it to end the credits.
    /// </summary>
    public void PlayCredits(CreditsRequest request) => Credits = request;

    public void ShowPrivacySettings() => Calls.Add("privacy");

    public void Tell(string text) => Calls.Add("tell " + text);
}
