using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A sprite that is rendered once per size shown, so that a frame only copies pixels. All share one budget.</summary>
internal abstract class RasterisedSprite(string name) : Sprite(name)
{
    private const long BudgetBytes = 24 << 20;
    private const int LongestSide = 3072;

    private static readonly Dictionary<(RasterisedSprite, int, int), Raster> Cache = [];
    private static long _bytes;

    static RasterisedSprite() => StaticState.OnReset(() => Trim(0, long.MaxValue));

    /// <summary>The bytes that the rendered copies of all sprites hold.</summary>
    internal static long CachedBytes => _bytes;

    internal override SKImage? PixelsFor(SKSizeI size)
    {
        var shrink = Math.Min(1, (float)LongestSide / Math.Max(size.Width, size.Height));
        var key = (this, Width: Math.Max((int)(size.Width * shrink), 1), Height: Math.Max((int)(size.Height * shrink), 1));
        if (!Cache.TryGetValue(key, out var raster))
        {
            Trim((long)(BudgetBytes * Math.Max(1, Stage.PixelsPerUnit * Stage.PixelsPerUnit)), Renderer.FramesDrawn - 1);
            Cache[key] = raster = new Raster(Rasterise(key.Width, key.Height));
            _bytes += raster.Bytes;
        }
        raster.LastUsed = Renderer.FramesDrawn;
        return raster.Image;
    }

    /// <summary>Frees the rendered copies of these sprites that the last frame did not draw.</summary>
    internal static void Release(IEnumerable<RasterisedSprite> sprites)
    {
        var released = sprites.ToHashSet();
        foreach (var (key, raster) in Cache.Where(entry => released.Contains(entry.Key.Item1)).ToArray())
        {
            if (raster.LastUsed < Renderer.FramesDrawn)
            {
                Forget(key, raster);
            }
        }
    }

    /// <summary>Draws the picture at its own size.</summary>
    protected abstract void Draw(SKCanvas canvas);

    private static void Trim(long budget, long unusedSince)
    {
        if (_bytes <= budget)
        {
            return;
        }
        foreach (var (key, raster) in Cache.OrderBy(static entry => entry.Value.LastUsed).ToArray())
        {
            if (_bytes <= budget || raster.LastUsed >= unusedSince)
            {
                return;
            }
            Forget(key, raster);
        }
    }

    private static void Forget((RasterisedSprite, int, int) key, Raster raster)
    {
        Cache.Remove(key);
        _bytes -= raster.Bytes;
        raster.Image.Dispose();
    }

    private SKImage Rasterise(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / Width, height / Height);
            Draw(canvas);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private sealed record Raster(SKImage Image)
    {
        public long Bytes { get; } = Image.Info.BytesSize64;

        public long LastUsed { get; set; }
    }
}
