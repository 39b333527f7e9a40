using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>
/// A sprite that is rendered once per size shown, so that a frame only copies pixels. All share one budget.
/// A size can be rendered ahead on another thread; the frame that first shows it takes the result, waiting for it if
/// it is not done, so a picture looks the same whichever way it was made and is never missing.
/// </summary>
internal abstract class RasterisedSprite(string name) : Sprite(name)
{
    private const long BudgetBytes = 16 << 20;
    private const int LongestSide = 3072;

    // Only the thread that runs the frames touches the cache; work on other threads only renders into its own bitmap.
    private static readonly Dictionary<(RasterisedSprite, int, int), Raster> Cache = [];
    private static long _bytes;

    static RasterisedSprite() => StaticState.OnReset(() => Trim(0, long.MaxValue));

    /// <summary>The bytes that the rendered copies of all sprites hold, counting those still being rendered.</summary>
    internal static long CachedBytes => _bytes;

    /// <summary>What the rendered copies may hold together, beyond which only pictures on screen are kept.</summary>
    internal static long Budget => (long)(BudgetBytes * Math.Max(1, Stage.PixelsPerUnit * Stage.PixelsPerUnit));

    internal override SKImage? PixelsFor(SKSizeI size)
    {
        var key = KeyFor(size);
        if (!Cache.TryGetValue(key, out var raster))
        {
            Trim(Budget, Renderer.FramesDrawn - 1);
            raster = Add(key, new Raster(Rasterise(NewBitmap(key.Width, key.Height))));
        }
        raster.LastUsed = Renderer.FramesDrawn;
        try
        {
            return raster.Image;
        }
        catch
        {
            // As when it fails here and now: nothing is kept, and the next frame that needs it tries again.
            Forget(key, raster);
            throw;
        }
    }

    internal override void Prepare(SKSizeI size)
    {
        var key = KeyFor(size);
        if (Cache.TryGetValue(key, out var known))
        {
            known.LastUsed = Math.Max(known.LastUsed, Renderer.FramesDrawn);
            return;
        }
        // Rendering ahead never goes over the budget: only what is on screen may.
        var bytes = BytesOf(key.Width, key.Height);
        Trim(Budget - bytes, Renderer.FramesDrawn - 1);
        if (_bytes + bytes <= Budget)
        {
            // The pixels come from this thread's heap, where they are freed and used again, as those rendered here are.
            var bitmap = NewBitmap(key.Width, key.Height);
            Add(key, new Raster(Task.Run(() => Rasterise(bitmap)), bytes)).LastUsed = Renderer.FramesDrawn;
        }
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

    /// <summary>Draws the picture at its own size. It may be called on any thread, and on several at once.</summary>
    protected abstract void Draw(SKCanvas canvas);

    private (RasterisedSprite, int Width, int Height) KeyFor(SKSizeI size)
    {
        var shrink = Math.Min(1, (float)LongestSide / Math.Max(size.Width, size.Height));
        return (this, Math.Max((int)(size.Width * shrink), 1), Math.Max((int)(size.Height * shrink), 1));
    }

    private static Raster Add((RasterisedSprite, int, int) key, Raster raster)
    {
        Cache[key] = raster;
        _bytes += raster.Bytes;
        return raster;
    }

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
        raster.Dispose();
    }

    private static long BytesOf(int width, int height) =>
        new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul).BytesSize64;

    private static SKBitmap NewBitmap(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private SKImage Rasterise(SKBitmap bitmap)
    {
        using var owned = bitmap;
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(bitmap.Width / Width, bitmap.Height / Height);
            Draw(canvas);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The pixels of one size, or the work that is rendering them.</summary>
    private sealed class Raster
    {
        private Task<SKImage>? _rendering;
        private SKImage? _image;

        public Raster(SKImage image) => (_image, Bytes) = (image, image.Info.BytesSize64);

        public Raster(Task<SKImage> rendering, long bytes) => (_rendering, Bytes) = (rendering, bytes);

        public long Bytes { get; }

        public long LastUsed { get; set; }

        /// <summary>Waits for the rendering if it is still going on, and throws what it failed with.</summary>
        public SKImage Image
        {
            get
            {
                if (_image is null)
                {
                    _image = _rendering!.GetAwaiter().GetResult();
                    _rendering = null;
                }
                return _image;
            }
        }

        public void Dispose()
        {
            if (_image is not null)
            {
                _image.Dispose();
                return;
            }
            // Not waited for: what it renders is thrown away when it is done, and a failure has no one to tell.
            _rendering!.ContinueWith(static done =>
            {
                if (done.IsCompletedSuccessfully)
                {
                    done.Result.Dispose();
                }
                else
                {
                    _ = done.Exception;
                }
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }
}
