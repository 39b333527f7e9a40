namespace Brevane.Widgets.Theming;

/// <summary>
/// Keeps a graphic in its tone of the palette around it, until other code gives the graphic a colour of its own.
/// </summary>
internal sealed class Toned(Graphic graphic) : Component
{
    private Tone? _tone;
    private Colour _applied;

    public void Use(Tone? tone)
    {
        (_tone, _applied) = (tone, graphic.Colour);
        Apply();
    }

    public void Apply()
    {
        if (_tone is not { } tone || graphic.Colour.WithAlpha(1) != _applied.WithAlpha(1))
        {
            return;
        }
        var colour = Palette.Of(Node)[tone];
        graphic.Colour = graphic.Colour.A == _applied.A ? colour : colour.WithAlpha(graphic.Colour.A);
        _applied = colour;
    }

    protected override void OnCreated() => Apply();

    protected override void OnEnabled() => Apply();
}
