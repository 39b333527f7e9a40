namespace Brevane.Widgets.Forms;

/// <summary>Colours a graphic whenever the toggle on its node changes.</summary>
public sealed class ToggleTransition(Graphic? graphic = null) : Component
{
    public Colour OnCol { get; init; } = Colour.White;

    public Colour OffCol { get; init; } = new(0.5f, 0.5f, 0.5f);

    protected override void OnCreated()
    {
        graphic ??= Node.Get<Graphic>();
        Node.Get<Toggle>()?.ValueChanged += isOn => graphic?.Colour = isOn ? OnCol : OffCol;
    }
}
