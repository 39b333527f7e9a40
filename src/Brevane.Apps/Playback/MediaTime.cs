using System.Globalization;

namespace Brevane.Apps.Playback;

/// <summary>Positions in a clip.</summary>
public static class MediaTime
{
    /// <summary>A seek stops this many seconds short of the end, and a position closer than that counts as the end.</summary>
    public const float EndMargin = 0.1f;

    /// <summary>Minutes and seconds, as "01:15". Hours are not shown.</summary>
    public static string Clock(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The nearest position to <paramref name="seconds"/> from which a clip can still play.</summary>
    public static float Within(float seconds, float length) => Math.Max(0, Math.Min(seconds, length - EndMargin));
}
