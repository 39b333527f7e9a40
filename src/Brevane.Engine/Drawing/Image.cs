using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>How a sprite is fitted to its rectangle.</summary>
public enum ImageFit { Stretch, Contain, Cover, Tile, Sliced }

/// <summary>A rounded rectangle in one colour or a gradient, or a tinted sprite, with an optional border and shadow.</summary>
public class Image : Graphic, ILayoutElement
{
    private static readonly SKPaint Brush = new() { IsAntialias = true };
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private const int MaxBand = 16384;

    private readonly NativeCache<(Gradient, Vector2), SKShader> _gradient = new();
    private readonly NativeCache<(Gradient, Colour, int), GradientBand> _band = new();
    private readonly NativeCache<Colour, SKColorFilter> _tint = new();
    private readonly NativeCache<float, SKMaskFilter> _blur = new();

    // The zoom, in the steps that choose a sprite's pixels, at which the image was last drawn.
    private float _zoomStep = 1;

    /// <summary>Without a sprite the image is a plain shape.</summary>
    public Sprite? Sprite { get; set => SetAndRelayout(ref field, value); }

    /// <summary>A picture frame: without a sprite it draws nothing.</summary>
    public bool NeedsSprite { get; set => SetAndRedraw(ref field, value); }

    public ImageFit Fit { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// Where a covering picture is cropped: the point of the sprite, as fractions of its width from the left and of its
    /// height from the top, that stays at the same fractions of the rectangle. The middle by default.
    /// </summary>
    public Vector2 Focus { get; set => SetAndRedraw(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>The sprite's edges that a sliced image does not stretch.</summary>
    public Insets Slices { get; set => SetAndRedraw(ref field, value); }

    /// <summary>How far a tiled sprite is moved, y up.</summary>
    public Vector2 TileOffset { get; set => SetAndRedraw(ref field, value); }

    /// <summary>A tile's size, as a multiple of the sprite's.</summary>
    public Vector2 TileScale { get; set => SetAndRedraw(ref field, value); } = Vector2.One;

    /// <summary>The tiles show only as far as this sprite is opaque; it repeats that often across the rectangle.</summary>
    public (Sprite Sprite, Vector2 Repeats)? TileMask { get; set => SetAndRedraw(ref field, value); }

    public Corners Corners { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Fills a plain shape, tinted by its colour.</summary>
    public Gradient? Gradient { get; set => SetAndRedraw(ref field, value); }

    public Shadow? Shadow { get; set => SetAndRedraw(ref field, value); }

    public float BorderWidth { get; set => SetAndRedraw(ref field, value); }

    public Colour BorderColour { get; set => SetAndRedraw(ref field, value); } = Colour.White;

    public ImageFill FillMethod { get; set => SetAndRedraw(ref field, value); }

    public float FillAmount { get; set => SetAndRedraw(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>What an icon or picture stands for, in words.</summary>
    public string? Description { get; set; }

    public override string? Caption => Description;

    internal override float Overflow => Shadow is { } shadow ? shadow.Blur * 2 + shadow.Spread + Math.Abs(shadow.Drop) : 0;

    internal override bool IsOpaque =>
        Sprite is null && !NeedsSprite && Gradient is null && Colour.A >= 1 && Corners == default && FillAmount >= 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.AnchorMax = Node.AnchorMin;
            Node.SizeDelta = Sprite.Size;
        }
    }

    /// <summary>
    /// Starts rendering a sprite that this image is about to show at this size, so that the frame that shows it need not.
    /// Nothing changes on screen.
    /// </summary>
    public void Prepare(Sprite sprite, Vector2 size) => Prepare(sprite, size, _zoomStep);

    /// <summary>Starts rendering the sprite as the image would be drawn with this matrix, from its rectangle to pixels.</summary>
    internal void PrepareAt(SKMatrix matrix)
    {
        if (Sprite is { } sprite && Colour.A > 0 && FillAmount > 0)
        {
            Prepare(sprite, Node.Rect.Size, ZoomStep(matrix));
        }
    }

    public LayoutSize Measure(Axis axis) => Sprite is null ? LayoutSize.None : new LayoutSize(Preferred: Sprite.Size.On(axis));

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        if (size.X <= 0 || size.Y <= 0 || FillAmount <= 0)
        {
            return;
        }
        var bounds = SKRect.Create(size.X, size.Y);
        if (FillAmount < 1)
        {
            FillMethod.Clip(canvas, bounds, FillAmount);
        }
        PaintShadow(canvas, bounds, opacity);
        if (Colour.A > 0 && Sprite is { Width: > 0, Height: > 0 })
        {
            PaintSprite(canvas, bounds, Sprite, opacity);
        }
        else if (Colour.A > 0 && Sprite is null && !NeedsSprite)
        {
            PaintShape(canvas, bounds, size, opacity);
        }
        if (BorderWidth > 0)
        {
            (Brush.Color, Brush.IsStroke, Brush.StrokeWidth) = (BorderColour.ToSkia(opacity), true, BorderWidth);
            canvas.DrawRoundRect(Corners.Around(bounds, -BorderWidth / 2), Brush);
            Brush.IsStroke = false;
        }
    }

    private void PaintShadow(SKCanvas canvas, SKRect bounds, float opacity)
    {
        if (Shadow is not { } shadow)
        {
            return;
        }
        bounds.Offset(0, shadow.Drop);
        Brush.Color = shadow.Colour.ToSkia(opacity);
        Brush.MaskFilter =
            _blur.Get(shadow.Blur, static blur => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur / 2, 0.1f)));
        canvas.DrawRoundRect(Corners.Around(bounds, shadow.Spread), Brush);
        Brush.MaskFilter = null;
    }

    private void PaintShape(SKCanvas canvas, SKRect bounds, Vector2 size, float opacity)
    {
        if (Gradient is null)
        {
            Brush.Color = Colour.ToSkia(opacity);
        }
        else if (Corners == default && BandLength(Gradient, canvas.TotalMatrix, size) is > 0 and var length)
        {
            PaintBand(canvas, bounds, Gradient, length, opacity);
            return;
        }
        else
        {
            SetTint(opacity);
            Brush.Shader = _gradient.Get((Gradient, size), static key => key.Item1.CreateShader(key.Item2));
        }
        PaintOutline(canvas, bounds);
    }

    // How many pixels a straight gradient on an upright rectangle runs through on screen, or 0 if it cannot be banded.
    private static int BandLength(Gradient gradient, SKMatrix matrix, Vector2 size)
    {
        if (gradient.IsRadial || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } || (gradient.From.X != gradient.To.X) == (gradient.From.Y != gradient.To.Y))
        {
            return 0;
        }
        var length = gradient.From.X != gradient.To.X ? size.X * matrix.ScaleX : size.Y * matrix.ScaleY;
        return (int)Math.Clamp(MathF.Ceiling(Math.Abs(length)), 0, MaxBand);
    }

