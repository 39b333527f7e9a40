namespace Brevane.Engine.Animation;

/// <summary>An animation of fixed length: tracks that pose things, and signals at given moments.</summary>
public sealed class Timeline(float duration, bool loops = false)
{
    private readonly List<(float Start, float End, Action<float> Pose, Ease Ease)> _tracks = [];
    private readonly List<(float Time, Action Raise)> _signals = [];

    public float Duration => duration;

    public bool Loops => loops;

    /// <summary>A track whose value runs from 0 to 1 between two moments, and rests at either end outside them.</summary>
    public Timeline Track(float start, float end, Action<float> pose, Ease ease = Ease.Linear)
    {
        _tracks.Add((start, end, pose, ease));
        return this;
    }

    /// <summary>A track over the whole length.</summary>
    public Timeline Track(Action<float> pose, Ease ease = Ease.Linear) => Track(0, duration, pose, ease);

    public Timeline Signal(float time, Action raise)
    {
        _signals.Add((time, raise));
        return this;
    }

    public Timeline AtEnd(Action raise) => Signal(duration, raise);

    /// <summary>Poses for <paramref name="to"/>, then raises the signals after <paramref name="from"/> up to it.</summary>
    internal void Advance(float from, float to)
    {
        var repeats = loops && duration > 0;
        var time = repeats ? to % duration : to;
        foreach (var (start, end, pose, ease) in _tracks)
        {
            pose(ease.Apply(time >= end ? 1 : time <= start ? 0 : (time - start) / (end - start)));
        }
        foreach (var (moment, raise) in _signals)
        {
            var due = repeats ? moment + duration * Math.Max(MathF.Floor((to - moment) / duration), 0) : moment;
            if (from < due && due <= to)
            {
                raise();
            }
        }
    }
}
