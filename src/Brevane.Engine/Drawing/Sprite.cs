using System.Text;
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A picture that images show: vector art, a bitmap or a <see cref="Texture"/>.</summary>
public abstract class Sprite(string name)
{
    public string Name { get; } = name;

    public abstract Vector2 Size { get; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Reads an SVG, PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The file holds no picture.</exception>
    public static Sprite FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var bytes = File.ReadAllBytes(path);
        Sprite? sprite = path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? VectorSprite.TryRead(name, bytes)
            : BitmapSprite.TryRead(name, bytes);
        return sprite ?? throw new InvalidDataException($"{path} is not a readable picture.");
    }

    public static Sprite FromSvg(string name, string svg) =>
        VectorSprite.TryRead(name, Encoding.UTF8.GetBytes(svg))
            ?? throw new InvalidDataException($"{name} is not a readable picture.");

    /// <summary>A white line drawing from SVG path data on a square grid, to be tinted by its image.</summary>
    public static Sprite FromPath(string name, string pathData, float grid, float strokeWidth, bool filled = false) =>
        VectorSprite.FromPathData(name, pathData, grid, strokeWidth, filled);

    /// <summary>Evenly spaced colours along the middle of the picture, from left to right.</summary>
    public Colour[] ReadRow(int count)
    {
        var row = new Colour[count];
        using var bitmap = PixelsToRead(new SKSizeI(count, count)) is { } pixels ? SKBitmap.FromImage(pixels) : null;
        for (var i = 0; bitmap is not null && i < count; i++)
        {
            var pixel = bitmap.GetPixel(i * bitmap.Width / count, bitmap.Height / 2);
            row[i] = Colour.Hex((uint)pixel, pixel.Alpha / 255f);
        }
        return row;
    }

    public override string ToString() => Name;

    /// <summary>The picture's pixels, at about the given size where it has a choice.</summary>
    internal abstract SKImage? PixelsFor(SKSizeI size);

    /// <summary>The pixels, for the program to read rather than to draw.</summary>
    internal virtual SKImage? PixelsToRead(SKSizeI size) => PixelsFor(size);

    /// <summary>Starts making the pixels of a size that is about to be shown, where that takes a while.</summary>
    internal virtual void Prepare(SKSizeI size) { }
}
