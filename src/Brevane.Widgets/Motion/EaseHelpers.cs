namespace Brevane.Widgets.Motion;

/// <summary>Eases for code that keeps its own time, from 0 to 1.</summary>
public static class EaseHelpers
{
    public static float InOutQuad(float v) => Ease.InOutQuad.Apply(v);

    public static float InOutCubic(float v) => Ease.InOutCubic.Apply(v);

    public static float InOutQuart(float v) => Ease.InOutQuart.Apply(v);

    public static float InOutQuint(float v) => Ease.InOutQuint.Apply(v);

    public static float InExpo(float v) => Ease.InExpo.Apply(v);

    public static float OutExpo(float v) => Ease.OutExpo.Apply(v);

    /// <summary>Unlike the others, this one stops a hair short of both ends.</summary>
    public static float InOutExpo(float v) => v < 0.5f ? MathF.Pow(2, 20 * v - 10) / 2 : 1 - MathF.Pow(2, 10 - 20 * v) / 2;
}
