using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>Where a frosted band lies on the screen and how it looks: the same look over the same pixels blurs the same.</summary>
internal readonly record struct BandLook(SKRectI Around, float Sigma, Colour Colour, SKColorType Type, float Feather, float Height,
    float Scale, float Top);

/// <summary>
/// Tells whether the pixels under a frosted band, and the band itself, are as they were when it was last blurred, so
/// that the blur of a band over a still page is kept while something elsewhere on the screen changes.
/// </summary>
internal sealed class UnchangedBackdrop
{
    private uint[] _lastCopy = [];
    private BandLook? _lastBand;

    /// <summary>
    /// Whether this copy of the pixels under the band, and the band's look, are those of the last call; either way both
    /// are kept for the next one.
    /// </summary>
    public bool IsUnchanged(BandLook band, ReadOnlySpan<uint> copy, int stride, int width, int height)
    {
        // The copy is kept even when the band moved, so that a band that moves back over other pixels is not taken for
        // one that never moved.
        var sameCopy = SameCopyAsLast(copy, stride, width, height);
        var same = sameCopy && _lastBand == band;
        _lastBand = band;
        return same;
    }

    /// <summary>Makes the next call answer no: the last blur was not kept, or was made another way.</summary>
    public void Forget() => _lastBand = null;

    private bool SameCopyAsLast(ReadOnlySpan<uint> copy, int stride, int width, int height)
    {
        if (_lastCopy.Length < width * height)
        {
            _lastCopy = new uint[(width * height + 1023) / 1024 * 1024];
        }
        var same = true;
        for (var y = 0; y < height; y++)
        {
            var row = copy.Slice(y * stride, width);
            var last = _lastCopy.AsSpan(y * width, width);
            if (same && row.SequenceEqual(last))
            {
                continue;
            }
            same = false;
            row.CopyTo(last);
        }
        return same;
    }
}
