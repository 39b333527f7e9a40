namespace Brevane.Widgets.Effects;

/// <summary>Swells and shrinks its node for as long as it is enabled.</summary>
public sealed class PulseRect : Component
{
    public float ScaleMultiplier { get; init; } = 1.1f;

    /// <summary>The seconds of one way.</summary>
    public float LengthOfEachPulse { get; init; } = 1;

    public Vector2 OriginalScale { get; init; } = Vector2.One;

    protected override void OnEnabled()
    {
        Node.Scale = OriginalScale;
        Node.ScaleTo(OriginalScale * ScaleMultiplier, LengthOfEachPulse).Eased(Ease.InOutQuad).PingPong();
    }

    protected override void OnDisabled() => Tween.CancelAll(Node);
}
