namespace Brevane.Widgets.Forms;

/// <summary>Colours the fill of the slider on its node by the first range that holds the value.</summary>
public sealed class SliderColorRanges(params SliderColorRanges.Range[] ranges) : Component
{
    private Slider? _slider;

    public Graphic? Graphic { get; set; }

    public IReadOnlyList<Graphic?> ExtraGraphics { get; init; } = [];

    protected override void OnCreated()
    {
        _slider = Node.Get<Slider>();
        _slider?.ValueChanged += Show;
        Graphic ??= _slider?.FillRect?.Get<Graphic>();
    }

    protected override void OnEnabled()
    {
        if (_slider is not null)
        {
            Show(_slider.Value);
        }
    }

    private void Show(float value)
    {
        if (Array.Find(ranges, range => range.Begin <= value && value <= range.End) is not { } found)
        {
            return;
        }
        foreach (var graphic in ExtraGraphics.Prepend(Graphic))
        {
            graphic?.Colour = found.Color;
        }
    }

    /// <summary>A stretch of values and the colour that it gives the fill.</summary>
    public sealed record Range(float Begin, float End, Colour Color);
}
