namespace Brevane.Foundation.Core.Collections;

/// <summary>Random picks and shuffles that draw from the engine's generator.</summary>
public static class ListExtensions
{
    /// <summary>A uniformly drawn element, or the default value for an empty list.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
