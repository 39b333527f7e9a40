/*
 * Checks that sprites rendered ahead of their first showing look the same as those rendered on
 * demand, and that the cache holding them keeps its byte count and budget. It also checks which
 * graphics the player renders early because they are about to scroll in, and which it skips
 * because something opaque hides them. The cache count is static, so tests compare it with a
 * reading taken beforehand. Art makes the same intricate picture on each call, so two separate
 * sprites can be compared.
 */
using System.Globalization;
using System.Text;
using Brevane.Engine.Testing;
using SkiaSharp;

namespace Brevane.Engine.Tests.Drawing;

public sealed class RenderingAheadTests : IDisposable
{
    private static readonly Colour Red = new(1, 0, 0);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void APictureRenderedAheadHasTheSamePixelsAndIsThereWhenFirstShown()
    {
        // The first size is the picture's own; the second has quite different proportions.
        foreach (var size in new SKSizeI[] { new(300, 200), new(57, 211) })
        {
            // Two sprites with the same content, so that one can be prepared while the other is
            // rendered on request.
            var (ahead, now) = (Art("ahead"), Art("now"));
            ahead.Prepare(size);
            Assert.Equal(Bytes(now.PixelsFor(size)), Bytes(ahead.PixelsFor(size)));
        }

        // Drawn in the frame after it was started, most likely before it is done.
        var prepared = new Image { Sprite = Art("prepared") }.At(Alignment.BottomLeft).Sized(300, 200);
        prepared.Prepare(prepared.Sprite!, new Vector2(300, 200));
        _player.Show(new Node().Holding(prepared, new Image { Sprite = Art("plain") }.At(Alignment.BottomLeft, 350, 0).Sized(300, 200)));
        // Compares 150 spots with the same spots of the unprepared copy, which stands 350 units to
        // the right.
        for (var x = 5; x < 300; x += 20)
        {
            for (var y = 5; y < 200; y += 20)
            {
                Assert.Equal(_player.PixelAt(x + 350, y), _player.PixelAt(x, y));
            }
        }
    }

    [Fact]
    public void VectorArtRendersAlikeOnceWhatItWasReadWithHasBeenCollected()
    {
        var size = new SKSizeI(300, 200);
        var art = Art("read long ago");
        // The first collection queues finalizers, the wait lets them run, and the second frees
        // what they held. Native data that the sprite still needs but no longer keeps alive would
        // be gone by the time it renders.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var pixels = Bytes(art.PixelsFor(size));

        Assert.Equal(Bytes(Art("read now").PixelsFor(size)), pixels);
        // Guards against two blank pictures passing as equal.
        Assert.Contains(pixels, static value => value != 0);
    }

    /// <summary>
    /// Both cases must end alike: one logged error for the sprite that is drawn, none for the one
    /// released undrawn, and no bytes left counted for either failure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureThatFailsToRenderAheadIsReportedWhereItIsDrawnAsOneRenderedThen(bool ahead)
    {
        _player.AllowError("malformed path");
        var (shown, forgotten) = (Sprite.FromPath("shown", "M 0 0 L oops", 24, 2), Sprite.FromPath("left", "M 0 L", 24, 2));
        var before = RasterisedSprite.CachedBytes;
        if (ahead)
        {
            shown.Prepare(new SKSizeI(48, 48));
            forgotten.Prepare(new SKSizeI(48, 48));
        }

        _player.Show(new Image { Sprite = shown }.At(Alignment.BottomLeft).Square(48));
        _player.Draw();
        // Dropped without having been drawn, so its failure, even if it happened ahead, must not
        // reach the log that is checked next.
        RasterisedSprite.Release([(RasterisedSprite)forgotten]);

        var logged = Assert.Single(_player.Logged, entry => entry.Level == LogLevel.Exception);
        Assert.Equal("InvalidDataException: shown has a malformed path.", logged.Message);
        Assert.Equal(before, RasterisedSprite.CachedBytes);
    }

    [Fact]
    public void RenderingAheadStaysWithinTheBudgetThatOnlyPicturesOnScreenMayExceed()
    {
        var budget = RasterisedSprite.Budget;
        var big = new SKSizeI(1800, 1800);
        var sprites = Enumerable.Range(0, 4).Select(index => Art("big" + index)).ToArray();
        var before = RasterisedSprite.CachedBytes;

        // At four bytes a pixel each picture takes 12,960,000 bytes, nearly 52 million for the
        // four.
        Array.ForEach(sprites, sprite => sprite.Prepare(big));

        // Something must have been taken on, yet not beyond the budget. The larger of the two
        // limits allows for a cache that was already over it.
        Assert.InRange(RasterisedSprite.CachedBytes, before + 1, Math.Max(before, budget));
        // Dividing by the scale makes the image 1800 pixels wide, the size asked for ahead.
        // Whatever became of that request, a picture on screen has to appear.
        var shown = new Image { Sprite = sprites[^1] }.At(Alignment.BottomLeft).Square(1800 / Stage.PixelsPerUnit);
        _player.Show(shown);
        Assert.NotEqual(Colour.Black, _player.PixelAt(300, 300));
    }

