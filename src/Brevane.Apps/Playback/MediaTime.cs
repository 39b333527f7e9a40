using System.Globalization;

namespace Brevane.Apps.Playback;

/// <summary>Positions in a clip.</summary>
public static class MediaTime
{
    /// <summary>A seek stops this many seconds short of the end, and a position closer than that counts as the end.</summary>
    public const float EndMargin = 0.1f;

    // A length stored a hair over its second, such as 14.0003, is that second.
    private const double Tolerance = 0.0005;

    /// <summary>Minutes and seconds of a call, as "01:15". Hours are not shown.</summary>
    public static string Clock(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A clip's length in the whole seconds that every screen shows: rounded up, so that a clip that still plays always has
    /// a second left, and its thumbnail gives what its player counts down from.
    /// </summary>
    public static int WholeSeconds(double seconds) => (int)Math.Ceiling(Math.Max(0, seconds) - Tolerance);

    /// <summary>The whole seconds gone and left at a position, which always add up to the clip's shown length.</summary>
    public static (int Gone, int Left) Split(double time, double length)
    {
        var (total, left) = (WholeSeconds(length), WholeSeconds(length - time));
        return (Math.Max(0, total - left), Math.Min(left, total));
    }

    /// <summary>A clip's length or position, as "1:15".</summary>
    public static string Clip(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, seconds) / 60}:{Math.Max(0, seconds) % 60:00}");

    /// <summary>A clip's length, as its thumbnail and its row show it.</summary>
    public static string Length(double seconds) => Clip(WholeSeconds(seconds));

    /// <summary>The time gone and the time left, as "0:04" and "-0:09".</summary>
    public static (string Gone, string Left) Position(double time, double length) =>
        Split(time, length) is var (gone, left) ? (Clip(gone), "-" + Clip(left)) : default;

    /// <summary>The nearest position to <paramref name="seconds"/> from which a clip can still play.</summary>
    public static float Within(float seconds, float length) => Math.Max(0, Math.Min(seconds, length - EndMargin));
}
