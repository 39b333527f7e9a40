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
    private readonly Scratch[] _smaller = [new(), new()];
    private readonly Scratch _frosted = new();
    private readonly QuarterCopy _quarter = new();
    private uint[] _lastCopy = [];
    private (SKRectI Around, float Sigma, Colour Colour, SKColorType Type, float Feather, float Height, float Scale, float Top) _lastBand;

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
        foreach (var scratch in _smaller)
        {
            scratch.Dispose();
        }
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
        TintAndFeather(canvas, size.X, size.Y - Math.Min(Feather, size.Y), size.Y, size.Y);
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

        // Each halving averages two by two pixels; the blur left to do afterwards stays wide enough to hide the steps.
        // A smaller copy covers the blur's whole reach, beyond the screen's edges too, where it repeats their pixels as a
        // blur of the screen itself would: else the edge would repeat a mean of its pixels and their neighbours instead.
        var halvings = sigma >= 6 ? 2 : sigma >= 3 ? 1 : 0;
        var placed = halvings == 0 ? source : around;
        var (width, height) = (placed.Width, placed.Height);
        SKImage copy;
        var band = (Around: around, Sigma: sigma, Colour, pixels.Info.ColorType, Feather, size.Y, matrix.ScaleY, matrix.TransY);
        var unchanged = false;
        if (halvings == 2 && pixels.Info.BytesPerPixel == 4)
        {
            // Both halvings at once, reading each pixel under the band once and those deep under the card not at all.
            var target = _smaller[1].Pixels(pixels.Info, (width + 3) / 4, (height + 3) / 4, out var stride);
            (width, height) = _quarter.Shrink(pixels.GetPixelSpan<uint>(), pixels.RowBytes / 4, around, source, target, stride,
                Unused(covered, around, sigma / 4));
            copy = _smaller[1].Image(width, height);
            halvings = 0;
            // What lies under the band is often as it was, while something elsewhere changed: then so is its blur.
            unchanged = _lastBand == band && SameCopyAsLast(target, stride, width, height);
            _lastBand = band;
        }
        else
        {
            _lastBand = default;
            using var part = pixels.ExtractSubset(source);
            copy = SKImage.FromPixels(part);
        }
        try
        {
            for (var step = 0; step < halvings; step++)
            {
                // At exactly half the size each pixel is the mean of two by two; any other scale would skip rows of a
                // fine pattern and shift its colours. An odd last row or column repeats, as the blur's own edge does.
                (width, height) = ((width + 1) / 2, (height + 1) / 2);
                var halving = step > 0 ? Scratch.Halving
                    : SKMatrix.CreateScaleTranslation(0.5f, 0.5f, (source.Left - around.Left) / 2f, (source.Top - around.Top) / 2f);
                using (var halve = copy.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Scratch.Smooth, halving))
                using (var averaging = new SKPaint { BlendMode = SKBlendMode.Src, Shader = halve })
                {
                    _smaller[step].Begin(pixels.Info, width, height).DrawRect(SKRect.Create(width, height), averaging);
                }
                copy.Dispose();
                copy = _smaller[step].Image(width, height);
            }
            var (across, down) = ((float)width / placed.Width, (float)height / placed.Height);
            if (!unchanged && !FrostCopy(copy, pixels.Info, matrix, size, placed, width, height, sigma * across, sigma * down))
            {
                _lastBand = default;
                return false;
            }
            // Counted when the blur is kept too: Skia's cache still fills with the rest of the frame's pictures meanwhile.
            _blurredSincePurge += 2L * width * height * pixels.Info.BytesPerPixel;
            using var picture = _frosted.Image(width, height);

            canvas.Save();
            canvas.ResetMatrix();
            if (!covered.IsEmpty)
            {
                canvas.ClipRect(Inside(covered), SKClipOperation.Difference);
            }
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            canvas.DrawImage(picture, SKRect.Create(placed.Left, placed.Top, placed.Width, placed.Height), Scratch.Smooth, paint);
            canvas.Restore();
        }
        finally
        {
            copy.Dispose();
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
            SKRect.Create(offset.X, offset.Y, valid.Width, valid.Height), new SKSamplingOptions(SKFilterMode.Nearest), Scratch.Copying);
        // Drawn back smoothly, each pixel of the band is a mix of the smaller copy's nearest rows: the fade ends on the
        // last row whose centre lies inside the band, so that none of the blur shows past its foot.
        var scale = (float)height / placed.Height;
        var featherTop = (matrix.MapPoint(0, size.Y - Math.Min(Feather, size.Y)).Y - placed.Top) * scale;
        var foot = MathF.Floor((matrix.MapPoint(0, size.Y).Y - placed.Top) * scale - 0.5f) + 0.5f;
        TintAndFeather(frosted, width, Math.Min(featherTop, foot), foot, height);
        return true;
    }

    // Whether the quarter-size copy holds the same pixels as the last one, which it then keeps for the next frame.
    private bool SameCopyAsLast(ReadOnlySpan<uint> copy, int stride, int width, int height)
    {
        if (_lastCopy.Length < width * height)
        {
            _lastCopy = new uint[(width * height + 1023) / 1024 * 1024];
        }
        var same = true;
        for (var y = 0; y < height; y++)
        {
            var row = copy.Slice(y * stride, width);
            var last = _lastCopy.AsSpan(y * width, width);
            if (same && row.SequenceEqual(last))
            {
                continue;
            }
            same = false;
            row.CopyTo(last);
        }
        return same;
    }

    // Over the blurred pixels: the tint, then the fade to nothing from the feather's top to the band's foot, and nothing
    // from there down to the given depth.
    private void TintAndFeather(SKCanvas canvas, float width, float featherTop, float bottom, float depth)
    {
        if (Colour.A > 0)
        {
            canvas.DrawColor(Colour.ToSkia(), SKBlendMode.SrcOver);
        }
        if (Fade(featherTop, bottom) is { } fade)
        {
            using (fade)
            using (var paint = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = fade })
            {
                canvas.DrawRect(new SKRect(0, featherTop, width, Math.Max(bottom, depth)), paint);
            }
        }
    }

    // The pixels of the quarter-size copy that nothing drawn reads: those under the card's face, farther inside it than
    // the blur reaches and the copy's smooth drawing back mixes.
    private static SKRectI Unused(Rect covered, SKRectI around, float sigma)
    {
        if (covered.IsEmpty)
        {
            return SKRectI.Empty;
        }
        var face = Inside(covered);
        var margin = (int)MathF.Ceiling(4 * sigma) + 2;
        return new SKRectI((int)MathF.Ceiling((face.Left - around.Left) / 4) + margin, (int)MathF.Ceiling((face.Top - around.Top) / 4) + margin,
            (int)MathF.Floor((face.Right - around.Left) / 4) - margin, (int)MathF.Floor((face.Bottom - around.Top) / 4) - margin);
    }

    // The whole pixels that a rectangle of the stage holds.
    private static SKRect Inside(Rect world)
    {
        var (scale, top) = (Stage.PixelsPerUnit, Stage.Height - world.YMax);
        return new SKRect(MathF.Ceiling(world.XMin * scale), MathF.Ceiling(top * scale), MathF.Floor(world.XMax * scale),
            MathF.Floor((top + world.Height) * scale));
    }

    private static SKShader? Fade(float featherTop, float bottom) => bottom > featherTop
        ? SKShader.CreateLinearGradient(new SKPoint(0, featherTop), new SKPoint(0, bottom), [SKColors.White, SKColors.Transparent],
            SKShaderTileMode.Clamp)
        : null;

    /// <summary>Pixels in memory kept from frame to frame, grown when a larger picture is needed.</summary>
    private sealed class Scratch : IDisposable
    {
        public static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

        public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        public static readonly SKMatrix Halving = SKMatrix.CreateScale(0.5f, 0.5f);

        private SKSurface? _surface;
        private SKPixmap? _pixels;

        /// <summary>A canvas clipped to the top left corner of the given size.</summary>
        public SKCanvas Begin(SKImageInfo like, int width, int height)
        {
            if (_surface is null || _pixels is null || _pixels.Width < width || _pixels.Height < height || _pixels.ColorType != like.ColorType)
            {
                Dispose();
                // Grown in steps, so that a band that slides and stretches does not make new pixels every frame.
                _surface = SKSurface.Create(like.WithSize(RoundUp(width), RoundUp(height)).WithAlphaType(SKAlphaType.Premul));
                _pixels = _surface.PeekPixels();
            }
            var canvas = _surface.Canvas;
            canvas.RestoreToCount(1);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(width, height));
            return canvas;
        }

        /// <summary>The pixels themselves, at least of the given size, <paramref name="stride"/> to a row.</summary>
        public Span<uint> Pixels(SKImageInfo like, int width, int height, out int stride)
        {
            Begin(like, width, height);
            stride = _pixels!.RowBytes / 4;
            return _pixels.GetPixelSpan<uint>();
        }

        /// <summary>The pixels at the top left corner, shared, not copied: valid until the next <see cref="Begin"/>.</summary>
        public SKImage Image(int width, int height)
        {
            using var part = _pixels!.ExtractSubset(SKRectI.Create(width, height));
            return SKImage.FromPixels(part);
        }

        public void Dispose()
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            (_pixels, _surface) = (null, null);
        }

        private static int RoundUp(int pixels) => (pixels + 63) / 64 * 64;
    }
}