    /// <summary>
    /// The clip is 400 high. The near picture starts 100 above its top edge and the far one 1100
    /// above it.
    /// </summary>
    [Fact]
    public void APictureJustOutOfAClipIsRenderedAheadOfScrollingInAndOneFarOffIsNot()
    {
        var content = new Node().At(Alignment.BottomLeft).Sized(400, 2000);
        var near = new Image { Sprite = Art("near") }.At(Alignment.BottomLeft, 0, 500).Sized(200, 100);
        var far = new Image { Sprite = Art("far") }.At(Alignment.BottomLeft, 0, 1500).Sized(200, 100);
        _player.Show(new Clip().At(Alignment.BottomLeft).Square(400).Holding(content.Holding(near, far)));
        var before = RasterisedSprite.CachedBytes;

        _player.Draw();
        var ahead = RasterisedSprite.CachedBytes - before;
        // Brings the near picture to between 200 and 300, inside the clip, while the far one stays
        // 800 above it. The byte count must not change, as the near one was rendered by the first
        // draw.
        content.AnchoredPosition = new Vector2(0, -300);
        _player.Draw();

        Assert.Equal(ahead, RasterisedSprite.CachedBytes - before);
        // Four bytes for each pixel of the near picture alone: 80,000 at a scale of 1.
        Assert.Equal(200 * 100 * 4 * Stage.PixelsPerUnit * Stage.PixelsPerUnit, ahead, 0.5);
        Assert.NotEqual(Colour.Black, _player.PixelAt(100, 250));
    }

    /// <summary>
    /// The clip cuts the graphic behind to exactly the cover's 400 units, so it is skipped in the
    /// first case. A gap of one unit, a slightly transparent cover or a rounded corner each leaves
    /// some of it visible, and it must be painted.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, false, false)]
    [InlineData(1, 1f, false, true)]
    [InlineData(0, 0.98f, false, true)]
    [InlineData(0, 1f, true, true)]
    public void WhatAnOpaqueRectangleDrawnLaterHidesWhollyIsNotDrawn(float gap, float alpha, bool rounded, bool drawn)
    {
        var behind = new Counting();
        var cover = new Image { Colour = Red.WithAlpha(alpha), Corners = rounded ? 1 : 0 };
        _player.Show(new Node().Holding(
            new Clip().At(Alignment.BottomLeft, 100, 100).Square(400).Holding(behind.At(Alignment.BottomLeft).Square(600)),
            cover.At(Alignment.BottomLeft, 100 + gap, 100).Square(400 - gap)));

        _player.Draw();

        Assert.Equal(drawn, behind.Paints > 0);
        // The counting graphic paints nothing, so a cover at alpha 0.98 lies over black and gives
        // a red of 0.98, which the limit lets through.
        Assert.True(_player.PixelAt(300, 300) is { R: > 0.95f, G: 0, B: 0 });
    }

    [Fact]
    public void ACoverDoesNotHideTheSmoothedEdgeOfARoundedClipThatReachesPastIt()
    {
        // What the clip holds reaches past its left edge, which, smoothed, falls partly in a column of pixels whose
        // centres the cover, drawn sharp along the same edge, leaves.
        var (edge, x) = (100.7f / Stage.PixelsPerUnit, 100.5f / Stage.PixelsPerUnit);
        // Reaches 50 units past the clip on each side, so the edge seen is the clip's and not its
        // own.
        var green = new Image { Colour = new Colour(0, 1, 0) };
        var cover = new Image { Colour = Red };
        _player.Show(new Node().Holding(
            new Clip { Corners = 40 }.At(Alignment.BottomLeft, edge, 100).Square(400).Holding(green.At(Alignment.BottomLeft, -50, -50).Square(500)),
            cover.At(Alignment.BottomLeft, edge, 100).Square(400)));

        // The edge falls at pixel 100.7, so the clip covers about 0.3 of pixel column 100, while
        // that column's centre, 100.5, is outside the cover. Some green must show there, the same
        // with the cover as without it.
        var covered = _player.PixelAt(x, 300);
        cover.Node.SetActive(false);

        Assert.Equal(_player.PixelAt(x, 300), covered);
        Assert.True(covered.G > 0);
    }

    // Enough shapes that rendering takes a while, in no simple pattern.
    private static Sprite Art(string name)
    {
        // The fixed seed makes each call give the same shapes, and the invariant culture keeps a
        // decimal point in the opacity, which SVG needs.
        var svg = new StringBuilder("""<svg xmlns="http://www.w3.org/2000/svg" width="300" height="200">""");
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            svg.Append(CultureInfo.InvariantCulture, $"""<circle cx="{random.Next(300)}" cy="{random.Next(200)}" r="{random.Next(4, 40)}" """)
                .Append(CultureInfo.InvariantCulture, $"""fill="#{random.Next(0x1000000):x6}" opacity="{random.NextDouble():0.00}"/>""");
        }
        return Sprite.FromSvg(name, svg.Append("</svg>").ToString());
    }

    private static byte[] Bytes(SKImage? image)
    {
        using var bitmap = SKBitmap.FromImage(image!);
        return bitmap.Bytes;
    }

    /// <summary>
    /// Draws nothing and counts its calls, so a test can tell whether the player painted it or
    /// passed it over.
    /// </summary>
    private sealed class Counting : Graphic
    {
        public int Paints { get; private set; }

        internal override void Paint(SKCanvas canvas, Vector2 size, float opacity) => Paints++;
    }
}
