namespace Brevane.Phone.Story.Episodes;

/// <summary>
/// The story's clock in an episode: the real moment it is anchored to, so that it runs with the real time, the game's
/// closed hours too; how far it runs on its own, which keeps it short of what the next episode tells; the wait under way;
/// and how it is saved.
/// </summary>
public sealed class StoryClock : IStoryClock
{
    /// <summary>The real moment to which the clock is anchored, kept in the season's state and in the app's.</summary>
    public const string StartTimeKey = "REAL_START_TIME";

    private const string LatestStoryTimeKey = "STORY_TIME_LATEST";
    private const string StoryWaitEndsKey = "STORY_TIME_WAIT_ENDS";

    private DateTime _startedUtc = Clock.UtcNow;
    private DateTime? _latestStoryTime;
    private DateTime? _storyWaitEnds;

    /// <summary>The real moment to which the story's clock is anchored.</summary>
    public DateTime RealStartingTime => _startedUtc.ToLocalTime();

    /// <summary>How far the story's clock runs on its own in this episode; a pause in the story still moves it past.</summary>
    public DateTime? LatestStoryTime => _latestStoryTime;

    public void SetStartingTime() => _startedUtc = Clock.UtcNow;

    /// <summary>Moves the anchor, so that the story's clock reads the given time now.</summary>
    public void MoveTo(DateTime storyTime) => _startedUtc = Clock.UtcNow - (storyTime - TimeStampDisplayer.StoryStart);

    /// <summary>Sets the clock at an episode's start, and the latest time that it reaches while the player looks around.</summary>
    public void Start(DateTime storyTime, DateTime? latest)
    {
        _latestStoryTime = latest;
        MoveTo(storyTime);
    }

    public void MoveStoryClockOn(TimeSpan span)
    {
        // From the time on screen, which may be held at the latest: the clock then stays where the pause took it.
        var target = TimeStampDisplayer.StoryNow + span;
        if (_latestStoryTime < target) _latestStoryTime = target;
        MoveTo(target);
    }

    public void StoryWaits(TimeSpan span)
    {
        var end = TimeStampDisplayer.StoryNow + span;
        if (!(_storyWaitEnds >= end)) _storyWaitEnds = end;
    }

    public void StoryWaitEnded()
    {
        if (_storyWaitEnds - TimeStampDisplayer.StoryNow is { Ticks: > 0 } left) MoveStoryClockOn(left);
        _storyWaitEnds = null;
    }

    // The anchor stays where it was, so the time that the game was closed has passed in the story too, up to its latest.
    public void Restore(PersistedState season)
    {
        _startedUtc = PersistenceManager.ReadTime(season, StartTimeKey)?.ToUniversalTime() ?? _startedUtc;
        _latestStoryTime = PersistenceManager.ReadTime(season, LatestStoryTimeKey);
        _storyWaitEnds = PersistenceManager.ReadTime(season, StoryWaitEndsKey);
    }

    public void Save(CombinedState state)
    {
        state.CurrentSeason.SetLong(StartTimeKey, RealStartingTime.ToBinary());
        state.LocalAppState.SetLong(StartTimeKey, RealStartingTime.ToBinary());
        var season = state.CurrentSeason;
        var now = TimeStampDisplayer.StoryNow;
        SetOrClear(LatestStoryTimeKey, _latestStoryTime);
        SetOrClear(StoryWaitEndsKey, _storyWaitEnds > now ? _storyWaitEnds : null);

        void SetOrClear(string key, DateTime? time)
        {
            if (time is { } value) season.SetLong(key, value.ToBinary());
            else season.ClearKey(key);
        }
    }
}
