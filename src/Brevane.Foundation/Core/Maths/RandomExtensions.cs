namespace Brevane.Foundation.Core.Maths;

/// <summary>Draws beyond numbers from a random source.</summary>
public static class RandomExtensions
{
    public static char RandomLetter(this Random random) => (char)('a' + random.Next(26));
}