    // Such a gradient changes along one axis only, so it is worked out once as a line of pixels and stretched across:
    // working it out for every pixel of a full screen, with its tint, takes many milliseconds in software. Stretching
    // even that line still samples it at every pixel; a vertical one is therefore filled as a plain rectangle for each
    // run of rows of one colour, which costs a fraction of that, and its transparent rows are not drawn at all.
    // Columns fill far more slowly than rows, so a horizontal one is stretched.
    private void PaintBand(SKCanvas canvas, SKRect bounds, Gradient gradient, int length, float opacity)
    {
        var band = _band.Get((gradient, Colour.WithAlpha(1), length),
            static key => GradientBand.Create(key.Item1, key.Item2, key.Item3));
        var alpha = opacity * Colour.A;
        Brush.IsAntialias = false;
        if (gradient.From.X != gradient.To.X)
        {
            Brush.Color = Colour.White.ToSkia(alpha);
            canvas.DrawImage(band.Pixels, bounds, Exact, Brush);
        }
        else
        {
            var step = bounds.Height / band.Length;
            foreach (var run in band.Runs)
            {
                Brush.Color = run.Colour.WithAlpha((byte)MathF.Round(run.Colour.Alpha * Math.Clamp(alpha, 0, 1)));
                canvas.DrawRect(bounds.Left, bounds.Top + run.Start * step, bounds.Width, run.Count * step, Brush);
            }
        }
        Brush.IsAntialias = true;
    }

    private void PaintOutline(SKCanvas canvas, SKRect bounds)
    {
        if (Corners == default)
        {
            // Upright edges fall on whole pixels, or neighbouring panels would show a seam.
            Brush.IsAntialias = canvas.TotalMatrix.SkewX != 0;
            canvas.DrawRect(bounds, Brush);
        }
        else
        {
            canvas.DrawRoundRect(Corners.Around(bounds), Brush);
        }
        (Brush.IsAntialias, Brush.Shader, Brush.ColorFilter) = (true, null, null);
    }

    private void Prepare(Sprite sprite, Vector2 size, float zoomStep)
    {
        if (size is { X: > 0, Y: > 0 } && sprite is { Width: > 0, Height: > 0 }
            && PixelSize(sprite, SKRect.Create(size.X, size.Y), zoomStep) is { Width: >= 1, Height: >= 1 } wanted)
        {
            sprite.Prepare(wanted);
        }
    }

    private SKSizeI PixelSize(Sprite sprite, SKRect bounds, float zoomStep)
    {
        var target = TargetOf(sprite, bounds);
        var density = Stage.PixelsPerUnit * zoomStep;
        return new SKSizeI((int)MathF.Round(target.Width * density), (int)MathF.Round(target.Height * density));
    }

