using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A straight gradient worked out once as a line of pixels, with the runs of equal pixels along that line.</summary>
internal sealed class GradientBand : IDisposable
{
    private GradientBand(SKImage pixels, Run[] runs) => (Pixels, Runs) = (pixels, runs);

    /// <summary>One pixel wide across a vertical gradient, one pixel high along a horizontal one.</summary>
    public SKImage Pixels { get; }

    /// <summary>Along a vertical band, the stretches of one colour, in order, leaving out those that are fully transparent.</summary>
    public Run[] Runs { get; }

    public int Length => Math.Max(Pixels.Width, Pixels.Height);

    public static GradientBand Create(Gradient gradient, Colour tint, int length)
    {
        var across = gradient.From.X != gradient.To.X;
        var size = across ? new Vector2(length, 1) : new Vector2(1, length);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var shader = gradient.CreateShader(size))
        using (var filter = tint == Colour.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate))
        using (var paint = new SKPaint { Shader = shader, ColorFilter = filter })
        {
            surface.Canvas.DrawRect(0, 0, size.X, size.Y, paint);
        }
        // Only a vertical band is filled run by run; a horizontal one is always stretched.
        var runs = new List<Run>();
        var pixels = surface.PeekPixels();
        var line = across ? [] : pixels.GetPixelSpan<uint>();
        for (var (start, at) = (0, 1); at <= line.Length; at++)
        {
            if (at < line.Length && line[at] == line[start])
            {
                continue;
            }
            if (line[start] != 0)
            {
                runs.Add(new Run(start, at - start, pixels.GetPixelColor(0, start)));
            }
            start = at;
        }
        return new GradientBand(surface.Snapshot(), [.. runs]);
    }

    public void Dispose() => Pixels.Dispose();

    /// <summary>Pixels from <paramref name="Start"/> on that share one colour, not premultiplied.</summary>
    public readonly record struct Run(int Start, int Count, SKColor Colour);
}
