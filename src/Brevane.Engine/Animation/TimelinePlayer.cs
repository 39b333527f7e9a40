/*
 * Keeps the running time of a timeline and hands it each step as a span from the last posed time
 * to the new one. Play rewinds and poses at once, then OnUpdate adds the frame's time while
 * playing.
 */
namespace Brevane.Engine.Animation;

/// <summary>Plays one timeline from its start.</summary>
public class TimelinePlayer(Timeline timeline) : Component
{
    /// <summary>
    /// Below 0 at the start because a span excludes its beginning: -1 to 0 raises a signal at 0.
    /// </summary>
    private float _posedAt = -1;

    public bool PlayOnEnable { get; init; } = true;

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public void Play()
    {
        (IsPlaying, Time, _posedAt) = (true, 0, -1);
        Advance(0);
    }

    /// <summary>Plays on from where it was stopped.</summary>
    public void Resume()
    {
        IsPlaying = true;
        Advance(0);
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            Advance(Clock.DeltaTime);
        }
    }

    private void Advance(float seconds)
    {
        var from = _posedAt;
        _posedAt = Time += seconds;
        // Set before the timeline runs, so that a signal calling Stop or Play has the last word.
        IsPlaying = timeline.Loops || Time < timeline.Duration;
        timeline.Advance(from, Time);
    }
}
