/*
 * Applies a VideoPanelStyle to the graphics handed to it at construction. OnCreated applies the
 * style already set, so the parts are coloured even if nobody calls SetStyle, which can later
 * replace it.
 */
namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Colours the parts of a video's control panel.</summary>
public sealed class VideoPanelStyleSetter : Component
{
    public VideoPanelStyle Style { get; set; } = new();
    public Image? PanelBackground { get; init; }

    /// <summary>The outline that shows while the video still holds a clue.</summary>
    public Image? ClueFrame { get; init; }

    public List<Graphic> SliderControls { get; init; } = [];
    public List<Graphic> SliderText { get; init; } = [];
    public List<Graphic> Buttons { get; init; } = [];

    public void SetStyle(VideoPanelStyle style)
    {
        Style = style;
        // A missing background is skipped, while a style without a sprite clears the sprite
        // already there.
        PanelBackground?.Inked(style.PanelColour).Sprite = style.PanelSprite;
        ClueFrame?.BorderColour = style.ClueColour;
        SliderControls.ForEach(control => control.Inked(style.SliderColour));
        SliderText.ForEach(text => text.Inked(style.TextColour));
        Buttons.ForEach(button => button.Inked(style.ButtonColour));
    }

    protected override void OnCreated() => SetStyle(Style);
}
