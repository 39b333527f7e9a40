namespace Brevane.Apps.Playback.FullScreen;

/// <summary>The colour scheme of a video's control panel.</summary>
public sealed class VideoPanelStyle : ConfigAsset
{
    public Sprite? PanelSprite { get; init; }
    public Colour PanelColour { get; init; } = Palette.Dark.Surface.WithAlpha(0.88f);
    public Colour ButtonColour { get; init; } = Colour.White;
    public Colour SliderColour { get; init; } = Colour.White;

    /// <summary>Read from a style's file, but not applied.</summary>
    public Colour SliderBackgroundColour { get; init; }

    public Colour TextColour { get; init; } = Palette.Dark.Text;
    public Colour ClueColour { get; init; } = Palette.Clue;
}
