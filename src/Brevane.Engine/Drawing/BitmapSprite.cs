/*
 * Reads a picture's size up front through a codec, without decoding its pixels, and decodes the
 * kept bytes afresh in each Draw.
 */
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>A PNG or JPEG picture. Only the encoded bytes are kept.</summary>
internal sealed class BitmapSprite(string name, Vector2 size, byte[] encoded) : RasterisedSprite(name)
{
    public override Vector2 Size => size;

    public static BitmapSprite? TryRead(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // Null means no codec recognised the bytes. The sprite holds the caller's array itself, so
        // it must not be changed afterwards.
        return codec is null ? null : new BitmapSprite(name, new Vector2(codec.Info.Width, codec.Info.Height), bytes);
    }

    protected override void Draw(SKCanvas canvas)
    {
        // Decoding can still fail here, and then nothing is drawn.
        using var bitmap = SKBitmap.Decode(encoded);
        using var image = bitmap is null ? null : SKImage.FromBitmap(bitmap);
        if (image is not null)
        {
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}
