namespace Brevane.Game.SeasonSelect;

/// <summary>What the carousel and the episode page share.</summary>
internal static class MenuLook
{
    /// <summary>Text keeps to a phone's width, however wide the window.</summary>
    public const float ColumnWidth = Stage.ReferenceWidth - 2 * Space.Margin;

    public static readonly Colour Lamplight = Colour.Hex(0xF2D29B);

    /// <summary>Sinks the foot of a poster into the background, so that text can stand on any picture.</summary>
    public static Image Dusk(float height)
    {
        var night = Palette.Dark.Background;
        return new Image { Gradient = Gradient.Vertical(night.WithAlpha(0), night.WithAlpha(0.85f), night) }.DockBottom(height);
    }
}
