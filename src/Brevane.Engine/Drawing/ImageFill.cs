/*
 * Narrows the canvas clip to the filled share of an image, so that Image.Paint, which calls this
 * before drawing when the fill is below 1, has its shadow and border cut along with the picture.
 */
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>The way in which a partly filled image grows. The radial ones start at the top.</summary>
public enum ImageFill { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

internal static class ImageFillClip
{
    public static void Clip(this ImageFill fill, SKCanvas canvas, SKRect bounds, float amount)
    {
        var (width, height) = (bounds.Width * amount, bounds.Height * amount);
        if (fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(bounds.MidX, bounds.MidY);
            // Positive angles run clockwise because y points down: 0.25 gives 90 degrees, the top
            // right quarter.
            var sweep = 360 * (fill == ImageFill.Clockwise ? amount : -amount);
            // The oval is three times the size of the bounds, so its curve clears their corners
            // and only the wedge's straight sides cut the image. Without a forced move, a line
            // joins the centre to the arc.
            wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, sweep, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }
        canvas.ClipRect(fill switch
        {
            ImageFill.FromLeft => bounds with { Right = bounds.Left + width },
            ImageFill.FromRight => bounds with { Left = bounds.Right - width },
            ImageFill.FromTop => bounds with { Bottom = bounds.Top + height },
            _ => bounds with { Top = bounds.Bottom - height },
        });
    }
}
