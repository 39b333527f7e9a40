using System.Diagnostics;
using System.Globalization;

namespace Brevane.Benchmarks.Season;

/// <summary>The work that each measured frame took, in milliseconds, and its percentiles, and what the frames allocated.</summary>
public sealed class FrameTimes(string name)
{
    private readonly List<double> _milliseconds = [];
    private long _allocated;

    public string Name => name;

    public int Count => _milliseconds.Count;

    public double Percentile(double fraction)
    {
        var sorted = _milliseconds.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public double Share(Func<double, bool> condition) => Count == 0 ? 0 : (double)_milliseconds.Count(condition) / Count;

    /// <summary>
    /// Times one frame: whatever the action sends, the update, and the drawing. With the simulated clock of these runs a
    /// video player holds the frame up until its decoder has a picture, which the game in a window never does; that
    /// wait is not the frame's work, and is left out.
    /// </summary>
    /// <remarks>What the frame allocated on the game's own thread is counted too.</remarks>
    public void Time(Action frame)
    {
        var (start, waited, allocated) = (Stopwatch.GetTimestamp(), VideoPlayer.TimeWaitedForDecoders, GC.GetAllocatedBytesForCurrentThread());
        frame();
        _milliseconds.Add((Stopwatch.GetElapsedTime(start) - (VideoPlayer.TimeWaitedForDecoders - waited)).TotalMilliseconds);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0,-44} {1,6} frames  p50 {2,6:0.00} ms  p99 {3,6:0.00} ms  max {4,7:0.00} ms  under 8 ms {5,7:0.00%}  {6,6:0.0} KB a frame",
        Name, Count, Percentile(0.5), Percentile(0.99), Percentile(1), Share(ms => ms < 8), Count == 0 ? 0 : _allocated / 1024.0 / Count);
}
