using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>What a frosted band lays over its blurred pixels: its tint, and the fade back to the sharp page at its foot.</summary>
internal static class FrostFinish
{
    /// <summary>
    /// Tints the canvas, then fades it to nothing from <paramref name="featherTop"/> to <paramref name="bottom"/>, and
    /// clears it from there down to <paramref name="depth"/>.
    /// </summary>
    public static void TintAndFeather(SKCanvas canvas, Colour tint, float width, float featherTop, float bottom, float depth)
    {
        if (tint.A > 0)
        {
            canvas.DrawColor(tint.ToSkia(), SKBlendMode.SrcOver);
        }
        if (bottom <= featherTop)
        {
            return;
        }
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, featherTop), new SKPoint(0, bottom),
            [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = fade };
        canvas.DrawRect(new SKRect(0, featherTop, width, Math.Max(bottom, depth)), paint);
    }
}
