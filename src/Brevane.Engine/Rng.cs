namespace Brevane.Engine;

/// <summary>The game's randomness, from a source that a test can seed.</summary>
public static class Rng
{
    static Rng() => StaticState.OnReset(() => Source = new Random());

    public static Random Source { get; set; } = new();

    /// <summary>A number from 0 up to, but without, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
