namespace Brevane.Widgets.Effects;

/// <summary>Runs the colour of the graphic on its node through a gradient, over and over.</summary>
public sealed class ColourFader(Gradient gradient, float duration = 1, ColourFader.FadeType fadeType = default) : Component
{
    private Graphic? _graphic;
    private double _onEnableTime;

    /// <summary>Whether the gradient starts again at its end or runs back.</summary>
    public enum FadeType { LINEAR, PING_PONG }

    protected override void OnCreated() => _graphic = Node.Get<Graphic>();

    protected override void OnEnabled()
    {
        _onEnableTime = Clock.Time;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var x = (Clock.Time - _onEnableTime) / duration;
        _graphic?.Colour = gradient.At(fadeType switch
        {
            FadeType.LINEAR => (float)(x % 1),
            FadeType.PING_PONG => Directions.ThereAndBack(x),
            _ => 0,
        });
    }
}
