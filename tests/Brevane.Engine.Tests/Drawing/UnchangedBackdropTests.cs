using SkiaSharp;

namespace Brevane.Engine.Tests.Drawing;

public sealed class UnchangedBackdropTests
{
    private static readonly BandLook Here = new(SKRectI.Create(0, 0, 4, 2), 8, Colour.Clear, SKColorType.Rgba8888, 48, 200, 1, 0);
    private static readonly BandLook Lower = Here with { Top = 40 };

    // Each step is a band and the copy of the pixels under it; the answer is whether the last blur can be kept.
    [Theory]
    [InlineData("here:a", false)]
    [InlineData("here:a here:a", true)]
    [InlineData("here:a here:b", false)]
    [InlineData("here:a lower:a", false)]
    // A band that moved over other pixels, and then stayed while the pixels under it went back to those before the
    // move: its last blur was of the other pixels.
    [InlineData("here:a here:a lower:b lower:a", false)]
    [InlineData("here:a lower:b here:b", false)]
    [InlineData("here:a lower:b lower:b", true)]
    [InlineData("here:a forget here:a", false)]
    public void AnswersYesOnlyForTheBandAndPixelsOfTheLastCall(string steps, bool lastKept)
    {
        var backdrop = new UnchangedBackdrop();
        var answer = false;
        foreach (var step in steps.Split(' '))
        {
            if (step == "forget")
            {
                backdrop.Forget();
                continue;
            }
            var (band, pixels) = (step.StartsWith("here", StringComparison.Ordinal) ? Here : Lower, step.EndsWith('a') ? 0xA0u : 0xB0u);
            // Rows of six, of which the band's copy reads four: what lies past them must not count.
            var copy = Enumerable.Range(0, 12).Select(i => i % 6 < 4 ? pixels + (uint)i : (uint)Random.Shared.Next()).ToArray();
            answer = backdrop.IsUnchanged(band, copy, 6, 4, 2);
        }
        Assert.Equal(lastKept, answer);
    }
}
