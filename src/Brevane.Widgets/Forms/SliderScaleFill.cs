namespace Brevane.Widgets.Forms;

/// <summary>Scales a node whenever the slider on its own node moves.</summary>
public sealed class SliderScaleFill(Node fill, float min = 0, float max = 1) : Component
{
    protected override void OnCreated() =>
        Node.Get<Slider>()?.ValueChanged += value => fill.Scale = new Vector2(float.Lerp(min, max, Math.Clamp(value, 0, 1)));
}
