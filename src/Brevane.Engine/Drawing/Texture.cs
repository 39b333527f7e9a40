using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A sprite whose pixels the program replaces, such as a video's current frame.</summary>
public sealed class Texture(int width = 0, int height = 0, string name = "Texture") : Sprite(name), IDisposable
{
    private Vector2 _size = new(width, height);
    private SKImage? _image;

    public override Vector2 Size => _size;

    public bool HasPixels => _image is not null;

    /// <summary>How many pixels the texture holds across and down, which need not be its size.</summary>
    public (int Width, int Height) PixelSize => _image is { } image ? (image.Width, image.Height) : default;

    /// <summary>How many pixels wide and high the texture was last drawn, if it was: a video can be decoded at that size.</summary>
    public (int Width, int Height)? DrawnPixels { get; private set; }

    /// <summary>
    /// Copies in rows of blue, green, red and alpha bytes, top row first. The texture's size is that of the pixels unless
    /// <paramref name="size"/> says otherwise, as for a picture made ready at the size it is drawn.
    /// </summary>
    public void SetPixels(int width, int height, ReadOnlySpan<byte> bgra, bool opaque = true, Vector2? size = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        Clear();
        (_image, _size) = (SKImage.FromPixelCopy(info, bgra), size ?? new Vector2(width, height));
    }

    /// <summary>Makes the texture a single row of pixels.</summary>
    public void SetRow(Colour[] colours) =>
        SetPixels(colours.Length, 1, MemoryMarshal.AsBytes(Array.ConvertAll(colours, static c => (uint)c.ToSkia()).AsSpan()),
            opaque: false);

    /// <summary>Releases the pixels; the texture draws nothing until it gets new ones.</summary>
    public void Clear()
    {
        _image?.Dispose();
        _image = null;
        Stage.Invalidate();
    }

    public void Dispose() => Clear();

    internal override SKImage? PixelsFor(SKSizeI size)
    {
        DrawnPixels = (size.Width, size.Height);
        return _image;
    }

    // Reading the pixels is not drawing them, and says nothing of the size at which they are shown.
    internal override SKImage? PixelsToRead(SKSizeI size) => _image;
}
