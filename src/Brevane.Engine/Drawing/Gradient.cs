using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A blend of colours across a rectangle. Its points are shares of the rectangle, y up.</summary>
public sealed record Gradient(Vector2 From, Vector2 To, Colour[] Colours, float[]? Stops = null, bool IsRadial = false)
{
    /// <summary>From the top down.</summary>
    public static Gradient Vertical(params Colour[] colours) => new(new(0, 1), new(0, 0), colours);

    /// <summary>From left to right.</summary>
    public static Gradient Horizontal(params Colour[] colours) => new(new(0, 0), new(1, 0), colours);

    /// <summary>From the top left to the bottom right.</summary>
    public static Gradient Diagonal(params Colour[] colours) => new(new(0, 1), new(1, 0), colours);

    /// <summary>From the centre out to the sides.</summary>
    public static Gradient Radial(params Colour[] colours) => new(new(0.5f), new(1, 0.5f), colours, IsRadial: true);

    /// <summary>The colour at a share of the way through the blend.</summary>
    public Colour At(float t)
    {
        float Stop(int index) => Stops?[index] ?? index / Math.Max(Colours.Length - 1f, 1);
        var next = 0;
        while (next < Colours.Length && Stop(next) <= t)
        {
            next++;
        }
        return next == 0 || next == Colours.Length
            ? Colours[Math.Max(next - 1, 0)]
            : Colour.Lerp(Colours[next - 1], Colours[next], (t - Stop(next - 1)) / (Stop(next) - Stop(next - 1)));
    }

    internal SKShader CreateShader(Vector2 size)
    {
        var (from, to) = (new SKPoint(From.X * size.X, (1 - From.Y) * size.Y), new SKPoint(To.X * size.X, (1 - To.Y) * size.Y));
        var colours = Array.ConvertAll(Colours, static colour => colour.ToSkia());
        return IsRadial
            ? SKShader.CreateRadialGradient(from, SKPoint.Distance(from, to), colours, Stops, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(from, to, colours, Stops, SKShaderTileMode.Clamp);
    }
}
