using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>
/// Blurs what is already drawn under its rectangle, tinted by its colour, so that a card over a page never lets the
/// page's words read through it or show cut in half beside it. Its lower edge fades back into the sharp page.
/// </summary>
/// <remarks>
/// On a canvas of pixels in memory, a blur that spreads a point over more than a few pixels is worked out on a copy of
/// a half or a quarter the size, which is then drawn back scaled up: a blur that wide leaves no detail that the smaller
/// copy would have lost, and it costs a small part of the work. Elsewhere Skia blurs the backdrop itself.
/// </remarks>
public sealed class Frost : Graphic
{
    // Skia keeps every blurred picture in its filter cache, keyed by a source that no later frame draws again, until the
    // cache holds over a hundred megabytes; it is let go once the frosted bands have blurred this much since.
    private const long BlurredBetweenPurges = 1 << 20;

    private static long _blurredSincePurge;

    private readonly NativeCache<float, SKImageFilter> _blur = new();
    private readonly NativeCache<(float, float), SKImageFilter> _smallBlur = new();
    private readonly SmallerBackdrop _backdrop = new();
    private readonly PixelScratch _frosted = new();

    static Frost() => StaticState.OnReset(static () => _blurredSincePurge = 0);

    public Frost() => (RaycastTarget, Colour) = (false, Colour.Clear);

    /// <summary>How far the blur spreads a point, in units.</summary>
    public float Blur { get; set => SetAndRedraw(ref field, value); } = 16;

    /// <summary>How tall the band is at the lower edge over which the blur fades out.</summary>
    public float Feather { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// A part of the stage, in world units, that something opaque drawn later hides wholly while the band is fully shown:
    /// the band is blurred around it but not drawn under it.
    /// </summary>
    public Rect Covered { get; set => SetAndRedraw(ref field, value); }

    protected override void OnDestroyed()
    {
        _backdrop.Dispose();
        _frosted.Dispose();
    }

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }
        var bounds = SKRect.Create(size.X, size.Y);
        canvas.ClipRect(bounds);
        // A half-faded card over a sharp page still shows the page's words; blurring faster than the card fades hides them.
        var alpha = (byte)(255 * MathF.Sqrt(Math.Clamp(opacity, 0, 1)));
        var matrix = canvas.TotalMatrix;
        if (matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 }
            && canvas.Surface?.PeekPixels() is { } pixels)
        {
            using (pixels)
            {
                if (PaintFromSmallerCopy(canvas, pixels, matrix, size, alpha, opacity >= 1 ? Covered : default))
                {
                    return;
                }
            }
        }
        PaintInLayer(canvas, bounds, size, alpha);
    }

    private void PaintInLayer(SKCanvas canvas, SKRect bounds, Vector2 size, byte alpha)
    {
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.SaveLayer(new SKCanvasSaveLayerRec
        {
            Bounds = bounds,
            Paint = layer,
            Backdrop = _blur.Get(Blur / 2, static sigma => SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp)),
        });
        FrostFinish.TintAndFeather(canvas, Colour, size.X, size.Y - Math.Min(Feather, size.Y), size.Y, size.Y);
        canvas.Restore();
        SKGraphics.PurgeResourceCache();
    }

    /// <summary>Blurs a smaller copy of the pixels under the band and draws it back; false where Skia would not blur it.</summary>
    private bool PaintFromSmallerCopy(SKCanvas canvas, SKPixmap pixels, SKMatrix matrix, Vector2 size, byte alpha, Rect covered)
    {
        var sigma = Blur / 2 * matrix.ScaleY;
        var drawn = SKRectI.Intersect(SKRectI.Ceiling(matrix.MapRect(SKRect.Create(size.X, size.Y)), outwards: true), canvas.DeviceClipBounds);
        var reach = (int)MathF.Ceiling(3 * sigma);
        var around = SKRectI.Inflate(drawn, reach, reach);
        var source = SKRectI.Intersect(around, SKRectI.Create(pixels.Width, pixels.Height));
        if (drawn.IsEmpty || source.IsEmpty)
        {
            return true;
        }

        var band = new BandLook(around, sigma, Colour, pixels.Info.ColorType, Feather, size.Y, matrix.ScaleY, matrix.TransY);
        using (var copy = _backdrop.Take(pixels, around, source, sigma, band, covered, out var placed, out var unchanged))
        {
            var (width, height) = (copy.Width, copy.Height);
            var (across, down) = ((float)width / placed.Width, (float)height / placed.Height);
            if (!unchanged && !FrostCopy(copy, pixels.Info, matrix, size, placed, width, height, sigma * across, sigma * down))
            {
                _backdrop.Forget();
                return false;
            }
            // Counted when the blur is kept too: Skia's cache still fills with the rest of the frame's pictures meanwhile.
            _blurredSincePurge += 2L * width * height * pixels.Info.BytesPerPixel;
            using var picture = _frosted.Image(width, height);

            canvas.Save();
            canvas.ResetMatrix();
            if (!covered.IsEmpty)
            {
                canvas.ClipRect(CoveredPixels.Inside(covered), SKClipOperation.Difference);
            }
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            canvas.DrawImage(picture, SKRect.Create(placed.Left, placed.Top, placed.Width, placed.Height), PixelScratch.Smooth, paint);
            canvas.Restore();
        }
        if (_blurredSincePurge >= BlurredBetweenPurges)
        {
            _blurredSincePurge = 0;
            SKGraphics.PurgeResourceCache();
        }
        return true;
    }

    // Blurs the smaller copy into the frosted picture, tinted and faded at its foot; false where Skia would not blur it.
    private bool FrostCopy(SKImage copy, SKImageInfo like, SKMatrix matrix, Vector2 size, SKRectI placed, int width, int height,
        float across, float down)
    {
        var blur = _smallBlur.Get((across, down),
            static spread => SKImageFilter.CreateBlur(spread.Item1, spread.Item2, SKShaderTileMode.Clamp));
        var whole = SKRectI.Create(width, height);
        using var blurred = copy.ApplyImageFilter(blur, whole, whole, out var valid, out SKPointI offset);
        if (blurred is null)
        {
            return false;
        }

        var frosted = _frosted.Begin(like, width, height);
        frosted.Clear(SKColors.Transparent);
        frosted.DrawImage(blurred, SKRect.Create(valid.Left, valid.Top, valid.Width, valid.Height),
            SKRect.Create(offset.X, offset.Y, valid.Width, valid.Height), new SKSamplingOptions(SKFilterMode.Nearest), PixelScratch.Copying);
        // Drawn back smoothly, each pixel of the band is a mix of the smaller copy's nearest rows: the fade ends on the
        // last row whose centre lies inside the band, so that none of the blur shows past its foot.
        var scale = (float)height / placed.Height;
        var featherTop = (matrix.MapPoint(0, size.Y - Math.Min(Feather, size.Y)).Y - placed.Top) * scale;
        var foot = MathF.Floor((matrix.MapPoint(0, size.Y).Y - placed.Top) * scale - 0.5f) + 0.5f;
        FrostFinish.TintAndFeather(frosted, Colour, width, Math.Min(featherTop, foot), foot, height);
        return true;
    }
}
