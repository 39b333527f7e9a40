namespace Brevane.Foundation.Core.Maths;

/// <summary>Small numeric helpers for angles, ranges and tolerant comparison.</summary>
public static class Math2Utils
{
    public const float Pi2 = MathF.Tau;

    public static Vector2 ToCartesian(Vector2 centre, float radians, float radius) =>
        centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;

    public static float SafeDivision(float numerator, float denominator) => denominator == 0 ? 0 : numerator / denominator;

    /// <summary>Wraps into [0, max - min): <paramref name="min"/> only sets the length of the range.</summary>
    public static float Wrap(float value, float min, float max) =>
        value - (max - min) * MathF.Floor(SafeDivision(value, max - min));

    /// <summary>Within the threshold or, without one, within a millionth of the larger magnitude.</summary>
    public static bool Approx(float a, float b, float threshold = 0) => threshold > 0
        ? MathF.Abs(a - b) <= threshold
        : MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
