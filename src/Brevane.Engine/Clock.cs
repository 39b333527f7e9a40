namespace Brevane.Engine;

/// <summary>Frame time, real time and the date, all from the source that the host injected.</summary>
public static class Clock
{
    public const float FrameSeconds = 1f / 60;
    private const float LongestStep = 1f / 3;

    static Clock() => StaticState.OnReset(() =>
    {
        (Source, TimeScale) = (TimeProvider.System, 1);
        (Frame, DeltaTime, UnscaledDeltaTime, Time, RealTime) = (0, 0, 0, 0, 0);
    });

    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static float TimeScale { get; set; } = 1;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public static long Frame { get; private set; }

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The sum of all scaled frame steps, in seconds.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since launch, neither scaled nor capped.</summary>
    public static double RealTime { get; private set; }

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Now => UtcNow.ToLocalTime();

    public static DateTime Today => Now.Date;

    /// <summary>Awaiting this resumes on the main thread, in the first frame after that much real time.</summary>
    public static Delay Delay(double seconds) => new(RealTime + seconds);

    internal static void Advance(double elapsed)
    {
        Frame++;
        RealTime += elapsed;
        UnscaledDeltaTime = Math.Min((float)elapsed, LongestStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
    }
}
