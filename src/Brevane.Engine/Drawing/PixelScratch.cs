using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>Pixels in memory kept from frame to frame, grown when a larger picture is needed.</summary>
internal sealed class PixelScratch : IDisposable
{
    public static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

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
