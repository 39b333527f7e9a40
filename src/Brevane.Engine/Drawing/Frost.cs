using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>
/// Blurs what is already drawn under its rectangle, tinted by its colour, so that a card over a page never lets the
/// page's words read through it or show cut in half beside it. Its lower edge fades back into the sharp page.
/// </summary>
public sealed class Frost : Graphic
{
    private readonly NativeCache<float, SKImageFilter> _blur = new();

    public Frost() => (RaycastTarget, Colour) = (false, Colour.Clear);

    /// <summary>How far the blur spreads a point, in units.</summary>
    public float Blur { get; set => SetAndRedraw(ref field, value); } = 16;

    /// <summary>How tall the band is at the lower edge over which the blur fades out.</summary>
    public float Feather { get; set => SetAndRedraw(ref field, value); }

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }
        var bounds = SKRect.Create(size.X, size.Y);
        var sigma = Blur / 2;
        canvas.ClipRect(bounds);
        // A half-faded card over a sharp page still shows the page's words; blurring faster than the card fades hides them.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * MathF.Sqrt(Math.Clamp(opacity, 0, 1)))) };
        canvas.SaveLayer(new SKCanvasSaveLayerRec
        {
            Bounds = bounds,
            Paint = layer,
            Backdrop = _blur.Get(sigma, static sigma => SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp)),
        });
        if (Colour.A > 0)
        {
            canvas.DrawColor(Colour.ToSkia(), SKBlendMode.SrcOver);
        }
        var feather = Math.Min(Feather, size.Y);
        if (feather > 0)
        {
            using var fade = new SKPaint
            {
                BlendMode = SKBlendMode.DstIn,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, size.Y - feather), new SKPoint(0, size.Y), [SKColors.White, SKColors.Transparent],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(SKRect.Create(0, size.Y - feather, size.X, feather), fade);
        }
        canvas.Restore();
        // Skia keeps each blurred backdrop in its filter cache, keyed by a picture that no later frame draws again, until
        // the cache holds over a hundred megabytes; what was blurred is on the canvas now, so it is let go at once.
        SKGraphics.PurgeResourceCache();
    }
}
