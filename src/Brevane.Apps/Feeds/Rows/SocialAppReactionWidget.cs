/*
 * Derives a counter from time played: a lifespan of 0 to 3600 seconds is mapped in a straight line
 * from the reaction's start to its maximum. Init binds a reaction and loads its saved lifespan;
 * OnUpdate then adds the clock to the value saved before this run, stores the sum and refreshes
 * the label. The session's starting values are static, so widgets showing the same reaction agree.
 */
using System.Globalization;

namespace Brevane.Apps.Feeds.Rows;

/// <summary>Shows a reaction's count, which climbs to its maximum over the first hour of play.</summary>
public sealed class SocialAppReactionWidget(Label countText) : Component
{
    private const float LifeSpanSeconds = 3600;
    private const int FramesBetweenUpdate = 5;

    // What each counter had saved before this run. Its saved value already includes the time that this run has taken.
    private static readonly Dictionary<(string? Season, string Key), float> SessionStartLifeSpans = [];

    private Post.Reaction? _reaction;
    private string _key = "";
    private float _sessionStartLifeSpanSeconds;
    private int _currentFrame;
    private long? _shownCount;

    static SocialAppReactionWidget() => StaticState.OnReset(SessionStartLifeSpans.Clear);

    public long CurrentCount => _shownCount ?? 0;

    private static PersistedState Progress => PersistenceManager.Current.SeasonProgressState;

    public void Init(Post.Reaction? reaction)
    {
        (_reaction, _key, _currentFrame) = (reaction, reaction?.Prefix + "_CurrentLifeSpan", 0);
        LoadData();
    }

    public void LoadData()
    {
        var saved = Progress.GetFloat(_key);
        // TryAdd keeps the first value read in this run. With 100 saved and 50 seconds played, 150
        // is stored; starting again from 150 would count those 50 seconds twice.
        SessionStartLifeSpans.TryAdd((Progress.SeasonId, _key), saved);
        _sessionStartLifeSpanSeconds = SessionStartLifeSpans[(Progress.SeasonId, _key)];
        UpdateCurrentCount(saved);
    }

    protected override void OnUpdate()
    {
        if (_reaction is null)
            return;

        if (_currentFrame == 0)
        {
            var lifeSpan = Math.Clamp(_sessionStartLifeSpanSeconds + (float)Clock.RealTime, 0, LifeSpanSeconds);
            Progress.SetFloat(_key, lifeSpan);
            UpdateCurrentCount(lifeSpan);
        }

        // Runs from 0 to 5 and wraps, so five updates pass between two refreshes.
        _currentFrame = (_currentFrame + 1) % (FramesBetweenUpdate + 1);
    }

    private void UpdateCurrentCount(double lifeSpan)
    {
        if (_reaction is not var (_, max, start))
        {
            Debug.LogError("social reaction set from post was null");
            return;
        }

        // From 100 to 500 at 900 seconds: 100 + 400 * 900 / 3600 = 200. The cast drops any
        // fraction.
        var count = (long)(start + (max - start) * lifeSpan / LifeSpanSeconds);
        if (count == _shownCount)
            return;

        _shownCount = count;
        UpdateText();
    }

    private void UpdateText() => countText.Text = CurrentCount.ToString(CultureInfo.InvariantCulture);
}
