using System.Security.Cryptography;

namespace Brevane.Foundation.Core.Maths;

/// <summary>Whole numbers that no seed can foretell.</summary>
public static class RandomGenerator
{
    /// <summary>From <paramref name="minimum"/> up to, but without, <paramref name="maximum"/>, in at most 256 steps.</summary>
    public static List<int> GenerateRandom(int minimum, int maximum, int length) =>
    [
        .. RandomNumberGenerator.GetBytes(length)
            .Select(drawn => (int)Math.Floor(Math.Max(0, drawn / 255.0 - 1e-11) * (maximum - minimum)) + minimum),
    ];
}
