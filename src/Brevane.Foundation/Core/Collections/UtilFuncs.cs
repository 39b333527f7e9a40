namespace Brevane.Foundation.Core.Collections;

/// <summary>Index checks for arrays and lists, and a conversion of times.</summary>
public static class UtilFuncs
{
    public static bool IsInBounds<T>(int index, IReadOnlyCollection<T> collection) => index >= 0 && index < collection.Count;

    /// <summary>Rounds to the nearest millisecond first.</summary>
    public static double ConvertSecsToMins(double seconds) => Math.Round(seconds * 1000, MidpointRounding.AwayFromZero) / 60_000;

    /// <inheritdoc cref="ConvertSecsToMins(double)"/>
    public static float ConvertSecsToMins(float seconds) => (float)ConvertSecsToMins((double)seconds);
}
