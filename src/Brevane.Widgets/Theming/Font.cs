/*
 * Bundles size, weight and letter spacing into named steps, which Ui.Label copies onto the labels
 * it makes.
 */
namespace Brevane.Widgets.Theming;

/// <summary>A step of the type scale.</summary>
public readonly record struct Font(float Size, FontWeight Weight = FontWeight.Regular, float LetterSpacing = 0)
{
    /// <summary>Small spaced capitals above a title.</summary>
    public static readonly Font Overline = new(22, FontWeight.Bold, 3);
    public static readonly Font Caption = new(22);
    public static readonly Font Small = new(26);
    public static readonly Font Body = new(30);
    public static readonly Font Button = new(28, FontWeight.SemiBold);
    /// <summary>
    /// Ui.Label measures other fonts against this size: above 32 the line height is 1.15, otherwise
    /// 1.3, so changing it moves that boundary too.
    /// </summary>
    public static readonly Font Title = new(32, FontWeight.SemiBold);
    public static readonly Font Heading = new(44, FontWeight.Bold, -0.5f);
    public static readonly Font Display = new(60, FontWeight.Bold, -1);
    public static readonly Font Hero = new(72, FontWeight.Bold, -1.5f);

    /// <summary>
    /// Returns a changed copy, so the shared step stays as it is.
    /// </summary>
    public Font Medium => this with { Weight = FontWeight.Medium };

    public Font Strong => this with { Weight = FontWeight.SemiBold };
}
