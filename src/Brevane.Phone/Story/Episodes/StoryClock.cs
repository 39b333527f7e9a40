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
    private const string SavedAtKey = "REAL_SAVE_TIME";

    /// <summary>At most this share of the story's time left before the latest passes while the game is closed.</summary>
    private const double AwayShareOfRoom = 0.5;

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

    /// <summary>
    /// Takes the clock back as it was saved, and moves it on by the time that the game was closed. That time counts in full
    /// while the latest is far off, but never for more than half of what is left before it, so a clock after a long absence
    /// still has room to go on with the play instead of standing at its latest. A clock with no latest counts all of it.
    /// </summary>
    public void Restore(PersistedState season)
    {
        _startedUtc = PersistenceManager.ReadTime(season, StartTimeKey)?.ToUniversalTime() ?? _startedUtc;
        _latestStoryTime = PersistenceManager.ReadTime(season, LatestStoryTimeKey);
        _storyWaitEnds = PersistenceManager.ReadTime(season, StoryWaitEndsKey);

        // A save from before the moment of saving was kept has its anchor only: the closed hours run as real time.
        if (PersistenceManager.ReadTime(season, SavedAtKey)?.ToUniversalTime() is not { } savedUtc) return;
        var now = Clock.UtcNow;
        var shown = StoryTimeAt(savedUtc);
        var away = Math.Max(0, (now - savedUtc).Ticks);
        if (_latestStoryTime is { } latest) away = Math.Min(away, (long)(Math.Max(0, (latest - shown).Ticks) * AwayShareOfRoom));
        AnchorAt(now, shown.Ticks + away);
    }

    /// <summary>What the clock reads at a real moment, held at the latest; any anchor, a damaged one too, gives a date.</summary>
    private DateTime StoryTimeAt(DateTime utc)
    {
        var ticks = Clamped(TimeStampDisplayer.StoryStart.Ticks + (utc - _startedUtc).Ticks);
        if (_latestStoryTime is { } latest) ticks = Math.Min(ticks, latest.Ticks);
        return new DateTime(ticks);
    }

    /// <summary>Anchors the clock so that it reads the story's moment, given in ticks, at the real moment.</summary>
    private void AnchorAt(DateTime utc, long storyTicks) =>
        _startedUtc = new DateTime(
            Clamped(utc.Ticks - storyTicks + TimeStampDisplayer.StoryStart.Ticks), DateTimeKind.Utc);

    // Each sum is of ticks within two dates' span, which a long holds.
    private static long Clamped(long ticks) => Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks);

    public void Save(CombinedState state)
    {
        state.CurrentSeason.SetLong(StartTimeKey, RealStartingTime.ToBinary());
        state.LocalAppState.SetLong(StartTimeKey, RealStartingTime.ToBinary());
        var season = state.CurrentSeason;
        season.SetLong(SavedAtKey, Clock.UtcNow.ToBinary());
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
