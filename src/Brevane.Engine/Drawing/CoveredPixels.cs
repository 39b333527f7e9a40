using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>The pixels of the screen that an opaque card hides, which a frosted band under it need neither read nor draw.</summary>
internal static class CoveredPixels
{
    /// <summary>The whole pixels that a rectangle of the stage holds.</summary>
    public static SKRect Inside(Rect world)
    {
        var (scale, top) = (Stage.PixelsPerUnit, Stage.Height - world.YMax);
        return new SKRect(MathF.Ceiling(world.XMin * scale), MathF.Ceiling(top * scale), MathF.Floor(world.XMax * scale),
            MathF.Floor((top + world.Height) * scale));
    }

    /// <summary>
    /// The pixels of a quarter-size copy of <paramref name="around"/> that nothing drawn reads: those under the card's
    /// face, farther inside it than a blur of <paramref name="sigma"/> reaches and the copy's smooth drawing back mixes.
    /// </summary>
    public static SKRectI UnusedInQuarterCopy(Rect covered, SKRectI around, float sigma)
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
}
