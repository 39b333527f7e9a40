using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Brevane.Engine.Drawing;

/// <summary>Vector art.</summary>
internal sealed class VectorSprite(string name, Vector2 size, Action<SKCanvas> draw) : RasterisedSprite(name)
{
    // Pictures may be read on several threads, and the reader is not known to be safe for that.
    private static readonly Lock Reading = new();

    public override Vector2 Size => size;

    public static VectorSprite? TryRead(string name, byte[] bytes)
    {
        using var reading = Reading.EnterScope();
        // Art comes with a story, so it may not reach for other files or the network.
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        try
        {
            // Only the recorded picture is kept: the reader's document and model of the drawing, which are what the
            // picture was made from, hold dozens of times its memory, and nothing draws them again.
            var svg = new SKSvg();
            return svg.Load(new MemoryStream(bytes)) is { CullRect: { Width: > 0, Height: > 0 } bounds } picture
                ? new VectorSprite(name, new Vector2(bounds.Width, bounds.Height), canvas => canvas.DrawPicture(picture))
                : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name}.svg is not a readable picture: {error.Message}", error);
        }
    }

    public static VectorSprite FromPathData(string name, string pathData, float grid, float strokeWidth, bool filled) =>
        new(name, new Vector2(grid), canvas =>
        {
            using var path = SKPath.ParseSvgPathData(pathData) ?? throw new InvalidDataException($"{name} has a malformed path.");
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = strokeWidth };
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            paint.Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke;
            canvas.DrawPath(path, paint);
        });

    protected override void Draw(SKCanvas canvas) => draw(canvas);
}