    private void PaintSprite(SKCanvas canvas, SKRect bounds, Sprite sprite, float opacity)
    {
        var target = TargetOf(sprite, bounds);
        _zoomStep = ZoomStep(canvas.TotalMatrix);
        var wanted = PixelSize(sprite, bounds, _zoomStep);
        if (wanted.Width < 1 || wanted.Height < 1 || sprite.PixelsFor(wanted) is not { } pixels)
        {
            return;
        }
        SetTint(opacity);
        if (Fit == ImageFit.Tile)
        {
            PaintTiles(canvas, bounds, pixels, new Vector2(target.Width, target.Height) * TileScale);
            return;
        }
        var saved = canvas.Save();
        if (Corners != default)
        {
            canvas.ClipRoundRect(Corners.Around(Fit == ImageFit.Contain ? target : bounds), antialias: true);
        }
        else if (Fit == ImageFit.Cover)
        {
            canvas.ClipRect(bounds);
        }
        if (Fit == ImageFit.Sliced)
        {
            PaintSlices(canvas, bounds, pixels, pixels.Width / sprite.Width);
        }
        else
        {
            PaintPixels(canvas, target, pixels);
        }
        canvas.RestoreToCount(saved);
        Brush.ColorFilter = null;
    }

    private void PaintSlices(SKCanvas canvas, SKRect bounds, SKImage pixels, float density)
    {
        var centre = new SKRect(Slices.Left * density, Slices.Top * density,
            pixels.Width - Slices.Right * density, pixels.Height - Slices.Bottom * density);
        canvas.Scale(1 / density);
        var target = SKRect.Create(bounds.Width * density, bounds.Height * density);
        canvas.DrawImageNinePatch(pixels, SKRectI.Round(centre), target, SKFilterMode.Linear, Brush);
    }

    private static void PaintPixels(SKCanvas canvas, SKRect target, SKImage pixels)
    {
        var matrix = canvas.TotalMatrix;
        var onScreen = matrix.MapRect(target);
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(onScreen.Width - pixels.Width) < 0.6f && Math.Abs(onScreen.Height - pixels.Height) < 0.6f)
        {
            // A straight copy is sharper and many times faster than resampling.
            canvas.ResetMatrix();
            canvas.DrawImage(pixels, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), Exact, Brush);
            return;
        }
        canvas.DrawImage(pixels, target, Smooth, Brush);
    }

    /// <summary>A zoomed sprite is rendered anew only when it has doubled or halved, not at every step of an animation.</summary>
    private static float ZoomStep(SKMatrix matrix)
    {
        var zoom = float.Hypot(matrix.ScaleX, matrix.SkewY) / Stage.PixelsPerUnit;
        return MathF.Pow(2, Math.Clamp(MathF.Ceiling(MathF.Log2(zoom) - 0.4f), -1, 3));
    }

    private SKRect TargetOf(Sprite sprite, SKRect bounds)
    {
        var scale = new Vector2(bounds.Width, bounds.Height) / sprite.Size;
        var size = sprite.Size * Fit switch
        {
            ImageFit.Stretch => scale,
            ImageFit.Contain => new Vector2(Math.Min(scale.X, scale.Y)),
            ImageFit.Cover => new Vector2(Math.Max(scale.X, scale.Y)),
            _ => Vector2.One,
        };
        var focus = Fit == ImageFit.Cover ? Focus : new Vector2(0.5f);
        return SKRect.Create(
            bounds.Left + (bounds.Width - size.X) * focus.X, bounds.Top + (bounds.Height - size.Y) * focus.Y, size.X, size.Y);
    }

    private void SetTint(float opacity)
    {
        var tint = Colour.WithAlpha(1);
        Brush.Color = Colour.White.ToSkia(opacity * Colour.A);
        Brush.ColorFilter = tint == Colour.White
            ? null
            : _tint.Get(tint, static colour => SKColorFilter.CreateBlendMode(colour.ToSkia(), SKBlendMode.Modulate));
    }

    private void PaintTiles(SKCanvas canvas, SKRect bounds, SKImage pixels, Vector2 tile)
    {
        static SKShader Repeated(SKImage image, Vector2 size, Vector2 offset) => image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth,
            SKMatrix.CreateScaleTranslation(size.X / image.Width, size.Y / image.Height, offset.X, -offset.Y));

        using var tiles = Repeated(pixels, tile, TileOffset);
        using var mask = TileMask is var (sprite, repeats) && sprite.PixelsFor(bounds.Size.ToSizeI()) is { } opacity
            ? Repeated(opacity, new Vector2(bounds.Width, bounds.Height) / repeats, Vector2.Zero)
            : null;
        using var masked = mask is null ? null : SKShader.CreateCompose(tiles, mask, SKBlendMode.DstIn);
        Brush.Shader = masked ?? tiles;
        PaintOutline(canvas, bounds);
    }
}
