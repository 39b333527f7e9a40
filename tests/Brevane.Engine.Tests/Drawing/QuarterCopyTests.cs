/*
 * Checks QuarterCopy.Shrink, which makes a copy a quarter as wide and high, against a slow
 * reference that applies Halve twice. Random pixels test the averaging and the repeated edges over
 * several rectangles; a flat colour then tests the area a caller asks to leave out.
 */
using SkiaSharp;

namespace Brevane.Engine.Tests.Drawing;

public sealed class QuarterCopyTests
{
    // Even and odd sizes, a part that reaches past every edge of the pixels there are, and a part that holds them all.
    [Theory]
    [InlineData(0, 0, 40, 24, 0, 0, 40, 24)]
    [InlineData(-7, -5, 38, 27, 0, 0, 33, 21)]
    [InlineData(3, 2, 36, 23, 5, 2, 31, 19)]
    [InlineData(-2, 1, 13, 6, 0, 1, 11, 6)]
    public void EachPixelIsTheMeanOfTwoHalvingsWithTheEdgesRepeated(int left, int top, int right, int bottom,
        int sourceLeft, int sourceTop, int sourceRight, int sourceBottom)
    {
        // Wider than any source rectangle above, so using a width in place of the stride would
        // read the wrong pixels.
        const int Stride = 45;
        var random = new Random(7);
        var pixels = new uint[Stride * 30];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Next gives 31 random bits, so the top bit is drawn separately; otherwise the highest
            // channel would stay below 128.
            pixels[i] = (uint)random.Next() | (uint)random.Next(2) << 31;
        }
        var (around, source) = (new SKRectI(left, top, right, bottom), new SKRectI(sourceLeft, sourceTop, sourceRight, sourceBottom));
        var target = new uint[20 * 20];

        var (width, height) = new QuarterCopy().Shrink(pixels, Stride, around, source, target, 20, SKRectI.Empty);

        // Clamping repeats the source's edge pixels: in the second case the area begins at -7, and
        // columns -7 to -1 read column 0. That area is 45 by 32, halved to 23 by 16 and then to 12
        // by 8.
        var half = Halve(around.Width, around.Height, (x, y) => pixels[
            Math.Clamp(around.Top + y, source.Top, source.Bottom - 1) * Stride + Math.Clamp(around.Left + x, source.Left, source.Right - 1)]);
        // Coordinates here start at 0, so just the far edges need holding: with 23 columns, the
        // last pair reads column 22 twice.
        var quarter = Halve(half.GetLength(0), half.GetLength(1), (x, y) => half[Math.Min(x, half.GetLength(0) - 1), Math.Min(y, half.GetLength(1) - 1)]);
        Assert.Equal((quarter.GetLength(0), quarter.GetLength(1)), (width, height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var shift = 0; shift < 32; shift += 8)
                {
                    // Rounded once instead of twice, the mean may differ from two halvings by one level.
                    var (want, seen) = ((int)(quarter[x, y] >> shift & 0xFF), (int)(target[y * 20 + x] >> shift & 0xFF));
                    Assert.True(Math.Abs(want - seen) <= 1, $"At {x}, {y}: {seen:X2} where two halvings give {want:X2}");
                }
            }
        }
    }

    [Fact]
    public void PixelsThatNothingReadsAreLeftClearAndTheirNeighboursStillWorkedOut()
    {
        var pixels = Enumerable.Repeat(0x80402010u, 64 * 32).ToArray();
        // Filled with ones beforehand, so a pixel that Shrink merely skipped would differ from the
        // zero expected in the area left out.
        var target = Enumerable.Repeat(0xFFFFFFFFu, 16 * 8).ToArray();
        var whole = new SKRectI(0, 0, 64, 32);

        // The last rectangle is in pixels of the small copy, not of the source, and its right and
        // bottom are exclusive: 9 by 4 pixels are cleared.
        new QuarterCopy().Shrink(pixels, 64, whole, whole, target, 16, new SKRectI(3, 2, 12, 6));

        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var inside = x is >= 3 and < 12 && y is >= 2 and < 6;
                Assert.Equal(inside ? 0u : 0x80402010u, target[y * 16 + x]);
            }
        }
    }

    // Each pixel the mean of two by two, rounded to the nearest level, reading past the edges as the given reader does.
    private static uint[,] Halve(int width, int height, Func<int, int, uint> at)
    {
        // Rounded up, so an odd size keeps its last row or column; the reader is then asked for
        // one pixel past the edge.
        var half = new uint[(width + 1) / 2, (height + 1) / 2];
        for (var y = 0; y < half.GetLength(1); y++)
        {
            for (var x = 0; x < half.GetLength(0); x++)
            {
                uint mean = 0;
                for (var shift = 0; shift < 32; shift += 8)
                {
                    var sum = 0u;
                    foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
                    {
                        sum += at(2 * x + dx, 2 * y + dy) >> shift & 0xFF;
                    }
                    // Adding 2 before dividing by 4 rounds to nearest with halves upwards: a sum
                    // of 6 gives 2, and 5 gives 1. The largest sum, 1020, gives 255, so no channel
                    // spills into the next.
                    mean |= (sum + 2) / 4 << shift;
                }
                half[x, y] = mean;
            }
        }
        return half;
    }
}
