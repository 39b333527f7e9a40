namespace Brevane.Engine.Scenes;

/// <summary>What a routine yields to wait for something other than the next frame.</summary>
public sealed class Wait
{
    // Sums of frame steps fall a hair short of round figures.
    private const double Tolerance = 1e-5;

    private Wait(Func<bool> isOver) => IsOver = isOver;

    /// <summary>Resumes after this frame's layout, or after the next one's when yielded there.</summary>
    public static Wait EndOfFrame { get; } = new(static () => true);

    internal Func<bool> IsOver { get; }

    /// <summary>Scaled game time, counted from this call.</summary>
    public static Wait Seconds(double seconds)
    {
        var due = Clock.Time + seconds - Tolerance;
        return new Wait(() => Clock.Time >= due);
    }

    public static Wait RealSeconds(double seconds)
    {
        var due = Clock.RealTime + seconds - Tolerance;
        return new Wait(() => Clock.RealTime >= due);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}
