namespace Brevane.Widgets.Theming;

/// <summary>Distances and sizes, in steps of eight.</summary>
public static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 32;
    public const float XL = 48;
    public const float XXL = 64;

    /// <summary>Between a screen's content and its edges.</summary>
    public const float Margin = 32;

    /// <summary>The least height of anything that can be tapped.</summary>
    public const float Target = 80;

    public const float Radius = 24;
    public const float RadiusLarge = 32;
}
