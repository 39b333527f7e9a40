namespace Brevane.Engine.Animation;

/// <summary>The shape of a movement over time.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Swings out to the end value and settles back on the start.</summary>
    Punch,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    public static float Apply(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        if (ease is Ease.Linear or Ease.Punch)
        {
            return ease == Ease.Linear ? t : t >= 1 ? 0 : MathF.Sin(t * 3 * MathF.PI) * (1 - t) * (1 - t) * 1.39f;
        }
        // Each family is listed as in, out, in-out, and the last two are the first one mirrored.
        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => t is 0 or 1 ? t : family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * t - 10) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => t * t * Math.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
    };
}
