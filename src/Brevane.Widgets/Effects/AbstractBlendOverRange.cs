namespace Brevane.Widgets.Effects;

/// <summary>
/// Blends a value by where its node stands across the screen: one at the ends of a range, another in its middle.
/// </summary>
public abstract class AbstractBlendOverRange : Component
{
    public required (float Min, float Max) XRange { get; init; }

    public required (float Ends, float Centre) ValueRange { get; init; }

    /// <summary>Shapes the way from an end (0) to the centre (1).</summary>
    public Curve? Curve { get; init; }

    protected abstract void SetValue(float value);

    protected override void OnLateUpdate()
    {
        var (x, (min, max)) = (Node.Position.X, XRange);
        var t = x <= min || x >= max ? 0 : Math.Min(x - min, max - x) / ((max - min) / 2);
        SetValue(float.Lerp(ValueRange.Ends, ValueRange.Centre, Math.Clamp(Curve?.Evaluate(t) ?? t, 0, 1)));
    }
}
