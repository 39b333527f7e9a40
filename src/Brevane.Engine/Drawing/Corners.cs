using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>The radii of a rectangle's corners. A number gives all four.</summary>
public readonly record struct Corners(float TopLeft = 0, float TopRight = 0, float BottomRight = 0, float BottomLeft = 0)
{
    /// <summary>As round as the rectangle allows: a pill or a circle.</summary>
    public const float Round = 10000;

    private static readonly SKRoundRect Shape = new();
    private static readonly SKPoint[] Radii = new SKPoint[4];

    public static implicit operator Corners(float all) => new(all, all, all, all);

    /// <summary>A rectangle with these corners, in a shared object that the next call overwrites.</summary>
    internal SKRoundRect Around(SKRect bounds, float grow = 0)
    {
        bounds.Inflate(grow, grow);
        var most = Math.Max(Math.Min(bounds.Width, bounds.Height) / 2, 0);
        ReadOnlySpan<float> radii = [TopLeft, TopRight, BottomRight, BottomLeft];
        for (var i = 0; i < 4; i++)
        {
            var radius = radii[i] > 0 ? Math.Clamp(radii[i] + grow, 0, most) : 0;
            Radii[i] = new SKPoint(radius, radius);
        }
        Shape.SetRectRadii(bounds, Radii);
        return Shape;
    }
}
