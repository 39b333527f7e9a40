/*
 * Paints a TextInk in layers: marks, shadow, outline, face, then the inner shadow on top. Each
 * layer's paint comes from Dip, which sets up one static brush anew, so a returned paint holds
 * only until the next call. The label's colour tints the face, while the marks, shadow and outline
 * take just its alpha.
 */
using SkiaSharp;

namespace Brevane.Engine.Text;

/// <summary>The finish of a label's letters: their face, an outline, and a shadow under or inside them.</summary>
public sealed record TextMaterial
{
    private static readonly SKPaint Brush = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    public static TextMaterial Plain { get; } = new();

    /// <summary>Multiplies the label's colour.</summary>
    public Colour FaceColour { get; init; } = Colour.White;

    public float FaceSoftness { get; init; }

    /// <summary>How far the letters' strokes are thickened on each side.</summary>
    public float FaceDilate { get; init; }

    public bool Outline { get; init; }

    public Colour OutlineColour { get; init; } = Colour.Black;

    /// <summary>
    /// Measured from the edge of the dilated face; at 0 no outline is drawn.
    /// </summary>
    public float OutlineWidth { get; init; }

    public bool Underlay { get; init; }

    /// <summary>
    /// Works independently of Underlay, but shares its colour, offset, softness and dilation
    /// settings.
    /// </summary>
    public bool UnderlayInner { get; init; }

    public Colour UnderlayColour { get; init; } = Colour.Black.WithAlpha(0.5f);

    /// <summary>To the right and upwards.</summary>
    public Vector2 UnderlayOffset { get; init; }

    public float UnderlaySoftness { get; init; }

    public float UnderlayDilate { get; init; }

    internal void Draw(SKCanvas canvas, TextInk ink, Colour colour)
    {
        // The offset points up while canvas y runs down, so (2, 3) draws at (2, -3).
        var (x, y) = (UnderlayOffset.X, -UnderlayOffset.Y);
        ink.DrawMarks(canvas, colour.A);
        if (Underlay)
        {
            ink.DrawSilhouette(canvas, Dip(UnderlayColour.ToSkia(colour.A), UnderlayDilate, UnderlaySoftness), x, y);
        }

        if (Outline && OutlineWidth > 0)
        {
            // The face later covers the inner part: with a dilation of 1 and a width of 2 this
            // reaches 3 outwards, and 2 stay visible.
            ink.DrawSilhouette(canvas, Dip(OutlineColour.ToSkia(colour.A), FaceDilate + OutlineWidth, FaceSoftness), 0, 0);
        }

        // The colour is left at default because DrawFace sets it for each blob.
        ink.DrawFace(canvas, Dip(default, FaceDilate, FaceSoftness), colour * FaceColour);
        if (UnderlayInner)
        {
            // The letters in the shadow's colour, less whatever their shifted copy covers.
            canvas.SaveLayer();
            ink.DrawSilhouette(canvas, Dip(UnderlayColour.ToSkia(colour.A), FaceDilate, 0), 0, 0);
            // DstOut erases by the source's alpha, so black serves only as an opaque colour.
            // Without the separate layer it would also erase the face and whatever lies behind it.
            ink.DrawSilhouette(canvas, Dip(SKColors.Black, UnderlayDilate, UnderlaySoftness, SKBlendMode.DstOut), x, y);
            canvas.Restore();
        }
    }

    /// <summary>
    /// A stroke is centred on the letter's edge, so its width is twice the dilation. Every property
    /// that varies is set on each call, or the last layer's blur or blend would carry over.
    /// </summary>
    private static SKPaint Dip(SKColor colour, float dilate, float softness, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        SKMaskFilter? blur = null;
        if (softness > 0 && !Blurs.TryGetValue(softness, out blur))
        {
            Blurs[softness] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness / 2);
        }

        (Brush.Color, Brush.MaskFilter, Brush.BlendMode) = (colour, blur, blend);
        (Brush.Style, Brush.StrokeWidth) = dilate > 0 ? (SKPaintStyle.StrokeAndFill, dilate * 2) : (SKPaintStyle.Fill, 0);
        return Brush;
    }
}
