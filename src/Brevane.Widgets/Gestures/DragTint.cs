namespace Brevane.Widgets.Gestures;

/// <summary>A graphic's colour at rest, and while its item is dragged or its receiver hovered over.</summary>
public sealed class DragTint(Graphic graphic, Colour normalColour, Colour activeColour)
{
    private const float FadeTime = 0.2f;

    private Tween? _fade;

    internal void Fade(bool active)
    {
        _fade?.Cancel();
        _fade = graphic.TintTo(active ? activeColour : normalColour, FadeTime);
    }

    internal void Rest()
    {
        _fade?.Cancel();
        graphic.Colour = normalColour;
    }
}
