/*
 * Holds the face and shadow colours that a push button chooses between, one pair for its enabled
 * look and one for its disabled look. For derives all four from a palette: each shadow is its own
 * face colour mixed towards black, by 0.4 when enabled and 0.3 when disabled.
 */
namespace Brevane.Widgets.Buttons;

/// <summary>The colours that many push buttons share.</summary>
public sealed class PushButtonPreset : ConfigAsset
{
    private static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    public Colour TopColor { get; init; } = Colour.Black;

    public Colour ShadowColor { get; init; } = Grey;

    public Colour DisabledTopColor { get; init; } = Grey;

    public Colour DisabledShadowColor { get; init; } = Grey;

    public float Depth { get; init; } = 5;

    public SFXPreset? SfxPreset { get; init; }

    /// <summary>A preset in a palette's accent.</summary>
    public static PushButtonPreset For(Palette palette) => new()
    {
        TopColor = palette.Accent,
        ShadowColor = Colour.Lerp(palette.Accent, Colour.Black, 0.4f),
        DisabledTopColor = Colour.Lerp(palette.Background, palette.Muted, 0.6f),
        DisabledShadowColor = Colour.Lerp(Colour.Lerp(palette.Background, palette.Muted, 0.6f), Colour.Black, 0.3f),
    };
}
