namespace Brevane.Widgets.Effects;

/// <summary>Scales its node along a curve by the time since the game started, so that all scalers move in step.</summary>
public sealed class Scaler(Curve scaleCurve, float duration = 1, Scaler.ScaleType scaleType = default) : Component
{
    /// <summary>Whether the curve runs once or back and forth.</summary>
    public enum ScaleType { LINEAR, PING_PONG }

    protected override void OnEnabled() => AppManager.sigTick += OnTick;

    protected override void OnDisabled() => AppManager.sigTick -= OnTick;

    private void OnTick(float deltaTime) => Node.Scale = new Vector2(scaleCurve.Evaluate(scaleType switch
    {
        ScaleType.LINEAR => (float)Math.Min(Clock.Time / duration, 1),
        ScaleType.PING_PONG => Directions.ThereAndBack(Clock.Time / duration),
        _ => 0,
    }));
}
