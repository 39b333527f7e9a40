using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>
/// Shrinks pixels of four bytes each to a quarter of their size in one pass: each pixel of the copy is the mean of the
/// four by four under it, as two halvings of two by two would make it, edges included.
/// </summary>
/// <remarks>
/// The four channels are summed two at a time in the halves of a 32-bit word, sixteen values of at most 255 each fitting
/// in sixteen bits, so that the channels' order and meaning do not matter. Four rows are summed first, a whole row of
/// vectors at a time, and then four columns of those sums. The buffers are kept and grown, not made again each frame.
/// </remarks>
internal sealed class QuarterCopy
{
    // Every other byte of a pixel: two of its channels, each with a byte of room above it for their sums.
    private const uint Alternate = 0x00FF00FF;

    private uint[] _low = [];
    private uint[] _high = [];
    private int[] _columns = [];

    /// <summary>
    /// Fills <paramref name="target"/> with the quarter-size copy of the rectangle <paramref name="around"/> of
    /// <paramref name="pixels"/>, of which only <paramref name="source"/> is there: what lies outside it repeats its
    /// nearest edge. The copy's pixels inside <paramref name="skipped"/> are left as zero, not worked out.
    /// </summary>
    /// <param name="pixels">The pixels read, row after row, <paramref name="stride"/> to a row.</param>
    /// <param name="target">The copy, <paramref name="targetStride"/> pixels to a row.</param>
    /// <returns>The copy's size.</returns>
    public (int Width, int Height) Shrink(ReadOnlySpan<uint> pixels, int stride, SKRectI around, SKRectI source,
        Span<uint> target, int targetStride, SKRectI skipped)
    {
        var (halfWidth, halfHeight) = ((around.Width + 1) / 2, (around.Height + 1) / 2);
        var (width, height) = ((halfWidth + 1) / 2, (halfHeight + 1) / 2);
        FillColumns(width, halfWidth, around.Left, source);
        Grow(ref _low, source.Width);
        Grow(ref _high, source.Width);
        Span<int> rows = stackalloc int[4];
        for (var y = 0; y < height; y++)
        {
            for (var tap = 0; tap < 4; tap++)
            {
                var half = Math.Min(2 * y + tap / 2, halfHeight - 1);
                rows[tap] = Math.Clamp(around.Top + 2 * half + tap % 2, source.Top, source.Bottom - 1);
            }
            var line = target.Slice(y * targetStride, width);
            if (y >= skipped.Top && y < skipped.Bottom && skipped.Left < skipped.Right)
            {
                var (from, to) = (Math.Clamp(skipped.Left, 0, width), Math.Clamp(skipped.Right, 0, width));
                ShrinkRow(pixels, stride, rows, source.Left, line, 0, from);
                line[from..to].Clear();
                ShrinkRow(pixels, stride, rows, source.Left, line, to, width);
            }
            else
            {
                ShrinkRow(pixels, stride, rows, source.Left, line, 0, width);
            }
        }
        return (width, height);
    }

    // Each column of the copy reads four columns of the pixels, clamped as the two halvings would clamp them.
    private void FillColumns(int width, int halfWidth, int aroundLeft, SKRectI source)
    {
        Grow(ref _columns, 4 * width);
        for (var x = 0; x < width; x++)
        {
            for (var tap = 0; tap < 4; tap++)
            {
                var half = Math.Min(2 * x + tap / 2, halfWidth - 1);
                _columns[4 * x + tap] = Math.Clamp(aroundLeft + 2 * half + tap % 2, source.Left, source.Right - 1) - source.Left;
            }
        }
    }

    private void ShrinkRow(ReadOnlySpan<uint> pixels, int stride, ReadOnlySpan<int> rows, int left, Span<uint> line, int from, int to)
    {
        if (from >= to)
        {
            return;
        }
        // The columns these pixels of the copy read, which rise from left to right.
        var (first, last) = (_columns[4 * from], _columns[4 * to - 1] + 1);
        SumRows(pixels[(rows[0] * stride + left)..], pixels[(rows[1] * stride + left)..],
            pixels[(rows[2] * stride + left)..], pixels[(rows[3] * stride + left)..], first, last);
        var (low, high, columns) = (_low, _high, _columns);
        for (var x = from; x < to; x++)
        {
            var (a, b, c, d) = (columns[4 * x], columns[4 * x + 1], columns[4 * x + 2], columns[4 * x + 3]);
            var sumLow = low[a] + low[b] + low[c] + low[d] + 0x00080008;
            var sumHigh = high[a] + high[b] + high[c] + high[d] + 0x00080008;
            line[x] = ((sumLow >> 4) & Alternate) | (((sumHigh >> 4) & Alternate) << 8);
        }
    }

    private void SumRows(ReadOnlySpan<uint> row0, ReadOnlySpan<uint> row1, ReadOnlySpan<uint> row2, ReadOnlySpan<uint> row3,
        int first, int last)
    {
        var x = first;
        var alternate = new Vector<uint>(Alternate);
        var low = MemoryMarshal.Cast<uint, Vector<uint>>(_low.AsSpan(x));
        var high = MemoryMarshal.Cast<uint, Vector<uint>>(_high.AsSpan(x));
        var r0 = MemoryMarshal.Cast<uint, Vector<uint>>(row0[x..last]);
        var r1 = MemoryMarshal.Cast<uint, Vector<uint>>(row1[x..last]);
        var r2 = MemoryMarshal.Cast<uint, Vector<uint>>(row2[x..last]);
        var r3 = MemoryMarshal.Cast<uint, Vector<uint>>(row3[x..last]);
        for (var i = 0; i < r0.Length; i++)
        {
            var (a, b, c, d) = (r0[i], r1[i], r2[i], r3[i]);
            low[i] = (a & alternate) + (b & alternate) + (c & alternate) + (d & alternate);
            high[i] = ((a >> 8) & alternate) + ((b >> 8) & alternate) + ((c >> 8) & alternate) + ((d >> 8) & alternate);
        }
        for (x += r0.Length * Vector<uint>.Count; x < last; x++)
        {
            var (a, b, c, d) = (row0[x], row1[x], row2[x], row3[x]);
            _low[x] = (a & Alternate) + (b & Alternate) + (c & Alternate) + (d & Alternate);
            _high[x] = ((a >> 8) & Alternate) + ((b >> 8) & Alternate) + ((c >> 8) & Alternate) + ((d >> 8) & Alternate);
        }
    }

    private static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            // With room for a vector past the end, and for a band that stretches a little without new buffers.
            buffer = new T[(length + 64) / 64 * 64 + Vector<uint>.Count];
        }
    }
}
