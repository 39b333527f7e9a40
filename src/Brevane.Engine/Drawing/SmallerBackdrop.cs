using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>
/// Copies the pixels that a frosted band blurs, from the canvas under it, and makes the copy a half or a quarter the
/// size when the blur spreads a point so far that the smaller copy loses nothing that it would show.
/// </summary>
internal sealed class SmallerBackdrop : IDisposable
{
    private static readonly SKMatrix Halving = SKMatrix.CreateScale(0.5f, 0.5f);

    private readonly PixelScratch[] _smaller = [new(), new()];
    private readonly QuarterCopy _quarter = new();
    private readonly UnchangedBackdrop _unchanged = new();

    /// <summary>
    /// The copy of the pixels that a blur of <paramref name="sigma"/> reads around the band, <paramref name="around"/>,
    /// of which the canvas holds <paramref name="source"/>; <paramref name="placed"/> is where the copy goes back on the
    /// canvas, and <paramref name="unchanged"/> whether it and the band are as when they were last blurred.
    /// </summary>
    public SKImage Take(SKPixmap pixels, SKRectI around, SKRectI source, float sigma, BandLook band, Rect covered,
        out SKRectI placed, out bool unchanged)
    {
        // Each halving averages two by two pixels; the blur left to do afterwards stays wide enough to hide the steps.
        // A smaller copy covers the blur's whole reach, beyond the screen's edges too, where it repeats their pixels as a
        // blur of the screen itself would: else the edge would repeat a mean of its pixels and their neighbours instead.
        var halvings = sigma >= 6 ? 2 : sigma >= 3 ? 1 : 0;
        placed = halvings == 0 ? source : around;
        var (width, height) = (placed.Width, placed.Height);
        unchanged = false;
        SKImage copy;
        if (halvings == 2 && pixels.Info.BytesPerPixel == 4)
        {
            // Both halvings at once, reading each pixel under the band once and those deep under the card not at all.
            var target = _smaller[1].Pixels(pixels.Info, (width + 3) / 4, (height + 3) / 4, out var stride);
            (width, height) = _quarter.Shrink(pixels.GetPixelSpan<uint>(), pixels.RowBytes / 4, around, source, target, stride,
                CoveredPixels.UnusedInQuarterCopy(covered, around, sigma / 4));
            // What lies under the band is often as it was, while something elsewhere changed: then so is its blur.
            unchanged = _unchanged.IsUnchanged(band, target, stride, width, height);
            return _smaller[1].Image(width, height);
        }

        _unchanged.Forget();
        using (var part = pixels.ExtractSubset(source))
        {
            copy = SKImage.FromPixels(part);
        }
        for (var step = 0; step < halvings; step++)
        {
            // At exactly half the size each pixel is the mean of two by two; any other scale would skip rows of a fine
            // pattern and shift its colours. An odd last row or column repeats, as the blur's own edge does.
            (width, height) = ((width + 1) / 2, (height + 1) / 2);
            var halving = step > 0 ? Halving
                : SKMatrix.CreateScaleTranslation(0.5f, 0.5f, (source.Left - around.Left) / 2f, (source.Top - around.Top) / 2f);
            using (var halve = copy.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, PixelScratch.Smooth, halving))
            using (var averaging = new SKPaint { BlendMode = SKBlendMode.Src, Shader = halve })
            {
                _smaller[step].Begin(pixels.Info, width, height).DrawRect(SKRect.Create(width, height), averaging);
            }
            copy.Dispose();
            copy = _smaller[step].Image(width, height);
        }
        return copy;
    }

    /// <summary>Makes the next copy count as changed: the blur made from the last one was not kept.</summary>
    public void Forget() => _unchanged.Forget();

    public void Dispose()
    {
        foreach (var scratch in _smaller)
        {
            scratch.Dispose();
        }
    }
}
